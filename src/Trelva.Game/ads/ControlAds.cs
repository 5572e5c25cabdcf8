using Trelva.Engine;
using Trelva.Engine.Logging;

namespace Trelva.Game.Ads;

/// <summary>
/// The ad orchestration as the rest of the game calls it. No ad network is wired in yet, so no ad is ever ready:
/// nothing is shown and nothing is paid. Requests are counted so that the gates deciding when to ask can be seen.
/// </summary>
public partial class ControlAds : Behaviour
{
    /// <summary>A full-screen ad (or its pre-ad cover) is in front: the board and the Back key wait.</summary>
    public static bool isADcovering { get => Covering.Value; set => Covering.Value = value; }

    /// <summary>The last pause came from an ad, a purchase or a page we opened: the return shows no pause ad.</summary>
    public static bool applicationPauseByAd { get => PausedByAd.Value; set => PausedByAd.Value = value; }

    private static readonly ProcessLocal<bool> Covering = new(() => false);
    private static readonly ProcessLocal<bool> PausedByAd = new(() => false);

    /// <summary>Whether a banner has loaded; none ever does without an ad network.</summary>
    public bool bannerLoaded;

    /// <summary>The suggested banner height in pixels; 0 without an ad network.</summary>
    public int bannerHeightPixels;

    public bool IsBannerVisible { get; private set; }

    public int InterstitialRequests { get; private set; }

    public int PauseAdRequests { get; private set; }

    public List<int> RewardVideoRequests { get; } = new();

    public bool IsBannerLoaded() => bannerLoaded;

    public int getSuggestBannerAdHeight() => bannerHeightPixels;

    public void SetBannerVisible(bool visible) => IsBannerVisible = visible && bannerLoaded;

    public void ShowInterstitial()
    {
        InterstitialRequests++;
        Log.Info("<Admob Mediation> interstitial asked for: none is loaded");
    }

    public void showPauseAd() => PauseAdRequests++;

    public void ShowRewardVideo(int source)
    {
        RewardVideoRequests.Add(source);
        Log.Info("<Admob Mediation> rewarded video asked for: none is loaded");
    }

    public bool IsRewardLoaded() => false;
}
