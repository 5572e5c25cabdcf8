using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Storage;
using Trelva.Game.Content;

namespace Trelva.Game.Online;

/// <summary>
/// The device identity and the usage counters, kept in the settings store. The store is the one of the running
/// game (set when the component wakes); before that the methods answer with their defaults and store nothing.
/// </summary>
public partial class GameConfig
{
    public const string DeviceIdKey = "CommonUtils_deviceId";
    public const string DaysKey = "Common_Days";
    public const string LastDayKey = "Common_LastDay";
    public const string FullAdCountKey = "report_fullad_cnt";
    public const string VideoAdCountKey = "report_videoad_cnt";
    public const string GameOpenCountKey = "CommonDataManager_GameOpenCount";
    public const string IapCountKey = "player_iap_count";
    public const string CountryCodeKey = "countryCode";

    private static readonly string[] PseudoIdProperties = ["BOARD", "BRAND", "CPU_ABI", "DEVICE", "MANUFACTURER", "MODEL", "PRODUCT"];

    private static readonly ProcessLocal<SettingsStore?> Settings = new(() => null);
    private static readonly ProcessLocal<Func<DateTime>> Clock = new(() => () => DateTime.Now);

    /// <summary>The settings store the identity and counters live in.</summary>
    public static SettingsStore? prefs { get => Settings.Value; set => Settings.Value = value; }

    /// <summary>The local clock (tests set their own).</summary>
    public static Func<DateTime> Now { get => Clock.Value; set => Clock.Value = value; }

    /// <summary>Stores the network's country code once, and only a code of exactly two characters.</summary>
    public static void StoreCountryCodeOnce()
    {
        if (prefs is null || prefs.HasKey(CountryCodeKey))
        {
            return;
        }

        string code = GetISOCountryCode();
        if (code.Length == 2)
        {
            prefs.SetString(CountryCodeKey, code);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        prefs = Host.Settings;
    }

    public static string GetDeviceId()
    {
        string stored = prefs?.GetString(DeviceIdKey, "") ?? "";
        if (stored.Length > 10)
        {
            return stored;
        }

        string id = "Guest_" + BuildUuid();
        prefs?.SetString(DeviceIdKey, id);
        prefs?.Save();
        return id;
    }

    private static string BuildUuid()
    {
        var runtime = ControlLoading.JavaRuntime;
        var pseudo = new System.Text.StringBuilder("35");
        foreach (string property in PseudoIdProperties)
        {
            pseudo.Append((char)('0' + Read(() => runtime.GetBuildProperty(property)).Length % 10));
        }

        string serial = Read(() => runtime.GetBuildProperty("SERIAL"));
        if (serial.Length < 10)
        {
            string random = Read(runtime.RandomUuid);
            return Guid.TryParse(random, out Guid parsed) ? parsed.ToString("D") : Guid.NewGuid().ToString("D");
        }

        return FromHalves(StringHash(pseudo.ToString()), StringHash(serial));
    }

    /// <summary>A UUID text from two 64-bit halves, most significant first, lower-case 8-4-4-4-12.</summary>
    public static string FromHalves(long most, long least)
    {
        string hex = ((ulong)most).ToString("x16") + ((ulong)least).ToString("x16");
        return $"{hex[..8]}-{hex[8..12]}-{hex[12..16]}-{hex[16..20]}-{hex[20..]}";
    }

    /// <summary>A stable 32-bit hash of the text's characters (31 * h + c), sign-extended by its caller's use.</summary>
    public static int StringHash(string text)
    {
        int h = 0;
        foreach (char c in text)
        {
            h = unchecked(31 * h + c);
        }

        return h;
    }

    private static string Read(Func<string> query)
    {
        try
        {
            return query() ?? "";
        }
        catch (Exception e)
        {
            Log.Info($"<Config> device property not readable: {e.Message}");
            return "";
        }
    }

    /// <summary>Days of use: advances by one on the first call of a new day of the year.</summary>
    public static int GetUserDays()
    {
        int days = prefs?.GetInt(DaysKey, 0) ?? 0;
        int last = prefs?.GetInt(LastDayKey, 0) ?? 0;
        int today = Now().DayOfYear;
        if (today != last)
        {
            days++;
            prefs?.SetInt(DaysKey, days);
            prefs?.SetInt(LastDayKey, today);
        }

        return days;
    }

    /// <summary>The network's country code, or "" when it cannot be had.</summary>
    public static string GetISOCountryCode() => Read(ControlLoading.JavaRuntime.GetNetworkCountryIso);

    public static string TryGetCountryCode() => prefs?.GetString(CountryCodeKey, "") ?? "";

    public static string CountryCode => TryGetCountryCode();

    public static void AddFulladCnt(int addvalue) => AddAndFlush(FullAdCountKey, addvalue);

    public static void AddVideoadCnt(int addvalue) => AddAndFlush(VideoAdCountKey, addvalue);

    public static int GetFulladCnt() => prefs?.GetInt(FullAdCountKey, 0) ?? 0;

    public static int GetVideoadCnt() => prefs?.GetInt(VideoAdCountKey, 0) ?? 0;

    public static int TryGetIAPCount() => prefs?.GetInt(IapCountKey, 0) ?? 0;

    public static void TrySetIAPCount(int icnt) => prefs?.SetInt(IapCountKey, icnt);

    public static int IAPCount
    {
        get => TryGetIAPCount();
        set => TrySetIAPCount(value);
    }

    public static int GetGameOpenCount() => prefs?.GetInt(GameOpenCountKey, 0) ?? 0;

    public static void AddGameOpenCount() => prefs?.SetInt(GameOpenCountKey, GetGameOpenCount() + 1);

    private static void AddAndFlush(string key, int add)
    {
        if (prefs is null)
        {
            return;
        }

        prefs.SetInt(key, prefs.GetInt(key, 0) + add);
        prefs.Save();
    }
}
