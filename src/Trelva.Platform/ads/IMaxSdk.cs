namespace Trelva.Platform.Ads;

/// <summary>The second ad network as the game uses it. Events come on the network's threads.</summary>
public interface IMaxSdk
{
    event Action? SdkInitialized;

    MaxAdEvents Interstitial { get; }

    MaxAdEvents Rewarded { get; }

    MaxAdEvents Banner { get; }

    void SetSdkKey(string key);

    void InitializeSdk();

    void LoadInterstitial(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewardedAd(string adUnitId);

    void ShowRewardedAd(string adUnitId);

    /// <summary>A banner at the bottom centre; it starts loading at once.</summary>
    void CreateBanner(string adUnitId);

    void SetBannerBackgroundColor(string adUnitId, uint argb);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}
