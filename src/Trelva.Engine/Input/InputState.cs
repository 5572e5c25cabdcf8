using System.Numerics;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Input;

/// <summary>Input of the current frame: one touch (the mouse on the desktop) and the Back key.</summary>
public sealed class InputState
{
    private bool wasDown;
    private Vector2 lastPosition;

    /// <summary>1 while a touch is down or ended this frame, else 0.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The touch of this frame; valid while <see cref="TouchCount"/> is 1.</summary>
    public Touch Touch { get; private set; }

    /// <summary>Where the pointer is, down or not (window pixels, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    /// <summary>The Back key (Escape or Backspace on the desktop) went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Mouse-wheel notches this frame, positive for scrolling up; 0 without a wheel.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The game keys pressed this frame, in order.</summary>
    public IReadOnlyList<GameKey> KeysPressed { get; private set; } = [];

    public Touch GetTouch(int index) =>
        index == 0 && TouchCount == 1 ? Touch : throw new ArgumentOutOfRangeException(nameof(index), "there is one touch at most");

    internal void Update(in FrameInput frame, int screenHeight)
    {
        // The backend reports y down; the game works with y up.
        var position = new Vector2(frame.Pointer.X, screenHeight - frame.Pointer.Y);
        PointerPosition = position;
        PointerDown = frame.PointerDown;
        BackPressed = frame.BackPressed;
        ScrollDelta = frame.Wheel;
        KeysPressed = frame.Keys ?? [];
        if (frame.PointerDown)
        {
            TouchPhase phase = !wasDown ? TouchPhase.Began : position != lastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
            Touch = new Touch(position, wasDown ? position - lastPosition : Vector2.Zero, phase);
            TouchCount = 1;
        }
        else if (wasDown)
        {
            Touch = new Touch(position, position - lastPosition, TouchPhase.Ended);
            TouchCount = 1;
        }
        else
        {
            TouchCount = 0;
        }

        wasDown = frame.PointerDown;
        lastPosition = position;
    }

    /// <summary>Forgets a touch in progress (after a pause) without reporting its end.</summary>
    internal void Reset()
    {
        wasDown = false;
        TouchCount = 0;
        PointerDown = false;
        BackPressed = false;
        ScrollDelta = 0;
        KeysPressed = [];
    }
}
