/*
 * Forwards each draw to one Random, so an equal seed and call order repeat the same results.
 */
namespace Trelva.Game.Board;

/// <summary>An <see cref="IRandomSource"/> over <see cref="System.Random"/>.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random random;

    public SystemRandomSource(Random random)
    {
        this.random = random;
    }

    public SystemRandomSource(int seed)
        : this(new Random(seed))
    {
    }

    public double Coin() => random.NextDouble();

    /// <summary>
    /// Gives 0 to n-1; a negative n throws.
    /// </summary>
    public int Next(int n) => random.Next(n);
}
