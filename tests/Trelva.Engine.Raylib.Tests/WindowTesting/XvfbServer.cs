using System.Diagnostics;

namespace Trelva.Testing.Window;

/// <summary>
/// A private X server for one window test, on a display number of its own: a random one well above the
/// numbers people and tools pick by hand, free of lock files, retried if another server wins the race.
/// It never resets (an X server otherwise restarts whenever its last client leaves, refusing connections
/// for a moment, and every xdotool call is such a client). Disposing stops it.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private const int LowestDisplay = 200;
    private const int HighestDisplay = 2000;

    private readonly Process process;

    private XvfbServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value for child processes, e.g. ":702".</summary>
    public string Display { get; }

    public static bool IsInstalled => FindOnPath("Xvfb") is not null;

    /// <summary>True when window tests may be skipped: no Xvfb here and not running under CI.</summary>
    public static bool MaySkip => !IsInstalled && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    public const string SkipReason =
        "Xvfb is not installed, so no X server can be started for this window test (install xvfb; under CI it must be present).";

    public static XvfbServer Start()
    {
        string xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "Xvfb is not installed; the window tests need it (apt-get install xvfb, or run .ci/run).");
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int number = Random.Shared.Next(LowestDisplay, HighestDisplay);
            string socket = $"/tmp/.X11-unix/X{number}";
            RemoveIfStale(number);
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists(socket))
            {
                continue;
            }

            ProcessStartInfo start = new(xvfb, [":" + number, "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            Process process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();

            Stopwatch waited = Stopwatch.StartNew();
            while (!process.HasExited && !File.Exists(socket) && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(20);
            }

            if (!process.HasExited && File.Exists(socket))
            {
                return new XvfbServer(process, ":" + number);
            }

            // Another server took this number first, or this one hung: try another.
            Stop(process);
        }

        throw new InvalidOperationException("no Xvfb could be started on a free display after 20 tries");
    }

    public void Dispose() => Stop(process);

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                // Asked to end, Xvfb removes its lock file and socket; killed, it leaves them behind, and over
                // many runs the free display numbers run out.
                if (Terminate(process.Id) != 0 || !process.WaitForExit(5000))
                {
                    process.Kill();
                    process.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        process.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private static int Terminate(int pid) => Kill(pid, 15);

    /// <summary>Removes the lock file and socket of a display whose server is gone (one that was killed).</summary>
    private static void RemoveIfStale(int number)
    {
        string lockFile = $"/tmp/.X{number}-lock";
        try
        {
            if (!File.Exists(lockFile) || !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists($"/proc/{pid}"))
            {
                return;
            }

            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{number}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Someone else's display, or one just being cleaned: pick another number.
        }
    }

    private static string? FindOnPath(string name)
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
