/*
 * Fades the dimmer in and out and moves its canvas in the sorting order: Display raises it to 301
 * before the fade starts, DisableCanvas drops it to -1.
 */
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The dimmer behind message boxes.</summary>
public partial class CanvasBlack : Behaviour
{
    public void Display()
    {
        if (Node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = 301;
        }

        Shell.CanvasFade.FadeIn(Node);
    }

    public void Disappear() => Shell.CanvasFade.FadeOut(Node);

    public void DisableCanvas()
    {
        if (Node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = -1;
        }
    }
}
