/*
 * Activates a message box, puts its canvas at the stored order and fades it in. Hide only starts
 * the fade-out; resetting the order to -1 and deactivating the node is left to
 * DisenableMessageBox.
 */
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The behaviour of every message-box canvas: shown at its draw order, hidden by fading out.</summary>
public partial class CanvasMessageMox : Behaviour
{
    public int order = 50;

    /// <summary>
    /// Only stores the value; the canvas takes it at the next EnableMessageBox.
    /// </summary>
    public void SetOrder(int i) => order = i;

    public void EnableMessageBox()
    {
        Node.SetActive(true);
        if (Node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = order;
        }
    }

    public void DisenableMessageBox()
    {
        if (Node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = -1;
        }

        Node.SetActive(false);
    }

    public void Show()
    {
        EnableMessageBox();
        Shell.CanvasFade.FadeIn(Node);
    }

    public void Hide() => Shell.CanvasFade.FadeOut(Node);
}
