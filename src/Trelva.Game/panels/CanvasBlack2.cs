using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>The dimmer behind the guides and the check-in, at the order its caller gives.</summary>
public partial class CanvasBlack2 : Behaviour
{
    public void SetOrder(int order)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = order;
        }
    }

    public void Display() => CanvasFade.FadeIn(Node);

    public void Disappear() => CanvasFade.FadeOut(Node);
}
