using BenchmarkDotNet.Attributes;

namespace Trelva.Bench;

/// <summary>One headless frame of a game stage that the benchmark's set-up opened; the stage goes with the cleanup.</summary>
[MemoryDiagnoser]
public abstract class GameStageBenchmark
{
    protected GameScreenStage Stage { get; set; } = null!;

    [GlobalCleanup]
    public void Cleanup() => Stage.Dispose();

    [Benchmark]
    public int Frame()
    {
        Stage.Host.Step();
        return Stage.Host.LastFrame.Count;
    }
}
