using Trelva.Game.Board;

namespace Trelva.Game.Tests.Board;

/// <summary>Seeded generators that count the placement runs, one per complete generator run.</summary>
internal sealed class CountingRandomSources : IRandomSources
{
    private readonly SeededRandomSources inner;

    public CountingRandomSources(int seed)
    {
        inner = new SeededRandomSources(seed);
    }

    public int PlacementRuns { get; private set; }

    public IRandomSource Order => inner.Order;

    public IRandomSource NewPlacement()
    {
        PlacementRuns++;
        return inner.NewPlacement();
    }
}
