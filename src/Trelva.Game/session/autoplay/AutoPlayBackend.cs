using System.Numerics;
using Trelva.Engine.Backend;

namespace Trelva.Game.Session;

/// <summary>
/// Wraps a window's backend so that code can drive the pointer and the Back key, for the developer autoplay. While
/// it drives, the real mouse is ignored; everything else passes through.
/// </summary>
public sealed class AutoPlayBackend(IBackend inner) : IBackend, IInputDriver
{
    private Vec2 pointer;
    private bool down;
    private bool backPending;

    public IBackend Inner => inner;

    /// <summary>True once code has used the pointer; from then on it owns it.</summary>
    public bool Driving { get; private set; }

    public int ScreenWidth => inner.ScreenWidth;

    public int ScreenHeight => inner.ScreenHeight;

    public double Time => inner.Time;

    public ITextMeasurer Text => inner.Text;

    public IAudioBackend Audio => inner.Audio;

    public FrameInput BeginFrame()
    {
        FrameInput frame = inner.BeginFrame();
        if (Driving)
        {
            frame = frame with { Pointer = pointer, PointerDown = down };
        }

        if (backPending)
        {
            backPending = false;
            frame = frame with { BackPressed = true };
        }

        return frame;
    }

    public void Present(DrawList list) => inner.Present(list);

    public void Press(Vector2 screenPoint)
    {
        MoveTo(screenPoint);
        down = true;
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Driving = true;
        pointer = new Vec2(screenPoint.X, inner.ScreenHeight - screenPoint.Y);
    }

    public void Release() => down = false;

    public void PressBack() => backPending = true;

    public void Dispose() => inner.Dispose();
}
