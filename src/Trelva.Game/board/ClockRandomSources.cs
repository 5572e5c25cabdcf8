namespace Trelva.Game.Board;

/// <summary>
/// The game's generators: the word order is seeded from the clock once, and every placement run is seeded with the
/// millisecond of the wall-clock time at which it starts.
/// </summary>
public sealed class ClockRandomSources : IRandomSources
{
    private readonly TimeProvider clock;

    public ClockRandomSources(TimeProvider clock)
    {
        this.clock = clock;
        Order = new SystemRandomSource(unchecked((int)clock.GetUtcNow().Ticks));
    }

    public IRandomSource Order { get; }

    public IRandomSource NewPlacement() => new SystemRandomSource(clock.GetLocalNow().Millisecond);
}
