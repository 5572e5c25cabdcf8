using Trelva.Engine.Backend;
using Trelva.Engine.Input;

namespace Trelva.Engine.Hosting;

/// <summary>
/// A backend without a window: a virtual clock that only moves when told, input set by code, approximate text
/// metrics, silent recorded audio, and the last presented draw list kept for inspection.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private FrameInput next;
    private bool backPending;
    private float wheelPending;
    private List<GameKey> keysPending = [];

    public HeadlessBackend(int width = 1080, int height = 1920)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Audio = new HeadlessAudio(() => Time);
    }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>The virtual clock, seconds.</summary>
    public double Time { get; set; }

    public ITextMeasurer Text { get; set; } = ApproximateTextMeasurer.Instance;

    IAudioBackend IBackend.Audio => Audio;

    public HeadlessAudio Audio { get; }

    /// <summary>Frames presented so far.</summary>
    public int PresentCount { get; private set; }

    public DrawList? LastPresented { get; private set; }

    /// <summary>Pointer in window pixels (origin top left, y down, as a window reports it).</summary>
    public Vec2 Pointer { get => next.Pointer; set => next = next with { Pointer = value }; }

    public bool PointerDown { get => next.PointerDown; set => next = next with { PointerDown = value }; }

    public bool Minimized { get => next.Minimized; set => next = next with { Minimized = value }; }

    public bool CloseRequested { get => next.CloseRequested; set => next = next with { CloseRequested = value }; }

    /// <summary>The Back key goes down on the next frame only.</summary>
    public void PressBack() => backPending = true;

    /// <summary>The wheel turns by that many notches on the next frame only.</summary>
    public void TurnWheel(float notches) => wheelPending += notches;

    /// <summary>The key goes down on the next frame only, after any pressed before it.</summary>
    public void PressKey(GameKey key) => keysPending.Add(key);

    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public FrameInput BeginFrame()
    {
        // A frame without key presses hands on no list: a still screen allocates nothing.
        FrameInput frame = next with { BackPressed = backPending, Wheel = wheelPending, Keys = keysPending.Count == 0 ? null : keysPending };
        backPending = false;
        wheelPending = 0;
        if (keysPending.Count > 0)
        {
            keysPending = [];
        }

        return frame;
    }

    public void Present(DrawList list)
    {
        LastPresented = list;
        PresentCount++;
    }

    public void Dispose()
    {
    }
}
