using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Rendering;

/// <summary>
/// Decides, frame by frame, how much of the bottom of the draw list comes from a picture painted earlier: the leading
/// commands that stayed the same since the last frame (the chapter picture, the panels at rest) are painted once into
/// a layer and copied from it while whatever lies above them moves. The layer is painted again when any of its
/// commands changes, when more of the list has come to rest, and when the window's size, scale or clear colour changes.
/// </summary>
public sealed class StaticLayerPlan
{
    // Copying the layer costs about one screen of cheap pixels: a layer covering less is not worth it.
    private const float MinimumCoverage = 1.0f;

    private readonly PaintedCommands previous = new();
    private readonly PaintedCommands layer = new();
    private Window window;

    /// <summary>Plans the frame about to paint <paramref name="list"/>; the layer is then as the plan says.</summary>
    /// <param name="pixelSize">Window pixels per device pixel: a layer is made of device pixels.</param>
    public LayerUse Plan(DrawList list, int width, int height, float pixelSize)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        var now = new Window(width, height, pixelSize, list.ClearColor);
        bool sameWindow = now == window && previous.Holds;
        int still = sameWindow ? LastUnclipped(commands, previous.SamePrefix(commands)) : 0;
        previous.Keep(commands);
        window = now;

        if (sameWindow && layer.Count > 0 && still <= layer.Count && layer.SamePrefix(commands) == layer.Count)
        {
            return new LayerUse(layer.Count, Repaint: false);
        }

        if (still > 0 && Coverage(commands[..still], width, height) >= MinimumCoverage)
        {
            layer.Keep(commands[..still]);
            return new LayerUse(still, Repaint: true);
        }

        layer.Clear();
        return new LayerUse(0, Repaint: false);
    }

    /// <summary>Drops the layer (the glyphs moved, the window was minimised): the next frames are painted in full.</summary>
    public void Forget()
    {
        previous.Clear();
        layer.Clear();
    }

    // The layer ends where no mask is open: the masks of what lies above it start from the whole window.
    private static int LastUnclipped(ReadOnlySpan<DrawCommand> commands, int count)
    {
        int depth = 0;
        int end = 0;
        for (int i = 0; i < count; i++)
        {
            if (commands[i].Kind == DrawKind.PushClip)
            {
                depth++;
            }
            else if (commands[i].Kind == DrawKind.PopClip && depth > 0)
            {
                depth--;
            }

            if (depth == 0)
            {
                end = i + 1;
            }
        }

        return end;
    }

    // The area the commands paint, in screens.
    private static float Coverage(ReadOnlySpan<DrawCommand> commands, int width, int height)
    {
        float area = 0;
        foreach (ref readonly DrawCommand c in commands)
        {
            area += MathF.Abs(c.Rect.Width * c.Rect.Height);
        }

        return width > 0 && height > 0 ? area / ((float)width * height) : 0;
    }

    private readonly record struct Window(int Width, int Height, float PixelSize, ColorF Clear);
}
