using System.Globalization;
using Trelva.Engine.Storage;

namespace Trelva.Game.Shell;

/// <summary>
/// The player's lasting state in the settings store, one method per key. Every write is flushed at once, so a
/// change survives a crash, except the keys the game leaves to the store's own saving (see <see cref="SetIntLazy"/>).
/// Counts that are created on first read get their initial value written before they are read.
/// </summary>
public sealed class PlayerSettings(SettingsStore store)
{
    public const string Level = "level";
    public const string Gold = "gold";
    public const string Reset = "reset";
    public const string Hint = "hint";
    public const string Magnifier = "magnifier";
    public const string NoAds = "noads";
    public const string HintWord = "hintword";
    public const string Daily = "daily";
    public const string Guide = "guide";
    public const string FirstLevelPrefix = "firstlevel";
    public const string UpdateRemindTimes = "updateremindtimes";
    public const string Rated = "rted";
    public const string Music = "music";
    public const string Sound = "sound";
    public const string PlayerIapCount = "player_iap_count";

    /// <summary>The order ids of the purchases whose content was granted (newest last).</summary>
    public const string GrantedOrders = "iap_granted";

    public SettingsStore Store { get; } = store;

    public bool HasKey(string key) => Store.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    public void SetString(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    /// <summary>A write the store saves with its next flush (on pause, on quit, or with the next flushed key).</summary>
    public void SetIntLazy(string key, int value) => Store.SetInt(key, value);

    /// <summary>Reads a count, storing <paramref name="initial"/> first when the key was never written.</summary>
    public int GetCreated(string key, int initial)
    {
        if (!Store.HasKey(key))
        {
            SetInt(key, initial);
        }

        return Store.GetInt(key, 0);
    }

    public bool GetFlag(string key) => Store.GetInt(key, 0) > 0;

    public static string FirstLevelKey(int n) => FirstLevelPrefix + n.ToString(CultureInfo.InvariantCulture);
}
