namespace Trelva.Platform.Ads;

/// <summary>The first ad network (with its mediation) as the game uses it. Answers come on the network's threads.</summary>
public interface IAdmobSdk
{
    void Initialize(Action onInitialized);

    /// <summary>Loads an interstitial; the answer carries the ad or an error text.</summary>
    void LoadInterstitial(string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded);

    void LoadRewarded(string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded);

    void LoadAppOpen(string adUnitId, bool portrait, Action<IAdmobFullScreenAd?, string?> onLoaded);

    /// <summary>A banner view at the bottom (position 1) or top (0); it loads when asked to.</summary>
    IAdmobBannerView CreateBanner(string adUnitId, AdmobBannerSize size, int position);
}
