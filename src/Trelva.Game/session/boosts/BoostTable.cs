using Trelva.Game.Online;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Session;

/// <summary>Every boost of the game, one row each; a new boost is a row here, its button and what its tap does.</summary>
public static class BoostTable
{
    public static readonly Boost Magnifier = new("TapBoost1", PlayerSettings.Magnifier, () => GameConfig.hint_coins, 3, SavesBeforeShop: true);

    public static readonly Boost Hint = new("TapBoost2", PlayerSettings.Hint, () => GameConfig.hint2_coins, 3, SavesBeforeShop: true);

    public static readonly Boost Shuffle = new("TapBoost3", PlayerSettings.Reset, () => GameConfig.shuffle_coins, 3, SavesBeforeShop: false);

    public static readonly IReadOnlyList<Boost> All = [Shuffle, Hint, Magnifier];
}
