using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.Economy;

/// <summary>
/// The usual payout of a reward: five coins from the coin template on an overlay layer, made in the order 5 to 1
/// (the last made starts first), flying from a start point to the gold counter with a share of the reward each.
/// </summary>
public static class CoinFlight
{
    /// <summary>
    /// Launches the coins of a reward the player has earned. The amount is owed (and stored as owed) until the coins
    /// land, so a game closed or killed while they fly pays it at its next start.
    /// </summary>
    /// <param name="playTime">The coins' flight time; null keeps the coin's own.</param>
    public static void Launch(IEconomyHost? main, Template? preGold, Node? layer, Vector2 from, Node? imageShop, int amount, float? playTime = null)
    {
        if (main is not null && amount > 0)
        {
            main.OweGift(main.OwedGift() + amount);
            main.Prefs.Save();
        }

        if (preGold is null || layer is null)
        {
            // No coin layer in this scene: the gold still arrives.
            main?.PayGift(amount);
            return;
        }

        Vector2 to = imageShop?.WorldPosition ?? Vector2.Zero;
        int[] shares = GoldShares.Split(amount, GoldShares.Coins);
        for (int order = GoldShares.Coins; order >= 1; order--)
        {
            Node coin = preGold.Instantiate(layer);
            coin.WorldPosition = from;
            ImageGold? flight = coin.GetComponent<ImageGold>();
            if (flight is null)
            {
                coin.Destroy();
                main?.PayGift(shares[order - 1]);
                continue;
            }

            flight.controlMain ??= main;
            flight.SetTargetPosition(to);
            flight.SetGold(shares[order - 1]);
            flight.isGift = true;
            if (playTime is float time)
            {
                flight.SetPlayTime(time);
            }

            flight.Move(order);
        }
    }
}
