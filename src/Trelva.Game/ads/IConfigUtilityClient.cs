using System.Collections;

namespace Trelva.Game.Ads;

/// <summary>
/// What the game asks of an ad client, and the three listeners through which the client reports ad events.
/// Events may come on any thread.
/// </summary>
public abstract class IConfigUtilityClient
{
    public IBannerAdListener? bannerListener;
    public IInterstitialAdListener? interadListener;
    public IRewardVideoAdListener? rewardListener;

    public abstract void initialize();

    public abstract void UpdateOrientation(int targetOri);

    public abstract void ShowBanner(int placeid, BannerPosition pos);

    public abstract void SetBannerVisibility(bool show);

    public abstract void SetBannerVisibility(bool show, bool autopause);

    public abstract void SetPreferedBannerSize(BannerSize size);

    public abstract void ForceUpdateBannerPosition(BannerPosition pos);

    public abstract bool IsBannerLoaded();

    public abstract IEnumerator IsBannerLoadedCo(Action<bool>? callback);

    public abstract void LoadInterstitial();

    public abstract bool IsInterstitialLoaded(int placeid);

    public abstract IEnumerator IsInterstitialLoadedCo(int placeid, Action<bool>? callback);

    public abstract bool ShowInterstitial(int plaiceid);

    public abstract IEnumerator ShowInterstitialCo(int plaiceid, Action<bool>? callback);

    public abstract void LoadRewardVideo();

    public abstract bool IsRewardLoaded();

    public abstract IEnumerator IsRewardLoadedCo(Action<bool>? callback);

    public abstract bool ShowRewardAd();

    public abstract IEnumerator ShowRewardAdCo(Action<bool>? callback);

    public abstract void CleanUp();

    /// <summary>The non-blocking form of a query: one frame later, the blocking answer.</summary>
    protected static IEnumerator AfterOneFrame(Func<bool> query, Action<bool>? callback)
    {
        yield return null;
        callback?.Invoke(query());
    }
}
