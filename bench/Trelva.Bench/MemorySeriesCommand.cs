/*
 * Runs the desktop game by itself for a set time and reports how its memory develops. Run builds
 * the game, starts a copy of it on a virtual display and polls the JSON log the game writes,
 * turning new lines into Samples. The number of Samples already held tells ReadFrom where to
 * resume, so they must be added in log order and none dropped. When the process has ended or been
 * killed, the log is read a last time and Summary condenses the series for the console and the
 * optional output file.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Trelva.Platform.Consent;

namespace Trelva.Bench;

/// <summary>
/// <c>memory-series [--minutes M] [--every S] [--out FILE]</c>: the Release game in a 540x960 window under its own Xvfb,
/// playing by itself from level 1 for M minutes, with its resident memory and managed heap sampled every S seconds
/// (the game's own <c>--memory-log</c>). Prints each sample as it comes, then the first, last and largest resident
/// figure, the slope after the first 15 levels, and the series per level.
/// </summary>
public static class MemorySeriesCommand
{
    /// <summary>
    /// Levels up to and including this one are left out of the slopes.
    /// </summary>
    private const int SettleLevels = 15;

    public static int Run(string[] args)
    {
        double minutes = Option(args, "--minutes", 120);
        double every = Option(args, "--every", 60);
        string root = VersusPlainReport.RepositoryRoot();
        string built = VersusPlainReport.Build(root, "src/Trelva.Desktop", "Trelva.Desktop");
        string data = Directory.CreateTempSubdirectory("trelva-memory-").FullName;

        // The game runs from a copy: builds of the repository during the hours of the series leave it alone.
        string game = CopyProgram(Path.GetDirectoryName(built)!, Path.Combine(data, "program"), Path.GetFileName(built));
        // The log, statistics and screenshot go into the fresh data folder, so no earlier run's
        // samples can be read as this one's.
        string log = Path.Combine(data, "memory.jsonl");
        string stats = Path.Combine(data, "stats.txt");
        File.WriteAllText(Path.Combine(data, DesktopConsentSdk.StateFileName), "{\"personalised_ads\":false}");

        using XvfbDisplay display = XvfbDisplay.Start();
        // With --minutes 2 this is 120, and the game is given 121 for --after.
        double seconds = minutes * 60;
        var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "--data-dir", data, "--mute", "--window", "540x960", "--autoplay", "100000", "--memory-log", log,
                     "--memory-every", F(every), "--stats", stats, "--screenshot", Path.Combine(data, "last.png"), "--after", F(seconds + 1) })
        {
            start.ArgumentList.Add(a);
        }

        // Set on the child's environment only; this process keeps its own display.
        start.Environment["DISPLAY"] = display.Name;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{game} did not start");
        // The output is read and dropped: with both streams redirected, a pipe that nobody empties
        // would fill up and block the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Console.WriteLine($"memory series: {minutes:0.#} min, a sample every {every:0.#} s, data folder {data}");

        var samples = new List<Sample>();
        var watch = Stopwatch.StartNew();
        // Looks at the log at least every 5 seconds, or more often for a shorter sampling
        // interval. If the game exits before any sample was read, the second condition still lets
        // the body run once.
        while (!process.WaitForExit(TimeSpan.FromSeconds(Math.Min(every, 5))) || samples.Count == 0)
        {
            foreach (Sample s in ReadFrom(log, samples.Count))
            {
                samples.Add(s);
                Console.WriteLine(s.ToString());
            }

            // The deadline leaves two minutes beyond the playing time: a 120-minute series stops
            // polling after 7320 seconds.
            if (process.HasExited || watch.Elapsed.TotalSeconds > seconds + 120)
            {
                break;
            }
        }

        // A game still running gets one more minute to finish, then it is killed along with its
        // child processes.
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
        }

        // Picks up lines written after the last poll, so this has to follow the exit or kill
        // above.
        foreach (Sample s in ReadFrom(log, samples.Count))
        {
            samples.Add(s);
            Console.WriteLine(s.ToString());
        }

        string summary = Summary(samples);
        Console.WriteLine(summary);
        if (File.Exists(stats))
        {
            Console.WriteLine("frame loop: " + File.ReadAllText(stats).Trim());
        }

        // An --out without a value after it is ignored; the figures have been printed by then.
        int i = Array.IndexOf(args, "--out");
        if (i >= 0 && i + 1 < args.Length)
        {
            File.WriteAllText(args[i + 1], string.Join('\n', samples) + "\n" + summary + "\n");
        }

        // A run without a single sample counts as failed.
        return samples.Count > 0 ? 0 : 1;
    }

    /// <summary>First, last and largest resident memory and heap; the slope after the settling levels; the series per level.</summary>
    public static string Summary(IReadOnlyList<Sample> samples)
    {
        if (samples.Count == 0)
        {
            return "memory series: no sample";
        }

        var lines = new List<string>
        {
            F2($"memory series: {samples.Count} samples over {samples[^1].Seconds / 60:F1} min, levels {samples[0].Level}-{samples[^1].Level}"),
            F2($"resident MiB: first {samples[0].ResidentMiB:F1} last {samples[^1].ResidentMiB:F1} max {samples.Max(s => s.ResidentMiB):F1}"),
            F2($"managed heap MiB: first {samples[0].HeapMiB:F1} last {samples[^1].HeapMiB:F1} max {samples.Max(s => s.HeapMiB):F1}"),
        };
        List<Sample> settled = [.. samples.Where(s => s.Level > SettleLevels)];
        // A slope needs two points; a short run that barely passes the settling levels gets no
        // slope line.
        if (settled.Count >= 2)
        {
            lines.Add(F2($"after level {SettleLevels}: resident slope {Slope(settled, s => s.ResidentMiB):F2} MiB/h, heap slope {Slope(settled, s => s.HeapMiB):F2} MiB/h over {settled.Count} samples"));
        }

        lines.Add("per level (last sample of each): level rss_mib heap_mib");
        // GroupBy keeps the order of the samples, so levels appear as first reached and Last is
        // the latest sample of its level.
        foreach (IGrouping<int, Sample> level in samples.GroupBy(s => s.Level))
        {
            Sample last = level.Last();
            lines.Add(F2($"  {level.Key} {last.ResidentMiB:F1} {last.HeapMiB:F1}"));
        }

        return string.Join('\n', lines);
    }

    /// <summary>The least-squares slope of a figure against time, in units per hour.</summary>
    public static double Slope(IReadOnlyList<Sample> samples, Func<Sample, double> figure)
    {
        // Needs at least one sample, as Average throws on none. With 100 MiB at 0 s and 102 MiB at
        // 3600 s the means are 1800 and 101, num is 3600 and den 6,480,000; their quotient times
        // 3600 gives 2 MiB per hour.
        double meanT = samples.Average(s => s.Seconds);
        double meanY = samples.Average(figure);
        double num = samples.Sum(s => (s.Seconds - meanT) * (figure(s) - meanY));
        double den = samples.Sum(s => (s.Seconds - meanT) * (s.Seconds - meanT));
        // den is 0 when all samples share one time; the slope is then reported as 0 instead of
        // dividing by zero.
        return den == 0 ? 0 : num / den * 3600;
    }

    /// <summary>
    /// Copies the whole folder tree and returns the path of the program in the copy. The target
    /// must not hold these files yet, since File.Copy refuses to overwrite.
    /// </summary>
    private static string CopyProgram(string from, string to, string name)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        string program = Path.Combine(to, name);
        if (!OperatingSystem.IsWindows())
        {
            // Gives the copy the source's permission bits, including the right to execute, without
            // which it could not be started.
            File.SetUnixFileMode(program, File.GetUnixFileMode(Path.Combine(from, name)));
        }

        return program;
    }

    /// <summary>
    /// Returns the complete log lines after the first skip ones, as a finished list, so the caller
    /// can add to its own samples while looping over it.
    /// </summary>
    private static IEnumerable<Sample> ReadFrom(string log, int skip)
    {
        // The game may not have written its first sample yet.
        if (!File.Exists(log))
        {
            return [];
        }

        // Sharing for reading and writing lets the game keep the log open and append while it is
        // read here.
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var lines = new List<Sample>();
        using var reader = new StreamReader(stream);
        int n = 0;
        while (reader.ReadLine() is string line)
        {
            if (line.EndsWith('}') && n++ >= skip)
            {
                lines.Add(Sample.Parse(line));
            }
        }

        return lines;
    }

    public readonly record struct Sample(double Seconds, int Level, double ResidentMiB, double HeapMiB, double InUseMiB)
    {
        /// <summary>
        /// All five properties must be present with numeric values; a missing one throws.
        /// </summary>
        public static Sample Parse(string line)
        {
            using JsonDocument d = JsonDocument.Parse(line);
            JsonElement r = d.RootElement;
            return new Sample(r.GetProperty("s").GetDouble(), r.GetProperty("level").GetInt32(), r.GetProperty("rss_mib").GetDouble(),
                r.GetProperty("heap_mib").GetDouble(), r.GetProperty("in_use_mib").GetDouble());
        }

        /// <summary>
        /// The console and the --out file both use this form.
        /// </summary>
        public override string ToString() => F2($"{Seconds / 60,6:F1} min  level {Level,4}  rss {ResidentMiB,6:F1} MiB  heap {HeapMiB,5:F1} MiB  in use {InUseMiB,5:F1} MiB");
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting, so decimals get a point whatever the
    /// machine's culture.
    /// </summary>
    private static string F2(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Uses the first occurrence of the name. A missing option or one without a value gives the
    /// fallback, while a value that is no number throws.
    /// </summary>
    private static double Option(string[] args, string name, double fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? double.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static string F(double value) => value.ToString(CultureInfo.InvariantCulture);
}
