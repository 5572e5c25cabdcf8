using System.Diagnostics;

namespace Trelva.Testing.Window;

/// <summary>
/// A private X server for one window test. Xvfb picks a free display number itself (-displayfd),
/// so tests running in parallel never collide; disposing stops it.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process process;

    private XvfbServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value for child processes, e.g. ":102".</summary>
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
        ProcessStartInfo start = new(xvfb, ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        Process process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        Task<string?> line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(process);
            throw new InvalidOperationException("Xvfb started but reported no display within 20 s");
        }

        return new XvfbServer(process, ":" + line.Result.Trim());
    }

    public void Dispose() => Stop(process);

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        process.Dispose();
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
