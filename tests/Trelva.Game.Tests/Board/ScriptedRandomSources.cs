using Trelva.Game.Board;

namespace Trelva.Game.Tests.Board;

/// <summary>
/// Generators that hand out chosen values: the word order always takes the first word left, and every placement run
/// draws its coins from one script (0 once the script is used up) and 0 for every integer. Counts what was drawn.
/// </summary>
internal sealed class ScriptedRandomSources : IRandomSources
{
    private readonly Queue<double> coins;

    public ScriptedRandomSources(params double[] coins)
    {
        this.coins = new Queue<double>(coins);
        Order = new FirstSource(this);
    }

    public int CoinsDrawn { get; private set; }

    public int PlacementRuns { get; private set; }

    public IRandomSource Order { get; }

    public IRandomSource NewPlacement()
    {
        PlacementRuns++;
        return new FirstSource(this);
    }

    private double NextCoin()
    {
        CoinsDrawn++;
        return coins.Count > 0 ? coins.Dequeue() : 0.0;
    }

    private sealed class FirstSource : IRandomSource
    {
        private readonly ScriptedRandomSources owner;

        public FirstSource(ScriptedRandomSources owner)
        {
            this.owner = owner;
        }

        public double Coin() => owner.NextCoin();

        public int Next(int n) => 0;
    }
}
