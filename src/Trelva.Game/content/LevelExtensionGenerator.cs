namespace Trelva.Game.Content;

/// <summary>
/// Knuth's subtractive generator, kept in this exact form because the order of the extra levels depends on it:
/// every start and every device must draw the same sequence from the same seed.
/// </summary>
public sealed class LevelExtensionGenerator
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;

    private readonly int[] seedArray = new int[56];
    private int inext;
    private int inextp;

    public LevelExtensionGenerator(int seed)
    {
        int t = seed == int.MinValue ? MBIG : Math.Abs(seed);
        int mj = MSEED - t;
        seedArray[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            seedArray[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += MBIG;
            }

            mj = seedArray[ii];
        }

        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                seedArray[i] -= seedArray[1 + (i + 30) % 55];
                if (seedArray[i] < 0)
                {
                    seedArray[i] += MBIG;
                }
            }
        }

        inext = 0;
        inextp = 21;
    }

    /// <summary>The next draw, 0 to 2147483646.</summary>
    public int Next()
    {
        if (++inext >= 56)
        {
            inext = 1;
        }

        if (++inextp >= 56)
        {
            inextp = 1;
        }

        int v = seedArray[inext] - seedArray[inextp];
        if (v == MBIG)
        {
            v--;
        }

        if (v < 0)
        {
            v += MBIG;
        }

        seedArray[inext] = v;
        return v;
    }
}
