using System.Globalization;

namespace Trelva.Bench;

/// <summary>
/// <c>live-heap [LEVELS]</c>: the game screen headless on autoplay (minutes of play in seconds) with a full collection
/// every five levels, printing the managed memory still reachable then and the behaviours alive: what the game keeps
/// as levels go by, without the collector's timing in the way. A figure that climbs level after level is a leak.
/// </summary>
public static class LiveHeapReport
{
    public static int Run(string[] args)
    {
        int levels = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 100;
        using var stage = new GameScreenStage();
        int start = stage.Main.level;
        int last = -1;
        var live = new List<(int Level, double MiB)>();
        for (long frame = 0; stage.Main.level < start + levels && frame < 60L * 60 * 60; frame++)
        {
            stage.Host.Step();
            if (stage.Main.level != last && stage.Main.level % 5 == 0)
            {
                last = stage.Main.level;
                GC.Collect();
                GC.WaitForPendingFinalizers();
                double mib = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
                live.Add((last, mib));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {last,5}  live {mib,7:F2} MiB  behaviours {stage.Host.BehaviourCount}"));
            }
        }

        List<(int Level, double MiB)> settled = live.Where(l => l.Level > start + 15).ToList();
        if (settled.Count >= 2)
        {
            double perLevels = (settled[^1].MiB - settled[0].MiB) / (settled[^1].Level - settled[0].Level) * 100;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"live heap after the first 15 levels: {settled[0].MiB:F2} -> {settled[^1].MiB:F2} MiB, {perLevels:F2} MiB per 100 levels"));
        }

        return 0;
    }
}
