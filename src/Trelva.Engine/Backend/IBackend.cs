namespace Trelva.Engine.Backend;

/// <summary>What the frame loop needs from a window (or from the headless stand-in).</summary>
public interface IBackend : IDisposable
{
    /// <summary>Window size in pixels.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Seconds since the backend started, from its clock (virtual when headless).</summary>
    double Time { get; }

    /// <summary>Pumps window events and reads the input of the new frame.</summary>
    FrameInput BeginFrame();

    /// <summary>Paints one frame.</summary>
    void Present(DrawList list);

    /// <summary>Text metrics for layout; the same font the renderer uses.</summary>
    ITextMeasurer Text { get; }

    IAudioBackend Audio { get; }
}

/// <summary>Input and window events of one frame.</summary>
public readonly record struct FrameInput(
    Vec2 Pointer,
    bool PointerDown,
    bool BackPressed,
    bool Minimized,
    bool CloseRequested)
{
    /// <summary>
    /// Mouse-wheel movement this frame in notches, positive when turned away from the user (scroll up); 0 when
    /// none. Optional: set it with an initialiser, <c>new FrameInput(...) { Wheel = w }</c>.
    /// </summary>
    public float Wheel { get; init; }

    /// <summary>The game keys pressed this frame, in the order they went down (auto-repeats of a held arrow included).</summary>
    public IReadOnlyList<Input.GameKey>? Keys { get; init; }
}

public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line at the given size.</summary>
    Vec2 Measure(string text, float fontSize, bool bold);
}

public interface IAudioBackend
{
    /// <summary>False when no sound device could be opened; everything still works, silently.</summary>
    bool HasDevice { get; }

    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClipData clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);
}
