using System.Numerics;
using Trelva.Engine;
using Trelva.Game.Content;

namespace Trelva.Game.Scenes;

/// <summary>
/// Sizes a full-screen layer to the whole window rather than the portrait play area, so that in a window wider than
/// the portrait shape the chapter picture fills the sides too, as on the loading screen, instead of plain bars.
/// </summary>
public sealed class BeyondPlayArea : Behaviour
{
    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Node?.Host is not { } host)
        {
            return;
        }

        Vector2 size = ControlLoading.FitBackgroundSize(host.Screen.Width, host.Screen.Height);
        Vector2 centre = new(0.5f, 0.5f);
        if (Node.AnchorMin != centre || Node.AnchorMax != centre)
        {
            Node.SetAnchors(centre);
            Node.AnchoredPosition = Vector2.Zero;
        }

        if (Node.SizeDelta != size)
        {
            Node.SizeDelta = size;
        }
    }
}
