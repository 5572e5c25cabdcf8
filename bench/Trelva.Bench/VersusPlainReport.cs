using System.Diagnostics;
using System.Globalization;
using Trelva.Engine.Raylib.Text;
using Trelva.Platform.Consent;

namespace Trelva.Bench;

/// <summary>
/// <c>versus-plain [--seconds S] [--runs N]</c>: builds the plain Raylib program of bench/ and the game, runs them
/// in turn under one Xvfb (the plain program; the game idle on a level-300 board; the game on autoplay) and prints
/// cores used, CPU per frame, resident memory, time to the first frame and the frame loop's work per frame for each,
/// with the game's ratios to the plain program as the last line. The game runs with its simulated ad networks filling
/// nothing and the consent question answered on an earlier run, so that both programs show only their own screens.
/// </summary>
public static class VersusPlainReport
{
    private const double GameWarmUpSeconds = 12; // loading scene, title screen and the board's drop
    private const double PlainWarmUpSeconds = 2;

    public static int Run(string[] args)
    {
        double seconds = Option(args, "--seconds", 5);
        int runs = (int)Option(args, "--runs", 3);
        string root = RepositoryRoot();
        string plain = Build(root, "bench/Trelva.PlainRaylib", "Trelva.PlainRaylib");
        string game = Build(root, "src/Trelva.Desktop", "Trelva.Desktop");
        string font = new FontLocator().Find() ?? throw new InvalidOperationException("no system font found");

        using XvfbDisplay display = XvfbDisplay.Start();
        var figures = new Dictionary<string, List<RunFigures>> { ["plain"] = [], ["game idle"] = [], ["game autoplay"] = [] };
        for (int run = 0; run < runs; run++)
        {
            figures["plain"].Add(Measure(display, plain, stats => [font, F(PlainWarmUpSeconds + seconds + 1), stats], PlainWarmUpSeconds, seconds));
            figures["game idle"].Add(Measure(display, game, stats => GameArgs(stats, seconds, autoplay: false), GameWarmUpSeconds, seconds));
            figures["game autoplay"].Add(Measure(display, game, stats => GameArgs(stats, seconds, autoplay: true), GameWarmUpSeconds, seconds));
        }

        Console.WriteLine($"medians of {runs} runs, {seconds:0.#} s measured after the warm-up, 540x960 window, one Xvfb");
        Console.WriteLine($"{"",-14} {"cores",6} {"cpu/frame",10} {"rss MiB",8} {"first ms",9} {"loop p50",9} {"loop p99",9} {"loop max",9}");
        foreach ((string name, List<RunFigures> list) in figures)
        {
            RunFigures m = RunFigures.Median(list);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-14} {m.Cores,6:F2} {m.CpuMsPerFrame,8:F2}ms {m.RssMiB,8:F0} {m.FirstFrameMs,9:F0} {m.LoopP50,9:F2} {m.LoopP99,9:F2} {m.LoopMax,9:F2}"));
        }

        RunFigures p = RunFigures.Median(figures["plain"]);
        RunFigures idle = RunFigures.Median(figures["game idle"]);
        RunFigures auto = RunFigures.Median(figures["game autoplay"]);
        double worstMax = figures["game autoplay"].Max(f => f.LoopMax);

        // The idle board is mostly repeated frames; the autoplay paints a moving board over the still layer.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay versus plain: cpu {auto.Cores / p.Cores:F2}× memory {auto.RssMiB / p.RssMiB:F2}×"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"versus plain: cpu {idle.Cores / p.Cores:F2}× memory {idle.RssMiB / p.RssMiB:F2}× first-frame {idle.FirstFrameMs / p.FirstFrameMs:F2}× loop-p99 {auto.LoopP99:F2} ms (max {worstMax:F2} ms)"));
        return 0;
    }

    private static string[] GameArgs(string stats, double seconds, bool autoplay)
    {
        string data = Directory.CreateTempSubdirectory("trelva-versus-").FullName;

        // A player who answered the consent question on an earlier day: the plain program asks nothing either.
        File.WriteAllText(Path.Combine(data, DesktopConsentSdk.StateFileName), "{\"personalised_ads\":false}");
        var args = new List<string> { "--data-dir", data, "--level", "300", "--mute", "--window", "540x960", "--stats", stats, "--stats-after", F(GameWarmUpSeconds),
            "--screenshot", Path.Combine(data, "last.png"), "--after", F(GameWarmUpSeconds + seconds + 1) };
        if (autoplay)
        {
            args.AddRange(["--autoplay", "1000"]);
        }

        return [.. args];
    }

    private static RunFigures Measure(XvfbDisplay display, string program, Func<string, string[]> arguments, double warmUp, double seconds)
    {
        string stats = Path.GetTempFileName();
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in arguments(stats))
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["DISPLAY"] = display.Name;

        // The plain program shows no ads: the game is measured on its own screens too.
        start.Environment["TRELVA_AD_FILL"] = "0";
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        Thread.Sleep(TimeSpan.FromSeconds(warmUp));
        double cpuStart = ProcFiles.CpuSeconds(process.Id);
        var wall = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        double cpu = ProcFiles.CpuSeconds(process.Id) - cpuStart;
        double elapsed = wall.Elapsed.TotalSeconds;
        double rss = ProcFiles.ResidentMiB(process.Id);
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{program} did not end");
        }

        Dictionary<string, double> values = File.ReadAllText(stats).Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(kv => kv[0], kv => double.Parse(kv[1], CultureInfo.InvariantCulture));
        File.Delete(stats);
        return new RunFigures(cpu / elapsed, cpu * 1000 / (elapsed * 60), rss, values["first_frame_ms"],
            values["loop_p50_ms"], values["loop_p99_ms"], values["loop_max_ms"]);
    }

    internal static string Build(string root, string project, string name)
    {
        var build = new ProcessStartInfo("dotnet", ["build", "-c", "Release", "-v", "quiet", "-nologo", Path.Combine(root, project)]);
        using Process process = Process.Start(build) ?? throw new InvalidOperationException("dotnet did not start");
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"building {project} failed");
        }

        return Path.Combine(root, project, "bin", "Release", "net10.0", name);
    }

    internal static string RepositoryRoot()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Trelva.slnx")))
            {
                return d.FullName;
            }
        }

        throw new InvalidOperationException("run from inside the repository");
    }

    private static double Option(string[] args, string name, double fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? double.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static string F(double value) => value.ToString(CultureInfo.InvariantCulture);
}
