namespace Trelva.Engine.UI;

/// <summary>How a button shows that it is pressed or disabled.</summary>
public enum ButtonTransition
{
    /// <summary>No change of look.</summary>
    None,
    /// <summary>Tints its target graphic: darker while pressed, faded while not interactable.</summary>
    ColorTint,
}
