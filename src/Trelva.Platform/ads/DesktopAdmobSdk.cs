/*
 * Initialization and the three loads pass Network.Check first and then leave their result to
 * Network.Answer, with the delay taken from the settings. The loads share one private path and
 * differ only in the format they hand to the ad. CreateBanner returns its view at once, and the
 * caller must call LoadAd on that view before a banner can appear.
 */
namespace Trelva.Platform.Ads;

/// <summary>The first ad network on the desktop: house ads that load after a delay with the configured fill rate.</summary>
public sealed class DesktopAdmobSdk : IAdmobSdk
{
    public const string NetworkName = "AdMob";

    public DesktopAdmobSdk(HouseAdNetwork network)
    {
        Network = network;
    }

    public HouseAdNetwork Network { get; }

    public void Initialize(Action onInitialized)
    {
        Network.Check("initialize");
        Network.Answer(Network.Settings.InitSeconds, onInitialized);
    }

    public void LoadInterstitial(string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded) => Load(AdFormat.Interstitial, adUnitId, onLoaded);

    public void LoadRewarded(string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded) => Load(AdFormat.Rewarded, adUnitId, onLoaded);

    public void LoadAppOpen(string adUnitId, bool portrait, Action<IAdmobFullScreenAd?, string?> onLoaded) => Load(AdFormat.AppOpen, adUnitId, onLoaded);

    public IAdmobBannerView CreateBanner(string adUnitId, AdmobBannerSize size, int position) => new DesktopAdmobBanner(Network, adUnitId);

    private void Load(AdFormat format, string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded)
    {
        Network.Check("load " + format);
        Network.Answer(Network.Settings.LoadSeconds, () =>
        {
            // Fill is decided when the answer runs, not at the request. The receiver gets either
            // an ad and a null error, or null and an error text.
            if (Network.Fills())
            {
                onLoaded(new DesktopAdmobAd(Network, format, adUnitId), null);
            }
            else
            {
                onLoaded(null, "Code 3: No fill (" + adUnitId + ")");
            }
        });
    }
}
