using System.Collections;
using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.Session;

/// <summary>A finger's taps and drags made through an input driver, one frame at a time, for the autoplay.</summary>
public static class Gestures
{
    public const int DragFrames = 8;

    /// <summary>Pressed on the node's centre for two frames and lifted.</summary>
    public static IEnumerator Tap(IInputDriver input, Node node)
    {
        Vector2 at = node.Host!.Screen.UiToScreen(node.WorldPosition);
        input.Press(at);
        yield return null;
        yield return null;
        input.Release();
        yield return null;
    }

    /// <summary>Pressed at one screen point, moved in even steps to another and lifted there.</summary>
    public static IEnumerator Drag(IInputDriver input, Vector2 from, Vector2 to)
    {
        input.Press(from);
        yield return null;
        for (int k = 1; k <= DragFrames; k++)
        {
            input.MoveTo(Vector2.Lerp(from, to, (float)k / DragFrames));
            yield return null;
        }

        yield return null;
        input.Release();
        yield return null;
    }
}
