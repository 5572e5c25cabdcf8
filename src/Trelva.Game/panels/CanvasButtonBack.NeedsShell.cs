/*
 * Shows and hides the corner button: Display restores full scale before fading in, undoing the
 * zero scale that DisableButtonBack leaves.
 */
using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>The corner button (back or settings).</summary>
public partial class CanvasButtonBack : Behaviour
{
    public void Display()
    {
        Node.LocalScale = System.Numerics.Vector3.One;
        Shell.CanvasFade.FadeIn(Node);
    }

    public void Disappear() => Shell.CanvasFade.FadeOut(Node);

    public void DisableButtonBack() => Node.LocalScale = System.Numerics.Vector3.Zero;
}
