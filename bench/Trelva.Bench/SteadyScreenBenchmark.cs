using BenchmarkDotNet.Attributes;

namespace Trelva.Bench;

/// <summary>One headless frame of each steady screen (<see cref="SteadyScreens"/>): what it costs and what it allocates.</summary>
[MemoryDiagnoser]
public class SteadyScreenBenchmark
{
    private GameScreenStage stage = null!;

    public static IEnumerable<string> Screens => SteadyScreens.Names;

    [ParamsSource(nameof(Screens))]
    public string Screen { get; set; } = "board";

    [GlobalSetup]
    public void Setup() => stage = SteadyScreens.Open(Screen);

    [GlobalCleanup]
    public void Cleanup() => stage.Dispose();

    [Benchmark]
    public int Frame()
    {
        stage.Host.Step();
        return stage.Host.LastFrame.Count;
    }
}
