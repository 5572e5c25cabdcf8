using BenchmarkDotNet.Attributes;

namespace Trelva.Bench;

/// <summary>One headless frame of each steady screen (<see cref="SteadyScreens"/>): what it costs and what it allocates.</summary>
public class SteadyScreenBenchmark : GameStageBenchmark
{
    public static IEnumerable<string> Screens => SteadyScreens.Names;

    [ParamsSource(nameof(Screens))]
    public string Screen { get; set; } = "board";

    [GlobalSetup]
    public void Setup() => Stage = SteadyScreens.Open(Screen);
}
