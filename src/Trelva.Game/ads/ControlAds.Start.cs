using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Platform.Java;

namespace Trelva.Game.Ads;

public partial class ControlAds
{
    /// <summary>Starts the ads once, from the loading scene; <paramref name="mb"/> outlives the scene change.</summary>
    public static void InitAds(Behaviour mb, AdServices services)
    {
        mainThread = mb.Host.MainThread;
        counters = mb.Host.Settings;
        AdRevenueReport.attribution = services.Attribution;
        AdRevenueReport.analytics2 = services.Analytics2;
        var adaptor = new ConfigUtilityClientAdmobAdaptor(services.Admob, services.Max, new ConfigUtilityClient(services.Bridge))
        {
            isShowAds = () => Instance?.control?.isShowAds() ?? StoredShowAds(mb),
        };
        adaptor.SetHost(mb);
        configClient = adaptor;
        if (!Try("start the ads", adaptor.initialize))
        {
            return;
        }

        ShowBanner();

        // A player who is shown no banner (ad removal, or below the ad level) must not see the first one flash up
        // before the game scene hides it: it stays hidden once loaded until the main controller makes room for it.
        if (!StoredShowAds(mb))
        {
            Try("hide the banner", () => configClient?.SetBannerVisibility(false));
        }

        LoadInterstitial();
        LoadRewardVideo();
    }

    /// <summary>Before the game scene exists: no ad removal stored and the stored level high enough.</summary>
    public static bool StoredShowAds(Behaviour mb) =>
        mb.Host.Settings.GetInt("noads", 0) == 0
        && mb.Host.Settings.GetInt("level", 0) >= Online.GameConfig.after_level;

    public static void ShowBanner()
    {
        if (configClient?.bannerListener is { } listener)
        {
            listener.OnSuccess += BannerOnSuccess;
        }

        Try("ask for a banner", () => configClient?.ShowBanner(0, BannerPosition.Bottom));
    }

    public static void LoadInterstitial()
    {
        Log.Info("LoadInterAd");
        if (configClient?.interadListener is { } listener)
        {
            listener.OnDismiss += InterstitialOnClosed;
            listener.OnSuccess += Full_HandleOnAdLoaded;
            listener.OnFailure += Full_HandleOnAdFailed;
        }

        Try("load an interstitial", () => configClient?.LoadInterstitial());
    }

    public static void LoadRewardVideo()
    {
        if (configClient?.rewardListener is { } listener)
        {
            listener.OnFinishWithReward += RewardAdOnFinishWithRewarded;
            listener.OnDismiss += RewardAdOnClosed;
            listener.OnShow += RewardAdOnShow;
            listener.OnSuccess += RewardAdOnSuccess;
        }

        Try("load a rewarded video", () => configClient?.LoadRewardVideo());
    }

    /// <summary>The banner height in pixels the maker's library suggests (0 without one).</summary>
    public static int getSuggestBannerAdHeight(IJavaBridge? bridge)
    {
        try
        {
            return bridge?.FindClass("com.utility.ad.AdManager")?.CallStatic("getSuggestBannerAdHeight") is int pixels ? pixels : 0;
        }
        catch (Exception e)
        {
            Log.Error("<Admob Mediation> no banner height", e);
            return 0;
        }
    }

    // ---- client events: any thread; flags only ----

    public static void BannerOnSuccess(object? sender, EventArgs e)
    {
        if (Instance?.control?.IsMoveBottom() != true)
        {
            Try("hide the banner", () => configClient?.SetBannerVisibility(false));
        }
    }

    public static void Full_HandleOnAdLoaded(object? sender, EventArgs e)
    {
        Log.Info("InterLoaded");
        admob_full_ok = true;
    }

    public static void Full_HandleOnAdFailed(object? sender, EventArgs e) => Log.Info("InterFailed");

    public static void InterstitialOnClosed(object? sender, EventArgs e)
    {
        refresh = true;

        // Inside the window an ad is not a trip to the background: its close is the return that the flag waits for.
        applicationPauseByAd = false;
    }

    public static void RewardAdOnSuccess(object? sender, EventArgs e)
    {
        admob_video_ok = true;
        videoStateChanged = true;
    }

    public static void RewardAdOnShow(object? sender, EventArgs e) => isFinished = false;

    public static void RewardAdOnFinishWithRewarded(object? sender, EventArgs e) => isFinished = true;

    public static void RewardAdOnClosed(object? sender, EventArgs e)
    {
        applicationPauseByAd = false;
        Instance_OnAdRewarded();
    }

    /// <summary>Queues the reward step on the main thread; it runs on the next frame.</summary>
    public static void Instance_OnAdRewarded() => mainThread?.Enqueue(RewardStep);
}
