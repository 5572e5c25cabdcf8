using System.Globalization;
using Trelva.Engine.Logging;
using Trelva.Engine.Storage;
using Trelva.Game.Online;

namespace Trelva.Game.Shell.Prefs;

/// <summary>
/// The player's lasting state in the settings store: every key the game keeps there, with its default, read and
/// written through this one class. Every write is flushed at once, so a change survives a crash, except the lazy
/// keys, which wait for the store's next flush (on pause, on quit, or with the next flushed key). The counts that
/// are created on first read get their initial value written (and flushed) before they are read.
/// </summary>
public sealed class PlayerSettings(SettingsStore store)
{
    /// <summary>More boosts, or a larger gift, than any play can gather: a larger stored count is damage.</summary>
    public const int MaxBoosts = 1_000_000;
    public const int MaxGift = 1_000_000;

    /// <summary>The most letters a word of a saved board can have (its longest side).</summary>
    public const int MaxWordLetters = 32;

    // A level past the last is played as the last level (never back to the first): only a negative level is damage.
    public static readonly IntKey Level = new("level", Min: 0);
    // Gold has the whole range: its changes saturate at the ends and paying may take it below zero, so any stored
    // balance is one the game can have made.
    public static readonly IntKey Gold = new("gold", Created: () => GameConfig.init_coins);
    public static readonly IntKey Reset = new("reset", Created: () => GameConfig.init_boostcnt, Min: 0, Max: MaxBoosts);
    public static readonly IntKey Hint = new("hint", Created: () => GameConfig.init_boostcnt, Min: 0, Max: MaxBoosts);
    public static readonly IntKey Magnifier = new("magnifier", Created: () => GameConfig.init_boostcnt, Min: 0, Max: MaxBoosts);
    public static readonly IntKey NoAds = new("noads");
    public static readonly StringKey HintWord = new("hintword");
    public static readonly IntKey Daily = new("daily");
    public static readonly IntKey Guide = new("guide", Lazy: true);
    public static readonly IntKey UpdateRemindTimes = new("updateremindtimes");
    public static readonly IntKey Rated = new("rted");
    public static readonly IntKey Music = new("music", Created: () => 1, Min: 0, Max: 1);
    public static readonly IntKey Sound = new("sound", Created: () => 1, Min: 0, Max: 1);

    /// <summary>The gift of a tenth level won and not yet all paid: written with the level, so it is never lost.</summary>
    public static readonly IntKey GiftGold = new("giftgold", Lazy: true, Min: 0, Max: MaxGift);

    /// <summary>
    /// The daily gift a player picked and was not yet paid: its kind (-1 none) and what it pays (gold, or a count of
    /// one boost). Stored when the box opens; cleared in the write that pays it.
    /// </summary>
    public static readonly IntKey CheckinMode = new("checkinmode", Default: -1, Lazy: true, Min: -1, Max: 5);
    public static readonly IntKey CheckinAmount = new("checkinamount", Lazy: true, Min: 0, Max: MaxGift);

    /// <summary>The highest level the player has reached; replaying an earlier level from the map keeps it.</summary>
    public static readonly IntKey MaxLevel = new("maxlevel", Min: 0);

    // The level in play's counters, beside its files (no word is longer than a board of 32 columns and rows).
    public static readonly IntKey HintUse = new("hintuse", Min: 0, Max: MaxWordLetters);
    public static readonly IntKey MagicUse = new("magicuse", Min: 0, Max: MaxWordLetters);
    public static readonly IntKey MagnifiterNo = new("magnifiterno", Default: -1, Min: -1, Max: MaxWordLetters * MaxWordLetters);

    public static readonly StringKey CountryCode = new("countryCode", Lazy: true);
    public static readonly IntKey IapCount = new("player_iap_count", Lazy: true, Min: 0);

    /// <summary>The order ids of the purchases whose content was granted (newest last); saved with the grant.</summary>
    public static readonly StringKey GrantedOrders = new("iap_granted", Lazy: true);
    public static readonly StringKey DeviceId = new("CommonUtils_deviceId", Lazy: true);

    public const string FirstLevelPrefix = "firstlevel";

    /// <summary>The once-only marker of <paramref name="n"/> (first launch, guides, rating prompts at a level).</summary>
    public static IntKey FirstLevel(int n) => new(FirstLevelPrefix + n.ToString(CultureInfo.InvariantCulture));

    public SettingsStore Store { get; } = store;

    public int Get(IntKey key)
    {
        if (key.Created is { } initial && !Store.HasKey(key.Name))
        {
            Set(key with { Lazy = false }, initial());
        }

        int value = Store.GetInt(key.Name, key.Default);
        if (value >= key.Min && value <= key.Max)
        {
            return value;
        }

        // A value of the right kind but out of range is damage: it gives way to the first value, the rest stays.
        int fallback = key.Fallback;
        Log.Error($"<Prefs> the stored {key.Name} {value} is outside {key.Min}..{key.Max}: {fallback} is used");
        Set(key with { Lazy = false }, fallback);
        return fallback;
    }

    /// <summary>A flag: set when its value is greater than 0.</summary>
    public bool IsSet(IntKey key) => Get(key) > 0;

    public void Set(IntKey key, int value)
    {
        Store.SetInt(key.Name, value);
        Flush(key.Lazy);
    }

    public void Set(IntKey key, bool flag) => Set(key, flag ? 1 : 0);

    public string Get(StringKey key) => Store.GetString(key.Name, key.Default);

    public void Set(StringKey key, string value)
    {
        Store.SetString(key.Name, value);
        Flush(key.Lazy);
    }

    public bool Has(IntKey key) => Store.HasKey(key.Name);

    /// <summary>Removes a key; like the lazy writes, the removal waits for the store's next flush.</summary>
    public void Delete(IntKey key) => Store.DeleteKey(key.Name);

    /// <summary>Writes the store to the disk now.</summary>
    public void Save() => Store.Save();

    private void Flush(bool lazy)
    {
        if (!lazy)
        {
            Store.Save();
        }
    }
}
