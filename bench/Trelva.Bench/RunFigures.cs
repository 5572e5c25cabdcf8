namespace Trelva.Bench;

/// <summary>What one measured run of a windowed program gave.</summary>
public sealed record RunFigures(double Cores, double CpuMsPerFrame, double RssMiB, double FirstFrameMs, double LoopP50, double LoopP99, double LoopMax)
{
    public static RunFigures Median(IReadOnlyList<RunFigures> runs) => new(
        Mid(runs, r => r.Cores), Mid(runs, r => r.CpuMsPerFrame), Mid(runs, r => r.RssMiB), Mid(runs, r => r.FirstFrameMs),
        Mid(runs, r => r.LoopP50), Mid(runs, r => r.LoopP99), Mid(runs, r => r.LoopMax));

    private static double Mid(IReadOnlyList<RunFigures> runs, Func<RunFigures, double> figure)
    {
        double[] sorted = [.. runs.Select(figure).Order()];
        return sorted[sorted.Length / 2];
    }
}
