using Trelva.Engine;

namespace Trelva.Game.UI;

/// <summary>
/// Shows and hides screens through their fade component. A later call replaces the target of an earlier one, so
/// however fast screens switch a view ends fully shown or fully hidden. A missing view is left alone.
/// </summary>
public static class CanvasFade
{
    public static void FadeIn(Node? node) => Of(node)?.Display();

    public static void FadeOut(Node? node) => Of(node)?.Disappear();

    /// <summary>Whether the view was last asked to show (false for a missing view).</summary>
    public static bool IsShown(Node? node) => node?.GetComponent<CanvasAlpha>() is { targetAlpha: > 0.5f };

    private static CanvasAlpha? Of(Node? node)
    {
        if (node is null || node.IsDestroyed)
        {
            return null;
        }

        return node.GetComponent<CanvasAlpha>() ?? node.AddComponent<CanvasAlpha>();
    }
}
