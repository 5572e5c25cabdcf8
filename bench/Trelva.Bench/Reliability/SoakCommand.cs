using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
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

    private const string JournalFile = "autoplay_journal.jsonl";

    /// <summary>How long the store stand-in takes to tell the game of a completed purchase in a soak.</summary>
    private const double AnswerSeconds = 0.25;

    private static readonly Regex OrderId = new("\"OrderId\":\"([^\"]+)\"", RegexOptions.CultureInvariant);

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

                // One kill in three waits for the store to complete a purchase and strikes before or after its
                // answer reaches the game (the store answers AnswerSeconds after it has written the order down).
                double? atPurchase = kill && random.Next(3) == 0 ? random.NextDouble() * AnswerSeconds * 1.6 : null;
                (bool wasKilled, int exit) = RunOnce(program, folder, levels - state.LevelsPlayed, kill ? seconds : null, atPurchase);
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
                string moment = atPurchase is double after ? $"{after * 1000:F0} ms after a purchase" : $"after {seconds:F2} s";
                state.AfterRun(wasKilled ? $"kill {killed} {moment}" : timedOut ? $"kill at the time limit of run {runs}" : $"run {runs}");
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
            Console.WriteLine($"soak: ads {state.Ads.Interstitials} interstitials, {state.Ads.Videos} rewarded videos, {state.Ads.Rewards} rewards paid");
            SoakPurchases p = state.Purchases;
            Console.WriteLine($"soak: purchases {p.Completed} completed ({p.GrantedAtRestart} granted at a restart), {p.Cancelled} cancelled, granted twice {p.GrantedTwice}, never granted {p.NeverGranted}");
            Console.WriteLine($"soak: levels {state.LevelsPlayed}, kills {killed}, lost {state.Lost}, stuck {state.StuckCount}");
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

    private static (bool Killed, int Exit) RunOnce(string program, string folder, int levels, double? killAfter, double? killAfterPurchase)
    {
        string journal = Path.Combine(folder, JournalFile);
        long journalAt = File.Exists(journal) ? new FileInfo(journal).Length : 0;
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["TRELVA_STORE_ANSWER_SECONDS"] = AnswerSeconds.ToString(CultureInfo.InvariantCulture);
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
            var tail = new JournalTail(journal, journalAt);
            WaitFor(process, () => tail.Has("\"start\""), TimeSpan.FromMinutes(1), TimeSpan.FromMilliseconds(50));
        }

        TimeSpan wait = killAfter is double s ? TimeSpan.FromSeconds(s) : RunLimit;
        if (killAfterPurchase is double afterPurchase)
        {
            wait = WaitForPurchase(process, folder, journalAt) ? TimeSpan.FromSeconds(afterPurchase) : TimeSpan.Zero;
        }

        if (process.WaitForExit(wait))
        {
            process.WaitForExit();
            return (false, process.ExitCode);
        }

        process.Kill(entireProcessTree: true); // SIGKILL: nothing of the game runs after it
        process.WaitForExit();
        return (killAfter is not null, killAfter is null ? TimedOut : 0);
    }

    /// <summary>Waits (up to a limit) until something is seen; false when the program ended or the limit passed first.</summary>
    private static bool WaitFor(Process process, Func<bool> seen, TimeSpan limit, TimeSpan poll)
    {
        var watch = Stopwatch.StartNew();
        while (!process.HasExited && watch.Elapsed < limit)
        {
            if (seen())
            {
                return true;
            }

            process.WaitForExit(poll);
        }

        return false;
    }

    /// <summary>
    /// Waits until a purchase is completed: the store's list of unfinished purchases holds an order it did not hold
    /// when the run began, or the journal says a purchase was paid in the store dialog (whichever comes first).
    /// </summary>
    private static bool WaitForPurchase(Process process, string folder, long journalAt)
    {
        string path = Path.Combine(folder, SoakPurchases.UnfinishedFile);
        var journal = new JournalTail(Path.Combine(folder, JournalFile), journalAt);
        HashSet<string> before = Orders(path);
        return WaitFor(process, () => Orders(path).Any(o => !before.Contains(o)) || journal.Has("\"paid\""), RunLimit, TimeSpan.FromMilliseconds(2));
    }

    private static HashSet<string> Orders(string path)
    {
        try
        {
            return OrderId.Matches(File.Exists(path) ? File.ReadAllText(path) : "").Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        }
        catch (IOException)
        {
            return new HashSet<string>(StringComparer.Ordinal);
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
