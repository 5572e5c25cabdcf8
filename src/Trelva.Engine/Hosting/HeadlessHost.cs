using System.Numerics;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;

namespace Trelva.Engine.Hosting;

/// <summary>
/// The frame loop without a window, for tests and tools: frames of 1/60 s on a virtual clock, touches and the
/// Back key injected by code, pause, resume and quit on demand. Screen points are window pixels, y up.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(int width = 1080, int height = 1920, HostOptions? options = null)
        : this(new HeadlessBackend(width, height), options)
    {
    }

    private HeadlessHost(HeadlessBackend backend, HostOptions? options)
        : base(backend, options)
    {
        Headless = backend;
    }

    public HeadlessBackend Headless { get; }

    /// <summary>Seconds one <see cref="Step"/> advances the clock.</summary>
    public double FrameStep { get; set; } = 1.0 / 60;

    /// <summary>Registers an empty scene of that name, loads it and returns it: a stage for tests to build on.</summary>
    public Scene LoadEmptyScene(string name = "Test")
    {
        Scenes.Register(name, static _ => { });
        return Scenes.Load(name);
    }

    /// <summary>Runs frames, each after advancing the clock by <see cref="FrameStep"/>.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !HasQuit; i++)
        {
            Headless.Time += FrameStep;
            RunFrame();
        }
    }

    /// <summary>Runs as many frames as fit in the given seconds (at least one).</summary>
    public void AdvanceSeconds(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds / FrameStep));
        Step(frames);
    }

    /// <summary>Runs frames until the condition holds or the time limit passes; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 10)
    {
        double end = Headless.Time + maxSeconds;
        while (!condition())
        {
            if (Headless.Time >= end || HasQuit)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>
    /// Runs frames, giving other threads a moment between them, until the condition holds (for work that really
    /// runs in the background, such as web requests); false when the real-time limit passed first.
    /// </summary>
    public bool StepUntilReal(Func<bool> condition, TimeSpan limit)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit || HasQuit)
            {
                return false;
            }

            Step();
            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>Puts the pointer down at a screen point; it takes effect on the next frame.</summary>
    public void TouchDown(Vector2 screenPoint)
    {
        MovePointer(screenPoint);
        Headless.PointerDown = true;
    }

    public void TouchMove(Vector2 screenPoint) => MovePointer(screenPoint);

    public void TouchUp() => Headless.PointerDown = false;

    /// <summary>Presses and releases at a point, one frame each.</summary>
    public void Tap(Vector2 screenPoint)
    {
        TouchDown(screenPoint);
        Step();
        TouchUp();
        Step();
    }

    /// <summary>Taps the centre of a node's rectangle.</summary>
    public void Tap(Node node) => Tap(ScreenPointOf(node));

    /// <summary>Drags from one point to another over some frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        TouchDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            TouchMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        TouchUp();
        Step();
    }

    /// <summary>The screen point (window pixels, y up) of the centre of a node's rectangle.</summary>
    public Vector2 ScreenPointOf(Node node)
    {
        var (x, y, w, h) = node.LocalRect;
        return Screen.UiToScreen(node.LocalToWorld(new Vector2(x + w / 2, y + h / 2)));
    }

    /// <summary>Turns the mouse wheel over a screen point (notches, positive up); runs that frame.</summary>
    public void Scroll(Vector2 screenPoint, float notches)
    {
        MovePointer(screenPoint);
        Headless.TurnWheel(notches);
        Step();
    }

    /// <summary>The Back key this coming frame; runs that frame.</summary>
    public void PressBack()
    {
        Headless.PressBack();
        Step();
    }

    /// <summary>Sends the app to the background (runs one frame, in which the pause is reported).</summary>
    public void Pause()
    {
        Headless.Minimized = true;
        Step();
    }

    /// <summary>Brings the app back (runs one frame, in which the resume is reported, then the frame itself).</summary>
    public void Resume()
    {
        Headless.Minimized = false;
        Step();
    }

    /// <summary>Changes the window size; the next frame lays out again.</summary>
    public void Resize(int width, int height) => Headless.Resize(width, height);

    private void MovePointer(Vector2 screenPoint) =>
        Headless.Pointer = new Vec2(screenPoint.X, Headless.ScreenHeight - screenPoint.Y);
}
