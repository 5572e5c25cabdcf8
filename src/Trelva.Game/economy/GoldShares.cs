namespace Trelva.Game.Economy;

/// <summary>How a gold reward is split among its flying coins, so that together they carry exactly the reward.</summary>
public static class GoldShares
{
    public const int Coins = 5;

    /// <summary>
    /// <paramref name="coins"/> shares of <paramref name="amount"/>: each gets the whole fifth, and the remainder
    /// goes one coin each to the first coins, so nothing is lost to the division.
    /// </summary>
    public static int[] Split(int amount, int coins = Coins)
    {
        if (coins <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(coins), coins, "at least one coin carries the gold");
        }

        int share = amount / coins;
        int rest = amount - share * coins;
        int[] shares = new int[coins];
        for (int k = 0; k < coins; k++)
        {
            shares[k] = share + (k < Math.Abs(rest) ? Math.Sign(rest) : 0);
        }

        return shares;
    }
}
