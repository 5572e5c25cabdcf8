using System.Diagnostics;
using System.Globalization;
using Trelva.Engine.Diagnostics;
using Trelva.Game.Board;
using Trelva.Game.Shell;

namespace Trelva.Bench;

/// <summary>
/// <c>game [SECONDS]</c>: plays the game screen headless with the autoplay for that many seconds of game time and
/// prints frames per second (unpaced) and CPU time per frame; then lays out every English level through the
/// session controller's title-screen step and prints how long it took until the layout was accepted. The frame loop's
/// slow steps and calls during the play are listed too (the hitch list).
/// </summary>
public static class GameScreenReport
{
    public static int Run(string[] args)
    {
        double seconds = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double s) ? s : 120;
        using var stage = new GameScreenStage();
        stage.Host.AdvanceSeconds(5); // warm up: first level in play

        int startLevel = stage.Main.level;
        stage.Host.Hitches = new HitchProbe();
        var frameTimes = new List<double>();
        Process self = Process.GetCurrentProcess();
        TimeSpan cpuStart = self.TotalProcessorTime;
        long allocatedStart = GC.GetAllocatedBytesForCurrentThread();
        var wall = Stopwatch.StartNew();
        int frames = (int)(seconds * 60);
        var frameBytes = new long[frames];
        for (int k = 0; k < frames; k++)
        {
            long t0 = Stopwatch.GetTimestamp();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            stage.Host.Step();
            frameBytes[k] = GC.GetAllocatedBytesForCurrentThread() - b0;
            frameTimes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }

        wall.Stop();
        double allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedStart) / (double)frames;
        self.Refresh();
        double cpuMs = (self.TotalProcessorTime - cpuStart).TotalMilliseconds;
        frameTimes.Sort();
        Console.WriteLine($"game screen, headless, autoplay: {frames} frames ({seconds:0} s of play), levels {startLevel + 1} to {stage.Main.level + 1}");
        Console.WriteLine($"  frames per second (unpaced): {frames / wall.Elapsed.TotalSeconds:0}");
        Console.WriteLine($"  CPU time per frame: {cpuMs / frames:0.000} ms (all threads of the process)");
        Console.WriteLine($"  allocated per frame on the loop's thread: {allocated:0} B (levels laid out and built included)");
        long[] allocating = [.. frameBytes.Where(b => b > 0).Order()];
        Console.WriteLine(allocating.Length == 0
            ? "  no frame allocated"
            : $"  frames that allocated: {allocating.Length} of {frames}; of those, median {allocating[allocating.Length / 2]} B, p90 {allocating[(int)(allocating.Length * 0.9)]} B, max {allocating[^1]} B");
        Console.WriteLine($"  wall time per frame: median {Percentile(frameTimes, 0.5):0.000} ms, p95 {Percentile(frameTimes, 0.95):0.000} ms, p99 {Percentile(frameTimes, 0.99):0.000} ms, max {frameTimes[^1]:0.0} ms");

        Console.Write("  hitches: " + stage.Host.Hitches.Report());
        stage.Host.Hitches = null;

        // Title screen to accepted layout: the session's GamePreInit for each English level, on the live controller.
        var times = new List<double>();
        int accepted = 0;
        for (int level = 0; level < ControlMain.listStrings.Count; level++)
        {
            stage.Main.level = level;
            List<Word> words = ControlMain.listStrings[level].ConvertAll(w => new Word(w.word, w.no));
            long t0 = Stopwatch.GetTimestamp();
            stage.Game.GamePreInit(words);
            stage.Game.WaitForPreparation();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            if (stage.Game.gameStart is not null && stage.Game.layout.LastOutcome.Accepted)
            {
                accepted++;
            }
        }

        times.Sort();
        Console.WriteLine($"title screen to first accepted layout, {times.Count} English levels:");
        Console.WriteLine($"  accepted {accepted} of {times.Count}; median {Percentile(times, 0.5):0.0} ms, p95 {Percentile(times, 0.95):0.0} ms, max {times[^1]:0.0} ms (limit 1500 ms, title shows 2000 ms)");
        return 0;
    }

    private static double Percentile(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
}
