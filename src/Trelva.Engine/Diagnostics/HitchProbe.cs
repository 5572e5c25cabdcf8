using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Trelva.Engine.Diagnostics;

/// <summary>
/// Where the frame loop's time goes, for finding hitches: each step of a frame and each behaviour's call that takes
/// longer than a threshold is counted under its name (the step, or the call and its behaviour's type), with its
/// longest and total time, and the frames over the frame threshold are counted. Names are made only for slow
/// calls, so a frame without one costs a clock read per call.
/// </summary>
public sealed class HitchProbe(double callThresholdMs = 1, double frameThresholdMs = 8)
{
    private readonly Dictionary<string, Entry> slow = new(StringComparer.Ordinal);
    private readonly double callThreshold = callThresholdMs;
    private readonly double frameThreshold = frameThresholdMs;
    private readonly List<float> frameCpu = [];
    private int frames;
    private int slowFrames;
    private double longestFrame;
    private long countFrom = Stopwatch.GetTimestamp();

    /// <summary>Counts nothing until <paramref name="delay"/> from now has passed (the loading and the title left out).</summary>
    public void CountAfter(TimeSpan delay) => countFrom = Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency);

    private bool Counting => Stopwatch.GetTimestamp() >= countFrom;

    public static long Now() => Stopwatch.GetTimestamp();

    /// <summary>A step of the frame (input, draw list, presenting) that began at <paramref name="start"/> ended now.</summary>
    public void Step(long start, string step)
    {
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (ms > callThreshold)
        {
            Add(step, ms);
        }
    }

    /// <summary>A behaviour's call (<paramref name="call"/>, then <paramref name="detail"/>, of <paramref name="owner"/>) that began at <paramref name="start"/> ended now.</summary>
    public void Call(long start, string call, object? owner, string? detail = null)
    {
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (ms > callThreshold)
        {
            string name = detail is null ? call : call + " " + detail;
            Add(owner is null ? name : name + " of " + owner.GetType().Name, ms);
        }
    }

    /// <summary>
    /// A whole frame that began at <paramref name="start"/> ended now; <paramref name="cpuStartMs"/> is the thread's
    /// processor time then (<see cref="ThreadClock"/>), when known.
    /// </summary>
    public void Frame(long start, double? cpuStartMs = null)
    {
        if (!Counting)
        {
            return;
        }

        if (cpuStartMs is double cpu && ThreadClock.Milliseconds() is double cpuNow && frameCpu.Count < 1 << 20)
        {
            frameCpu.Add((float)(cpuNow - cpu));
        }

        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        frames++;
        longestFrame = Math.Max(longestFrame, ms);
        if (ms > frameThreshold)
        {
            slowFrames++;
        }
    }

    /// <summary>The slow steps and calls, longest first: count, longest and total milliseconds each.</summary>
    public IReadOnlyList<(string Name, int Count, double MaxMs, double TotalMs)> Slowest() =>
        [.. slow.OrderByDescending(p => p.Value.Max).Select(p => (p.Key, p.Value.Count, p.Value.Max, p.Value.Total))];

    public string Report(int top = 25)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"frames {frames}, over {frameThreshold:0.#} ms: {slowFrames}, longest {longestFrame:F1} ms");
        if (frameCpu.Count > 0)
        {
            float[] cpu = [.. frameCpu];
            Array.Sort(cpu);
            text.Append(CultureInfo.InvariantCulture,
                $"; the loop thread's processor time per frame: p50 {cpu[cpu.Length / 2]:F2} ms, p99 {cpu[Math.Min(cpu.Length - 1, (int)(cpu.Length * 0.99))]:F2} ms, max {cpu[^1]:F2} ms, over {frameThreshold:0.#} ms: {cpu.Count(c => c > frameThreshold)}");
        }

        text.Append(CultureInfo.InvariantCulture, $"; steps and calls over {callThreshold:0.#} ms (count, longest, total):\n");
        foreach ((string name, int count, double max, double total) in Slowest().Take(top))
        {
            text.Append(CultureInfo.InvariantCulture, $"  {max,8:F2} ms  {count,6}x  {total,9:F1} ms  {name}\n");
        }

        return text.ToString();
    }

    private void Add(string name, double ms)
    {
        if (!Counting)
        {
            return;
        }

        slow.TryGetValue(name, out Entry e);
        slow[name] = new Entry(e.Count + 1, Math.Max(e.Max, ms), e.Total + ms);
    }

    private readonly record struct Entry(int Count, double Max, double Total);
}
