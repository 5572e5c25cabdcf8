using System.Numerics;

namespace Trelva.Game.UI;

/// <summary>Pops its view in to 1.1 and back to 1, or shrinks it away.</summary>
public sealed class UIScale : PopScale
{
    protected override float Overshoot => 1.1f;

    public void SetTargetScale(Vector3 v) => targetScale = v;
}
