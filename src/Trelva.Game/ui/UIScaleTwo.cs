namespace Trelva.Game.UI;

/// <summary>Pops its view in to 1.2 and back to 1, or shrinks it away.</summary>
public sealed class UIScaleTwo : PopScale
{
    protected override float Overshoot => 1.2f;
}
