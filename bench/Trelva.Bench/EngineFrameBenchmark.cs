using BenchmarkDotNet.Attributes;
using Trelva.Engine.Hosting;

namespace Trelva.Bench;

/// <summary>
/// One headless frame (updates, layout, draw-list build) of a board of 120 letter tiles with soft shadows, whose
/// letters fade in and out. Steady state: the scene is built and warmed up before measuring.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1080, 1920);
        TileBoardScene.Build(host.LoadEmptyScene("Bench"));
        host.Step(120);
        if (host.LastFrame.Count != TileBoardScene.Columns * TileBoardScene.Rows * 3)
        {
            throw new InvalidOperationException($"expected a shadow, a box and a letter per tile, got {host.LastFrame.Count} commands");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Frame()
    {
        host.Step();
        return host.LastFrame.Count;
    }
}
