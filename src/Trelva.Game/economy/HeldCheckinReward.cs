using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Economy;

/// <summary>
/// The daily gift from the moment its box opens until it is paid, kept in the player's settings: a game closed or
/// killed before Collect pays it at its next start, and the payment clears it in the same write, so it is paid once.
/// </summary>
public sealed class HeldCheckinReward(PlayerSettings prefs)
{
    /// <summary>Stores the gift and writes it at once (it is on screen from now on).</summary>
    public void Hold(int mode, int amount)
    {
        prefs.Set(PlayerSettings.CheckinMode, mode);
        prefs.Set(PlayerSettings.CheckinAmount, Math.Max(0, amount));
        prefs.Save();
    }

    /// <summary>The gift held, if any.</summary>
    public (int Mode, int Amount)? Held()
    {
        int mode = prefs.Get(PlayerSettings.CheckinMode);
        return mode < 0 ? null : (mode, prefs.Get(PlayerSettings.CheckinAmount));
    }

    /// <summary>Forgets the gift; written with the next flushed write, which is the payment's own.</summary>
    public void Release()
    {
        prefs.Set(PlayerSettings.CheckinMode, -1);
        prefs.Set(PlayerSettings.CheckinAmount, 0);
    }

    /// <summary>What a gift of <paramref name="mode"/> pays: one boost for the boost kinds, else its gold.</summary>
    public static int AmountOf(int mode, int gold) => IsBoost(mode) ? 1 : gold;

    public static bool IsBoost(int mode) => mode is >= 0 and <= 2;

    /// <summary>Adds <paramref name="count"/> of the boost of <paramref name="mode"/> (0 magnifier, 1 hint, 2 reset).</summary>
    public static void AddBoost(IEconomyHost main, int mode, int count)
    {
        switch (mode)
        {
            case 0: main.SetMagnifierCount(main.GetMagnifierCount() + count); break;
            case 1: main.SetHintCount(main.GetHintCount() + count); break;
            case 2: main.SetResetCount(main.GetResetCount() + count); break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "not a boost");
        }
    }
}
