namespace Trelva.Game.Board;

/// <summary>Generators that repeat the same sequence for the same seed, for tests and reports.</summary>
public sealed class SeededRandomSources : IRandomSources
{
    private readonly Random placementSeeds;

    public SeededRandomSources(int seed)
    {
        Order = new SystemRandomSource(seed);
        placementSeeds = new Random(unchecked(seed * 31 + 7));
    }

    public IRandomSource Order { get; }

    public IRandomSource NewPlacement() => new SystemRandomSource(placementSeeds.Next());
}
