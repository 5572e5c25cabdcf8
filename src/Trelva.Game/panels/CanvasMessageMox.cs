using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Panels;

/// <summary>The behaviour of every message-box canvas: shown at its draw order with a fade and a pop, hidden by fading out.</summary>
public partial class CanvasMessageMox : Behaviour
{
    public const int DefaultOrder = 50;

    public int order = DefaultOrder;

    /// <summary>The card that pops in and out (the canvas itself when none is set).</summary>
    public Node? box;

    /// <summary>How Back closes this box, unless the main controller has a rule of its own for it.</summary>
    public BoxBack back = BoxBack.Close;

    public void Show()
    {
        EnableMessageBox();
        GetComponent<UiTint>()?.Apply();
        CanvasFade.FadeIn(Node);
        Pop()?.Display();
    }

    public void Hide()
    {
        CanvasFade.FadeOut(Node);
        Pop()?.Disappear();
    }

    public void EnableMessageBox()
    {
        Node.SetActive(true);
        SetCanvasOrder(order);
    }

    public void DisenableMessageBox()
    {
        Node.SetActive(false);
        SetCanvasOrder(-1);
    }

    public void SetOrder(int i) => order = i;

    private void SetCanvasOrder(int i)
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = i;
        }
    }

    private UIScale? Pop()
    {
        Node card = box ?? Node;
        return card.GetComponent<UIScale>() ?? card.AddComponent<UIScale>();
    }
}
