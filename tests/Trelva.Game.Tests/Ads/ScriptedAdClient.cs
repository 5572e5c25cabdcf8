/*
 * Replaces the ad networks with answers chosen by the test, so that the game's decisions about ads
 * can be checked without loading or timing. Install creates the listeners, puts the client into
 * the static ControlAds and marks AdMob as ready. Shows are then counted rather than displayed,
 * and the coroutine forms go through the same methods as the direct ones. ControlAds outlives a
 * test, so its state should be reset afterwards.
 */
using System.Collections;
using Trelva.Game.Ads;

namespace Trelva.Game.Tests.Ads;

/// <summary>An ad client whose answers the test sets; it counts the shows it is asked for.</summary>
public sealed class ScriptedAdClient : IConfigUtilityClient
{
    public bool InterstitialReady { get; set; } = true;

    public bool RewardReady { get; set; } = true;

    public bool BannerLoaded { get; set; }

    /// <summary>
    /// Null until the game first sets the visibility, which separates "never asked" from "asked to
    /// hide".
    /// </summary>
    public bool? BannerVisible { get; private set; }

    public int InterstitialShows { get; private set; }

    public int RewardShows { get; private set; }

    /// <summary>Every show finds another ad loaded at once, as with a network that refills instantly.</summary>
    public bool Refill { get; set; } = true;

    public override void initialize()
    {
        bannerListener = new AdmobAdaptorBannerAdListener();
        interadListener = new AdmobAdaptorInterstitialAdListener();
        rewardListener = new AdmobAdaptorRewardVideoAdListener();
    }

    public override bool ShowInterstitial(int plaiceid)
    {
        // Counts the request whatever InterstitialReady says, so the number reflects what the game
        // asked for and not what was available.
        InterstitialShows++;
        // Sets both network flags again, so a second request in the same run is not held back for
        // lack of an ad. With Refill off, the flags stay as the game left them.
        if (Refill)
        {
            ControlAds.admob_full_ok = true;
            ControlAds.applovin_full_ok = true;
        }

        return true;
    }

    public override bool ShowRewardAd()
    {
        // No ad opens and no listener is told, so a test that needs a reward has to raise it
        // itself.
        RewardShows++;
        return true;
    }

    public override bool IsInterstitialLoaded(int placeid) => InterstitialReady;

    public override bool IsRewardLoaded() => RewardReady;

    public override bool IsBannerLoaded() => BannerLoaded;

    public override void SetBannerVisibility(bool show) => BannerVisible = show;

    /// <summary>
    /// autopause is ignored; both overloads leave the same trace in BannerVisible.
    /// </summary>
    public override void SetBannerVisibility(bool show, bool autopause) => BannerVisible = show;

    public override void UpdateOrientation(int targetOri)
    {
    }

    public override void ShowBanner(int placeid, BannerPosition pos)
    {
    }

    public override void SetPreferedBannerSize(BannerSize size)
    {
    }

    public override void ForceUpdateBannerPosition(BannerPosition pos)
    {
    }

    public override IEnumerator IsBannerLoadedCo(Action<bool>? callback) => AfterOneFrame(IsBannerLoaded, callback);

    public override void LoadInterstitial()
    {
    }

    public override IEnumerator IsInterstitialLoadedCo(int placeid, Action<bool>? callback) => AfterOneFrame(() => InterstitialReady, callback);

    /// <summary>
    /// Runs the direct method, so a show made through the coroutine is counted and refills the
    /// flags in the same way.
    /// </summary>
    public override IEnumerator ShowInterstitialCo(int plaiceid, Action<bool>? callback) => AfterOneFrame(() => ShowInterstitial(plaiceid), callback);

    public override void LoadRewardVideo()
    {
    }

    public override IEnumerator IsRewardLoadedCo(Action<bool>? callback) => AfterOneFrame(IsRewardLoaded, callback);

    public override IEnumerator ShowRewardAdCo(Action<bool>? callback) => AfterOneFrame(ShowRewardAd, callback);

    public override void CleanUp()
    {
    }

    /// <summary>Puts this client in use with both ready flags set.</summary>
    public ScriptedAdClient Install()
    {
        // Comes before the client is put in use, so its listeners exist by the time ControlAds can
        // reach it.
        initialize();
        ControlAds.configClient = this;
        // applovin_full_ok is left alone here; it turns true on the first interstitial if Refill
        // is on.
        ControlAds.admob_full_ok = true;
        ControlAds.admob_video_ok = true;
        return this;
    }
}
