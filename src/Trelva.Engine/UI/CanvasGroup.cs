namespace Trelva.Engine.UI;

/// <summary>Opacity and input switches of a view and everything below it; groups multiply down the tree.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1;

    /// <summary>0..1, multiplied into every colour below.</summary>
    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>False: touches pass through the views below to whatever lies under them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False: buttons below do not respond (they still block touches).</summary>
    public bool Interactable { get; set; } = true;
}
