/*
 * Fades the level-title screen's node in and out, leaving the work to CanvasFade.
 */
using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>The level-title screen.</summary>
public partial class CanvasGameTips : Behaviour
{
    public void Display(string tips) => Shell.CanvasFade.FadeIn(Node);

    public void Disappear() => Shell.CanvasFade.FadeOut(Node);
}
