using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Rendering;

/// <summary>
/// Remembers the last painted frame so that an unchanged one need not be painted again: the window keeps showing
/// what was last presented. Most of a casual game's time is spent on a still screen, and the software renderers of
/// many desktops pay for every pixel of every frame.
/// </summary>
public sealed class RepeatedFrame
{
    // A still screen is still repainted now and then, so that a window uncovered by another shows its picture again.
    private const double RefreshSeconds = 0.5;

    private DrawCommand[] last = new DrawCommand[256];
    private int[] lastVersions = new int[256];
    private int lastCount = -1;
    private ColorF lastClear;
    private int lastWidth;
    private int lastHeight;
    private double lastPaintTime = double.NegativeInfinity;
    private int samePaints;

    /// <summary>
    /// True when the list would paint exactly what the window shows now. The last two painted frames must agree:
    /// a window has two buffers, and presenting again may show either of them.
    /// </summary>
    public bool IsRepeat(DrawList list, int width, int height, double now) =>
        samePaints >= 2 && now - lastPaintTime < RefreshSeconds && Matches(list, width, height);

    private bool Matches(DrawList list, int width, int height)
    {
        if (lastCount != list.Count || width != lastWidth || height != lastHeight || list.ClearColor != lastClear)
        {
            return false;
        }

        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if (!Same(in commands[i], in last[i], lastVersions[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Keeps the list just painted as the picture on screen.</summary>
    public void Painted(DrawList list, int width, int height, double now)
    {
        samePaints = Matches(list, width, height) ? samePaints + 1 : 1;
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        if (last.Length < commands.Length)
        {
            last = new DrawCommand[commands.Length * 2];
            lastVersions = new int[commands.Length * 2];
        }

        commands.CopyTo(last);
        for (int i = 0; i < commands.Length; i++)
        {
            lastVersions[i] = commands[i].Texture?.Version ?? 0;
        }

        lastCount = commands.Length;
        lastClear = list.ClearColor;
        lastWidth = width;
        lastHeight = height;
        lastPaintTime = now;
    }

    /// <summary>Forgets the picture, so that the next frame is painted whatever it holds.</summary>
    public void Forget()
    {
        lastCount = -1;
        samePaints = 0;
    }

    private static bool Same(in DrawCommand a, in DrawCommand b, int bTextureVersion) =>
        a.Kind == b.Kind
        && a.Rect == b.Rect
        && a.Color == b.Color
        && a.Color2 == b.Color2
        && a.Radius == b.Radius
        && a.Rotation == b.Rotation
        && a.Pivot == b.Pivot
        && a.Width == b.Width
        && a.Fill == b.Fill
        && a.FillMethod == b.FillMethod
        && ReferenceEquals(a.Texture, b.Texture)
        && (a.Texture is null || a.Texture.Version == bTextureVersion)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontSize == b.FontSize
        && a.Bold == b.Bold
        && a.Align == b.Align
        && a.End == b.End;
}
