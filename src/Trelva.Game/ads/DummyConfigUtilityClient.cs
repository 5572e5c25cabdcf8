/*
 * Stands in for an ad client where no ads are to run: commands do nothing, and each query or show
 * answers false, directly or through its coroutine. Initialize must come before event
 * subscriptions, because the listener fields are null until then. The coroutines share
 * AfterOneFrame, so a caller gets its answer a frame later and not inside the call.
 */
using System.Collections;

namespace Trelva.Game.Ads;

/// <summary>An ad client without ads: nothing loads, every query and show answers false.</summary>
public sealed class DummyConfigUtilityClient : IConfigUtilityClient
{
    public static readonly List<string> BannerADID = ["dummyid"];
    public static readonly List<string> InterADID = ["dummyid"];

    /// <summary>
    /// Creates the listeners although nothing loads, so that code which attaches handlers finds
    /// objects and not null. A second call replaces all three, and handlers attached to the old
    /// ones stay behind with them.
    /// </summary>
    public override void initialize()
    {
        bannerListener = new AdmobAdaptorBannerAdListener();
        interadListener = new AdmobAdaptorInterstitialAdListener();
        rewardListener = new AdmobAdaptorRewardVideoAdListener();
    }

    public override void UpdateOrientation(int targetOri)
    {
    }

    public override void ShowBanner(int placeid, BannerPosition pos)
    {
    }

    public override void SetBannerVisibility(bool show)
    {
    }

    public override void SetBannerVisibility(bool show, bool autopause)
    {
    }

    public override void SetPreferedBannerSize(BannerSize size)
    {
    }

    public override void ForceUpdateBannerPosition(BannerPosition pos)
    {
    }

    public override bool IsBannerLoaded() => false;

    /// <summary>
    /// The callback may be null; the coroutine still waits its one frame and then ends.
    /// </summary>
    public override IEnumerator IsBannerLoadedCo(Action<bool>? callback) => AfterOneFrame(() => false, callback);

    public override void LoadInterstitial()
    {
    }

    public override bool IsInterstitialLoaded(int placeid) => false;

    public override IEnumerator IsInterstitialLoadedCo(int placeid, Action<bool>? callback) => AfterOneFrame(() => false, callback);

    public override bool ShowInterstitial(int plaiceid) => false;

    public override IEnumerator ShowInterstitialCo(int plaiceid, Action<bool>? callback) => AfterOneFrame(() => false, callback);

    public override void LoadRewardVideo()
    {
    }

    public override bool IsRewardLoaded() => false;

    public override IEnumerator IsRewardLoadedCo(Action<bool>? callback) => AfterOneFrame(() => false, callback);

    public override bool ShowRewardAd() => false;

    public override IEnumerator ShowRewardAdCo(Action<bool>? callback) => AfterOneFrame(() => false, callback);

    public override void CleanUp()
    {
    }
}
