using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>The dimmer behind message boxes: between the corner button (100) and the boxes (302), so a dimmed box covers the corner.</summary>
public partial class CanvasBlack : Behaviour
{
    public const int Order = 301;

    public IPanelHost? controlMain;

    public void Display()
    {
        SetCanvasOrder(Order);
        CanvasFade.FadeIn(Node);
    }

    public void Disappear() => CanvasFade.FadeOut(Node);

    public void DisableCanvas() => SetCanvasOrder(-1);

    public void CanvasBack()
    {
    }

    private void SetCanvasOrder(int order)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = order;
        }
    }
}
