using System.Diagnostics;
using Trelva.Engine.Backend;
using Trelva.Engine.Diagnostics;
using Trelva.Engine.Input;
using Trelva.Engine.Logging;
using Trelva.Engine.Motion;
using Trelva.Engine.Rendering;
using Trelva.Engine.Resources;
using Trelva.Engine.Scenes;
using Trelva.Engine.Screens;
using Trelva.Engine.Storage;
using Trelva.Engine.Timing;
using Trelva.Engine.UI;
using Trelva.Engine.Web;

namespace Trelva.Engine;

/// <summary>
/// Runs the frame loop over a backend. One frame: window events and input, the main-thread queue, web polls,
/// background scene loads, touch dispatch, timed calls, Start and Update, routines, tweens, LateUpdate, then the
/// draw list is built and presented. A failure in one behaviour is logged with its node's path and the frame goes on.
/// </summary>
public class GameHost : IDisposable
{
    private readonly List<Behaviour> behaviours = new();
    private readonly Scheduler scheduler = new();
    private readonly RoutineRunner routines = new();
    private readonly DrawListBuilder drawBuilder;
    private readonly DrawList drawList = new();
    private readonly Action<TimedCall> runCall;
    private int destroyedSinceCompact;
    private bool disposed;
    private readonly bool temporaryDataFolder;

    public GameHost(IBackend backend, HostOptions? options = null)
    {
        options ??= new HostOptions();
        Backend = backend;
        temporaryDataFolder = options.DataFolder is null;
        DataPath = Path.GetFullPath(options.DataFolder ?? Path.Combine(Path.GetTempPath(), "trelva-" + Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(DataPath);
        if (options.LogFileName is { } logName)
        {
            Log.SetFile(Path.Combine(DataPath, logName));
        }

        Resources = options.Resources ?? EmptyResourceStore.Instance;
        Time.Rebase(backend.Time);
        Screen = new Screen();
        Screen.Resize(backend.ScreenWidth, backend.ScreenHeight);
        Ui = new UiSystem(this);
        Scenes = new SceneManager(this) { CompactAfterLoad = options.CompactAfterSceneLoad };
        Saves = new SaveWriter(options.BackgroundSaves, MainThread.Enqueue);
        Settings = new SettingsStore(Path.Combine(DataPath, options.SettingsFileName), Saves);
        Web = new WebRequests(options.HttpHandler, () => Time.Time);
        runCall = RunCall;
        drawBuilder = new DrawListBuilder(new DrawContext(Screen, backend.Text), Ui);
    }

    public IBackend Backend { get; }

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; }

    public UiSystem Ui { get; }

    public SceneManager Scenes { get; }

    public TweenManager Tweens { get; } = new();

    /// <summary>The key-value settings store in the data folder.</summary>
    public SettingsStore Settings { get; }

    /// <summary>Where the saves go: the settings store's and the session's files (a test may <see cref="SaveWriter.Flush"/> it).</summary>
    public SaveWriter Saves { get; }

    /// <summary>The persistent data folder (a temporary one, removed on dispose, when the options named none).</summary>
    public string DataPath { get; }

    public IResourceStore Resources { get; }

    public WebRequests Web { get; }

    /// <summary>Work handed in from other threads; it runs at the start of the next frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    public ITextMeasurer TextMeasurer => Backend.Text;

    public IAudioBackend Audio => Backend.Audio;

    /// <summary>True while the app is in the background (window minimised): behaviours do not run.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the app has quit; the loop stops.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Colour of the window behind everything (the bars beside a letterboxed UI included).</summary>
    public ColorF ClearColor { get; set; } = ColorF.Black;

    /// <summary>When set, the frame's steps and the behaviours' calls are timed into it (finding hitches).</summary>
    public HitchProbe? Hitches { get; set; }

    /// <summary>The draw list of the last frame.</summary>
    public DrawList LastFrame => drawList;

    /// <summary>Behaviours awake and not destroyed (for tests and tools).</summary>
    public int BehaviourCount => behaviours.Count - destroyedSinceCompact;

    /// <summary>Runs frames until the app quits, pacing them to <see cref="Screens.Screen.TargetFrameRate"/>.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        while (!HasQuit)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            RunFrame();
            int rate = Screen.TargetFrameRate;
            if (rate > 0)
            {
                double wait = 1.0 / rate - (clock.Elapsed.TotalSeconds - frameStart);
                if (wait > 0.001)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(wait));
                }
            }
        }
    }

    /// <summary>One frame of the loop.</summary>
    public void RunFrame()
    {
        if (HasQuit)
        {
            return;
        }

        long frameStart = HitchProbe.Now();
        double? frameCpu = Hitches is null ? null : ThreadClock.Milliseconds();
        FrameInput frame = Backend.BeginFrame();
        if (frame.CloseRequested)
        {
            Quit();
            return;
        }

        if (Screen.Resize(Backend.ScreenWidth, Backend.ScreenHeight))
        {
            Scenes.MarkLayoutDirty();
        }

        if (frame.Minimized != IsPaused)
        {
            SetPaused(frame.Minimized);
        }

        if (IsPaused)
        {
            Time.Begin(Backend.Time, advance: false);
            Backend.Present(drawList);
            return;
        }

        Time.Begin(Backend.Time, advance: true);
        if (Hitches is HitchProbe probe)
        {
            ProbedSteps(frame, probe, frameStart, frameCpu);
            return;
        }

        Input.Update(frame, Screen.Height);
        MainThread.RunPending();
        Web.Poll();
        Scenes.Step();
        Ui.Dispatch(Input);
        scheduler.RunDue(Time.Time, runCall);
        UpdateBehaviours();
        routines.RunFrame(Time.Time);
        Tweens.Update(Time.DeltaTime);
        LateUpdateBehaviours();
        Compact();
        drawBuilder.Build(drawList);
        drawList.ClearColor = ClearColor;
        Backend.Present(drawList);
    }

    // The same steps as an unprobed frame, each timed.
    private void ProbedSteps(FrameInput frame, HitchProbe probe, long frameStart, double? frameCpu)
    {
        long t = HitchProbe.Now();
        probe.Step(frameStart, "window events and input");
        Input.Update(frame, Screen.Height);
        MainThread.RunPending();
        probe.Step(t, "work handed to the loop");
        t = HitchProbe.Now();
        Web.Poll();
        Scenes.Step();
        probe.Step(t, "web polls and scene loads");
        t = HitchProbe.Now();
        Ui.Dispatch(Input);
        probe.Step(t, "touch dispatch");
        t = HitchProbe.Now();
        scheduler.RunDue(Time.Time, runCall);
        probe.Step(t, "timed calls");
        t = HitchProbe.Now();
        UpdateBehaviours();
        probe.Step(t, "Start and Update");
        t = HitchProbe.Now();
        routines.RunFrame(Time.Time, probe);
        probe.Step(t, "routines");
        t = HitchProbe.Now();
        Tweens.Update(Time.DeltaTime);
        probe.Step(t, "tweens");
        t = HitchProbe.Now();
        LateUpdateBehaviours();
        Compact();
        probe.Step(t, "LateUpdate");
        t = HitchProbe.Now();
        drawBuilder.Build(drawList);
        drawList.ClearColor = ClearColor;
        probe.Step(t, "draw list");
        probe.Frame(frameStart, frameCpu);

        // Presenting waits for the frame's turn as well: timed on its own, not as the frame's work.
        t = HitchProbe.Now();
        Backend.Present(drawList);
        probe.Step(t, "present and the wait for the frame's turn");
    }

    /// <summary>Ends the app: OnApplicationQuit everywhere, the settings saved, every scene destroyed, every save on the disk.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        HasQuit = true;
        ForEachLive(static b => b.OnApplicationQuit(), nameof(Behaviour.OnApplicationQuit));
        Settings.Save();
        Scenes.UnloadAll();
        Compact();
        Saves.Dispose();
    }

    private void SetPaused(bool paused)
    {
        IsPaused = paused;
        if (paused)
        {
            Input.Reset();
            Ui.CancelPress();
        }
        else
        {
            Time.Rebase(Backend.Time);
        }

        ForEachLive(paused ? static b => b.OnApplicationPause(true) : static b => b.OnApplicationPause(false), nameof(Behaviour.OnApplicationPause));
        if (paused)
        {
            Settings.Save(); // the app may never come back from the background
        }
    }

    /// <summary>Calls every behaviour on an active node (app-wide messages: pause, resume, quit).</summary>
    private void ForEachLive(Action<Behaviour> call, string what)
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (!b.IsDestroyed && b.Node.ActiveInHierarchy)
            {
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    Report(b, what, e);
                }
            }
        }
    }

    private void UpdateBehaviours()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (!b.IsStarted && b.IsEnabledInHost)
            {
                b.IsStarted = true;
                long t = HitchProbe.Now();
                try
                {
                    b.Start();
                }
                catch (Exception e)
                {
                    Report(b, nameof(Behaviour.Start), e);
                }

                Hitches?.Call(t, nameof(Behaviour.Start), b);
            }
        }

        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (b.IsStarted && b.IsEnabledInHost)
            {
                long t = HitchProbe.Now();
                try
                {
                    b.Update();
                }
                catch (Exception e)
                {
                    Report(b, nameof(Behaviour.Update), e);
                }

                Hitches?.Call(t, nameof(Behaviour.Update), b);
            }
        }
    }

    private void LateUpdateBehaviours()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (b.IsStarted && b.IsEnabledInHost)
            {
                long t = HitchProbe.Now();
                try
                {
                    b.LateUpdate();
                }
                catch (Exception e)
                {
                    Report(b, nameof(Behaviour.LateUpdate), e);
                }

                Hitches?.Call(t, nameof(Behaviour.LateUpdate), b);
            }
        }
    }

    private void RunCall(TimedCall call)
    {
        long t = HitchProbe.Now();
        try
        {
            call.Method();
        }
        catch (Exception e)
        {
            Report(call.Owner, "timed call " + call.Name, e);
        }

        Hitches?.Call(t, "timed call", call.Owner, call.Name);
    }

    private static void Report(Behaviour b, string what, Exception e) =>
        Log.Error($"{what} of {b.GetType().Name} on {b.Node?.Path ?? "(no node)"} failed", e);

    private void Compact()
    {
        if (destroyedSinceCompact > 0)
        {
            behaviours.RemoveAll(static b => b.IsDestroyed);
            destroyedSinceCompact = 0;
        }
    }

    // ---- lifecycle plumbing used by Node and Behaviour ----

    internal TimedCall Schedule(Behaviour owner, string name, Action method, float delay, float rate) =>
        scheduler.Add(owner, name, method, Time.Time + delay, rate);

    internal void AddRoutine(Routine routine) => routines.Add(routine);

    /// <summary>Wakes every sleeping component of the subtree: Awake, then OnEnable where active.</summary>
    internal void Awaken(Node node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        IReadOnlyList<Behaviour> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Awaken(components[i]);
        }

        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Awaken(children[i]);
        }
    }

    internal void Awaken(Behaviour b)
    {
        if (b.IsAwake || b.IsDestroyed)
        {
            return;
        }

        b.IsAwake = true;
        behaviours.Add(b);
        try
        {
            b.Awake();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.Awake), e);
        }

        SyncEnabled(b);
    }

    /// <summary>Calls OnEnable or OnDisable when the behaviour's active-and-enabled state changed.</summary>
    internal void SyncEnabled(Behaviour b)
    {
        if (!b.IsAwake || b.IsDestroyed)
        {
            return;
        }

        bool want = b.Enabled && b.Node.ActiveInHierarchy && b.Node.Host == this;
        if (want == b.IsEnabledInHost)
        {
            return;
        }

        b.IsEnabledInHost = want;
        try
        {
            if (want)
            {
                b.OnEnable();
            }
            else
            {
                b.OnDisable();
            }
        }
        catch (Exception e)
        {
            Report(b, want ? nameof(Behaviour.OnEnable) : nameof(Behaviour.OnDisable), e);
        }

        if (!want && (!b.Node.ActiveInHierarchy || b.Node.Host != this))
        {
            b.StopAllRoutines(); // routines end when their node goes inactive
        }
    }

    internal void DestroyBehaviour(Behaviour b)
    {
        if (b.IsDestroyed)
        {
            return;
        }

        if (b.IsEnabledInHost)
        {
            b.IsEnabledInHost = false;
            try
            {
                b.OnDisable();
            }
            catch (Exception e)
            {
                Report(b, nameof(Behaviour.OnDisable), e);
            }
        }

        if (b.IsAwake)
        {
            try
            {
                b.OnDestroy();
            }
            catch (Exception e)
            {
                Report(b, nameof(Behaviour.OnDestroy), e);
            }

            destroyedSinceCompact++;
        }

        b.IsDestroyed = true;
        b.CancelInvoke();
        b.StopAllRoutines();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!HasQuit)
        {
            Quit();
        }

        Web.Dispose(); // the backend stays its creator's to dispose
        if (temporaryDataFolder)
        {
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"temporary data folder {DataPath} not removed: {e.Message}");
            }
        }
        GC.SuppressFinalize(this);
    }
}
