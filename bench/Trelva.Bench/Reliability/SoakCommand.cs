using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Trelva.ContentTool;
using Trelva.Engine.Storage;
using Trelva.Game.Session;

namespace Trelva.Bench.Reliability;

/// <summary>
/// soak --levels N --kills K [--seed S]: the real game program, headless, plays N levels by itself on one data folder
/// and is killed K times at random moments (with kill -9: mid-drag, mid-save, in a shuffle, in the win and its gift,
/// in the coins' flight). After every run it checks that the level never went back, that the board it resumed is the
/// one last saved (or that it started the level fresh and said why), that the gold is what the game's own record of
/// gold changes adds up to, that no boost count is negative and that every file of the folder reads back.
/// </summary>
public static class SoakCommand
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(5);
    private const int TimedOut = -1;

    public static int Run(string[] args)
    {
        int levels = Option(args, "--levels", 2000);
        int kills = Option(args, "--kills", 200);
        var random = new Random(Option(args, "--seed", 1));
        string program = BuildProgram();
        string folder = Path.Combine(Path.GetTempPath(), "trelva-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);

        // Ads come quickly, so that kills land in them too: the autoplay closes interstitials and watches videos.
        File.WriteAllText(Path.Combine(folder, "ads_settings.json"), "{ \"init_seconds\": 0.2, \"load_seconds\": 0.4, \"video_seconds\": 1.5, \"close_seconds\": 0.3 }");
        var state = new SoakState(folder);
        var watch = Stopwatch.StartNew();
        int killed = 0;
        int runs = 0;
        int idleRuns = 0;
        try
        {
            while (state.LevelsPlayed < levels && idleRuns < 5)
            {
                int before = state.LevelsPlayed;
                state.BeforeRun();

                // Kills are spread over the levels: about one every levels/kills levels, at a random moment of it.
                bool kill = killed < kills;
                double seconds = 0.4 + random.NextDouble() * (2 * 0.15 * levels / Math.Max(1, kills) + 1.2);
                (bool wasKilled, int exit) = RunOnce(program, folder, levels - state.LevelsPlayed, kill ? seconds : null);
                runs++;
                bool timedOut = !wasKilled && exit == TimedOut;
                if (wasKilled)
                {
                    killed++;
                }
                else if (exit != 0 && !timedOut)
                {
                    state.Stuck($"run {runs} ended with exit code {exit}");
                }

                // A long run that is still winning levels when its time is up is stopped like a kill and started
                // again; one that won nothing in all that time is stuck.
                state.AfterRun(wasKilled ? $"kill {killed} after {seconds:F2} s" : timedOut ? $"kill at the time limit of run {runs}" : $"run {runs}");
                if (timedOut && state.LevelsPlayed == before)
                {
                    state.Stuck($"run {runs} won no level in {RunLimit.TotalMinutes:F0} minutes at level {state.StoredLevel}");
                }

                idleRuns = state.LevelsPlayed > before ? 0 : idleRuns + 1;
            }

            if (idleRuns >= 5)
            {
                state.Stuck($"no level was won in five runs in a row at level {state.StoredLevel}");
            }

            foreach (string finding in state.Findings.Take(30))
            {
                Console.WriteLine("soak: " + finding);
            }

            Console.WriteLine($"soak: {runs} runs in {watch.Elapsed.TotalSeconds:F0} s; killed during: {state.KillMoments()}");
            Console.WriteLine($"soak: levels {state.LevelsPlayed}, kills {killed}, lost {state.Lost}, stuck {state.StuckCount}");
            Console.WriteLine($"soak: ads {state.Ads.Interstitials} interstitials, {state.Ads.Videos} rewarded videos, {state.Ads.Rewards} rewards paid");
            return state.Lost + state.StuckCount == 0 ? 0 : 1;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static (bool Killed, int Exit) RunOnce(string program, string folder, int levels, double? killAfter)
    {
        string journal = Path.Combine(folder, "autoplay_journal.jsonl");
        long journalAt = File.Exists(journal) ? new FileInfo(journal).Length : 0;
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in new[] { program, "--headless", "--mute", "--autoplay", levels.ToString(CultureInfo.InvariantCulture), "--data-dir", folder })
        {
            info.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The kill's clock starts when a level is in play: a start-up slowed by a busy machine is not play.
        if (killAfter is not null)
        {
            WaitForALevel(process, folder, journalAt);
        }

        TimeSpan wait = killAfter is double s ? TimeSpan.FromSeconds(s) : RunLimit;
        if (process.WaitForExit(wait))
        {
            process.WaitForExit();
            return (false, process.ExitCode);
        }

        process.Kill(entireProcessTree: true); // SIGKILL: nothing of the game runs after it
        process.WaitForExit();
        return (killAfter is not null, killAfter is null ? TimedOut : 0);
    }

    /// <summary>Waits (up to a minute) until the run's journal says a level has started, or the program has ended.</summary>
    private static void WaitForALevel(Process process, string folder, long journalAt)
    {
        string journal = Path.Combine(folder, "autoplay_journal.jsonl");
        var watch = Stopwatch.StartNew();
        while (!process.HasExited && watch.Elapsed < TimeSpan.FromMinutes(1))
        {
            if (File.Exists(journal) && new FileInfo(journal).Length > journalAt)
            {
                using var stream = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                stream.Position = journalAt;
                if (new StreamReader(stream).ReadToEnd().Contains("\"start\"", StringComparison.Ordinal))
                {
                    return;
                }
            }

            process.WaitForExit(TimeSpan.FromMilliseconds(50));
        }
    }

    private static string BuildProgram()
    {
        string root = RepositoryFolder.Find();
        string project = Path.Combine(root, "src", "Trelva.Desktop");
        using (Process build = Process.Start(new ProcessStartInfo("dotnet", ["build", "-c", "Release", "--nologo", "-v", "q", project]) { RedirectStandardOutput = true })!)
        {
            build.WaitForExit();
            if (build.ExitCode != 0)
            {
                throw new InvalidOperationException("the game program does not build");
            }
        }

        return Path.Combine(project, "bin", "Release", "net10.0", "Trelva.Desktop.dll");
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
