/*
 * Fades the dimmer in and out at a sorting order set separately through SetOrder; Display leaves
 * that order as it stands.
 */
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The dimmer behind the guides and the check-in.</summary>
public partial class CanvasBlack2 : Behaviour
{
    public void SetOrder(int order)
    {
        if (Node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = order;
        }
    }

    public void Display() => Shell.CanvasFade.FadeIn(Node);

    public void Disappear() => Shell.CanvasFade.FadeOut(Node);
}
