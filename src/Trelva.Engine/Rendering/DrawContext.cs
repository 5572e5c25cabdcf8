using System.Numerics;
using Trelva.Engine.Backend;
using Trelva.Engine.Screens;

namespace Trelva.Engine.Rendering;

/// <summary>What graphics need while the draw list is built: the screen mapping, the list and the text metrics.</summary>
internal sealed class DrawContext
{
    public DrawContext(Screen screen, ITextMeasurer measurer)
    {
        Screen = screen;
        Measurer = measurer;
    }

    public Screen Screen { get; }

    public ITextMeasurer Measurer { get; set; }

    public DrawList List { get; set; } = new();

    // Below half a step of an 8-bit channel nothing reaches the screen.
    private const float InvisibleAlpha = 0.5f / 255f;

    public void Add(in DrawCommand command)
    {
        if (!IsInvisible(in command))
        {
            List.Add(command);
        }
    }

    /// <summary>A fully transparent shape paints nothing, but the renderer would still pay for every pixel of it.</summary>
    internal static bool IsInvisible(in DrawCommand command) => command.Kind switch
    {
        DrawKind.PushClip or DrawKind.PopClip => false,
        DrawKind.VerticalGradient or DrawKind.RadialGradient =>
            command.Color.A < InvisibleAlpha && command.Color2.A < InvisibleAlpha,
        _ => command.Color.A < InvisibleAlpha,
    };

    public NodeBox BoxOf(Node node)
    {
        Vector2 size = node.Size;
        Vector2 pivot = node.Pivot;
        Vector2 scale = node.WorldScale;
        float ppu = Screen.PixelsPerUnit;
        Vector2 p = Screen.UiToWindow(node.WorldPosition);
        float sx = MathF.Abs(scale.X) * ppu;
        float sy = MathF.Abs(scale.Y) * ppu;
        float w = size.X * sx;
        float h = size.Y * sy;
        // UI y points up and window y down: with height 100 and pivot y 0.25 the top edge lies 75
        // above the pivot. Negative scale mirrors the pivot, as w and h stay positive.
        float px = scale.X < 0 ? 1 - pivot.X : pivot.X;
        float py = scale.Y < 0 ? 1 - pivot.Y : pivot.Y;
        var rect = new RectF(p.X - px * w, p.Y - (1 - py) * h, w, h);
        return new NodeBox(rect, -node.WorldRotation, new Vec2(p.X, p.Y), MathF.Min(sx, sy), sx, sy);
    }
}
