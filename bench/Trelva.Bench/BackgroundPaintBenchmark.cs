using BenchmarkDotNet.Attributes;
using Trelva.Engine.Backend;
using Trelva.Game.Economy.Backgrounds;

namespace Trelva.Bench;

/// <summary>Painting one chapter picture at the window's default size and at the full reference size.</summary>
[MemoryDiagnoser]
public class BackgroundPaintBenchmark
{
    [Params(540, 1080)]
    public int Width { get; set; }

    // One picture of each kind: hills, bokeh, sea, ribbons, dunes, clouds, mountains.
    [Params(0, 1, 2, 3, 4, 5, 6)]
    public int Index { get; set; }

    [Benchmark]
    public TextureData Paint() => ChapterBackgroundPainter.Paint(Index, Width, Width * 16 / 9);
}
