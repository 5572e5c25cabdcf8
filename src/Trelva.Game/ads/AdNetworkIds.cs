namespace Trelva.Game.Ads;

/// <summary>
/// The ad units of the two networks and the second network's SDK key: settings of the build, which the environment
/// (TRELVA_ADMOB_..._ID, TRELVA_MAX_..._ID, TRELVA_MAX_SDK_KEY, TRELVA_APP_OPEN_ID) may replace.
/// </summary>
public static class AdNetworkIds
{
    public static string AdmobInterstitial { get; set; } = Setting("TRELVA_ADMOB_FULL_ID", "ca-app-pub-0000000000000000/3000000002");

    public static string AdmobRewarded { get; set; } = Setting("TRELVA_ADMOB_REWARD_ID", "ca-app-pub-0000000000000000/3000000003");

    public static string AdmobBanner { get; set; } = Setting("TRELVA_ADMOB_BANNER_ID", "ca-app-pub-0000000000000000/3000000001");

    public static string AdmobAppOpen { get; set; } = Setting("TRELVA_APP_OPEN_ID", "ca-app-pub-0000000000000000/3000000004");

    public static string MaxInterstitial { get; set; } = Setting("TRELVA_MAX_FULL_ID", "7f3a9c2e5b1d4a02");

    public static string MaxRewarded { get; set; } = Setting("TRELVA_MAX_REWARD_ID", "7f3a9c2e5b1d4a03");

    public static string MaxBanner { get; set; } = Setting("TRELVA_MAX_BANNER_ID", "7f3a9c2e5b1d4a01");

    public static string MaxSdkKey { get; set; } = Setting("TRELVA_MAX_SDK_KEY", "trelva-desktop-house-ads-" + new string('0', 61));

    private static string Setting(string name, string fallback) =>
        Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : fallback;
}
