namespace Trelva.Bench.ServerLoad;

/// <summary>Latencies and errors of one load run.</summary>
public sealed class LoadFigures
{
    private readonly List<double> milliseconds = new();

    public long Requests => milliseconds.Count;

    public long Errors { get; private set; }

    public TimeSpan Elapsed { get; private set; }

    public double RequestsPerSecond => Requests / Math.Max(0.001, Elapsed.TotalSeconds);

    public void Add(TimeSpan latency, bool ok)
    {
        milliseconds.Add(latency.TotalMilliseconds);
        if (!ok)
        {
            Errors++;
        }
    }

    /// <summary>The latency below which that share of the requests stayed, in milliseconds.</summary>
    public double Percentile(double share)
    {
        if (milliseconds.Count == 0)
        {
            return 0;
        }

        milliseconds.Sort();
        int index = (int)Math.Clamp(Math.Ceiling(share * milliseconds.Count) - 1, 0, milliseconds.Count - 1);
        return milliseconds[index];
    }

    public static LoadFigures Merge(IEnumerable<LoadFigures> parts, TimeSpan elapsed)
    {
        var all = new LoadFigures { Elapsed = elapsed };
        foreach (LoadFigures part in parts)
        {
            all.milliseconds.AddRange(part.milliseconds);
            all.Errors += part.Errors;
        }

        return all;
    }
}
