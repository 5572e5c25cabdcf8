namespace Trelva.Game.Economy.Backgrounds;

/// <summary>
/// A small seeded generator (SplitMix64) of our own, so that a picture's index gives the same picture
/// on every machine and runtime version.
/// </summary>
internal sealed class BackgroundRandom
{
    private ulong state;

    public BackgroundRandom(ulong seed) => state = seed;

    public ulong NextUInt64()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt64() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public int Next(int maxExclusive) => (int)(NextUInt64() % (ulong)maxExclusive);

    public bool Chance(float p) => NextFloat() < p;
}
