/*
 * Turns a set of options into one run of the engine in a window and gives back a process exit
 * code. The longer Run opens the window, builds a host on it, lets a callback put up the first
 * scene, then has the frames run by the caller, by a timed measurement or by the host's own loop.
 * Once the frames end it quits the host, writes the optional reports and settles the screenshot's
 * outcome, which decides between 0 and 1. All of that reads the live backend, so it happens before
 * the backend is disposed.
 */
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Diagnostics;
using Trelva.Engine.Raylib;
using Trelva.Engine.Raylib.Capture;
using Trelva.Engine.Resources;
using Trelva.Engine.Scenes;

namespace Trelva.Desktop;

/// <summary>Opens the window, runs one scene on the engine until the player closes it, and reports a measured run.</summary>
public static class DesktopRun
{
    /// <summary>
    /// These seconds run before the meter starts, so asking for 5 seconds gives about 5.5 seconds
    /// of frames.
    /// </summary>
    private const double MeasureWarmUpSeconds = 0.5;

    /// <summary>The window's remembered size and place, in the data folder.</summary>
    public const string WindowPlacementFile = "window.json";

    public static int Run(DesktopOptions options, string sceneName, Action<Scene> buildScene) =>
        Run(options, null, host =>
        {
            // Load finds the scene by name, so the name is registered first.
            host.Scenes.Register(sceneName, buildScene);
            host.Scenes.Load(sceneName);
        });

    /// <summary>
    /// Opens the window and lets <paramref name="start"/> put the first scene on the host; the frames then run until
    /// the window closes, or as <paramref name="drive"/> runs them.
    /// </summary>
    public static int Run(DesktopOptions options, IResourceStore? resources, Action<GameHost> start, Func<IBackend, IBackend>? wrap = null, Action<GameHost, RaylibBackend>? drive = null)
    {
        // Declared outside the try so that only a failure to open the window becomes exit code 1;
        // an InvalidOperationException thrown later by a scene still reaches the caller.
        RaylibBackend backend;
        try
        {
            backend = new RaylibBackend(new WindowOptions
            {
                Width = options.WindowWidth,
                Height = options.WindowHeight,
                SizeGiven = options.WindowGiven,
                PlacementFile = Path.Combine(options.DataFolder, WindowPlacementFile),
                Mute = options.Mute,
                TargetFps = options.MeasureSeconds is null ? 60 : 0,
                ScreenshotFile = options.ScreenshotFile,
                ScreenshotAfterSeconds = options.ScreenshotAfterSeconds,
                CacheStaticLayers = !options.PaintAll,
            });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("Trelva: " + e.Message);
            return 1;
        }

        // Disposal runs in reverse, the host before the window it draws on. The host sees the
        // wrapped backend, while the code below keeps reading times and counters from the
        // unwrapped one.
        using (backend)
        using (GameHost host = new(wrap is null ? backend : wrap(backend), new HostOptions { DataFolder = options.DataFolder, Resources = resources, CompactAfterSceneLoad = true, BackgroundSaves = true }))
        {
            backend.Times.SteadyAfterSeconds = options.StatsAfterSeconds;
            // The probe is attached before start, so it is already there when the first scene is
            // put up.
            if (options.HitchesFile is not null)
            {
                host.Hitches = new HitchProbe();
                host.Hitches.CountAfter(TimeSpan.FromSeconds(options.StatsAfterSeconds));
            }

            start(host);
            // A given drive takes precedence: MeasureSeconds is then not looked at here.
            if (drive is not null)
            {
                drive(host, backend);
            }
            else if (options.MeasureSeconds is double seconds)
            {
                Measure(host, backend, seconds);
            }
            else
            {
                host.Run();
            }

            // A drive may return with the game still running, so the host is told to quit here as
            // well; Measure has already done it by this point.
            host.Quit();
            WriteReport(options.StatsFile, "stats file", () => Stats(backend));
            // Hitches is set only when HitchesFile is, and WriteReport returns before calling the
            // lambda when the file is null, so the null-forgiving mark holds.
            WriteReport(options.HitchesFile, "hitch report", () => host.Hitches!.Report());

            (string? said, bool failed) = ScreenshotOutcome(options, backend.ScreenshotError, backend.ScreenshotPending);
            if (said is not null)
            {
                (failed ? Console.Error : Console.Out).WriteLine(said);
            }

            return failed ? 1 : 0;
        }
    }

    /// <summary>What a run with <c>--screenshot</c> reports at its end, and whether it failed.</summary>
    public static (string? Message, bool Failed) ScreenshotOutcome(DesktopOptions options, string? error, bool pending) =>
        options.ScreenshotFile is not { } file ? (null, error is not null)
        : error is not null ? ($"Trelva: the screenshot {file} was not written: {error}", true)
        : pending ? ($"Trelva: the game ended before the screenshot was due (--after {options.ScreenshotAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s); {file} was not written", true)
        : ($"screenshot written to {file}", false);

    // The first second is the start-up's (loading, building the board): the steady figures leave it out.
    private const int StatsSkipFrames = 60;

    private static string Stats(RaylibBackend backend)
    {
        // These figures describe the heap as of the last garbage collection, not this moment.
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        return backend.Times.Summary(StatsSkipFrames) + FormattableString.Invariant(
            $" repeated={backend.RepeatedFrames} layer_frames={backend.LayerFrames} layer_paints={backend.LayerPaints} heap_mib={heap.HeapSizeBytes / 1048576.0:F1} committed_mib={heap.TotalCommittedBytes / 1048576.0:F1}\n");
    }

    /// <summary>
    /// Builds the report only when a file was asked for. A write failure goes to the error stream
    /// and leaves the exit code as it was.
    /// </summary>
    private static void WriteReport(string? file, string what, Func<string> report)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            File.WriteAllText(file, report());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Trelva: the {what} {file} could not be written: {e.Message}");
        }
    }

    /// <summary>Frames as fast as the machine paints them, without pacing, after a short warm-up.</summary>
    private static void Measure(GameHost host, RaylibBackend backend, double seconds)
    {
        host.Screen.TargetFrameRate = 0;
        double warmEnd = backend.Time + MeasureWarmUpSeconds;
        // Both loops also stop on HasQuit, so closing the window ends the measurement early.
        while (!host.HasQuit && backend.Time < warmEnd)
        {
            host.RunFrame();
        }

        backend.Meter.Start();
        double end = backend.Time + seconds;
        while (!host.HasQuit && backend.Time < end)
        {
            host.RunFrame();
        }

        FrameReport report = backend.Meter.Report();
        Console.WriteLine($"measured {backend.ScreenWidth}x{backend.ScreenHeight}: {report}; {backend.RepeatedFrames} repeated frames not painted, {backend.LayerFrames} painted over the still layer ({backend.LayerPaints} paints of it)");
        host.Quit();
    }
}
