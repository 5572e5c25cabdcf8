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

    private readonly PaintedCommands last = new();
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

    private bool Matches(DrawList list, int width, int height) =>
        width == lastWidth && height == lastHeight && list.ClearColor == lastClear && last.SameAs(list.Commands);

    /// <summary>Keeps the list just painted as the picture on screen.</summary>
    public void Painted(DrawList list, int width, int height, double now)
    {
        samePaints = Matches(list, width, height) ? samePaints + 1 : 1;
        last.Keep(list.Commands);
        lastClear = list.ClearColor;
        lastWidth = width;
        lastHeight = height;
        lastPaintTime = now;
    }

    /// <summary>Forgets the picture, so that the next frame is painted whatever it holds.</summary>
    public void Forget()
    {
        last.Clear();
        samePaints = 0;
    }
}
