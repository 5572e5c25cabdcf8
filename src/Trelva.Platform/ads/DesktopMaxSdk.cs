/*
 * Callers name an ad unit by its string, and results come back as events carrying that string. A
 * full-screen ad must be loaded first: Load marks the unit ready, and Show uses that mark up
 * before asking the network to present the ad. Banners keep a state per unit instead, and Refresh
 * puts them in the window or takes them out as loading, showing and hiding change that state.
 */
using System.Collections.Concurrent;

namespace Trelva.Platform.Ads;

/// <summary>The second ad network on the desktop: house ads by ad unit, loaded after a delay with the fill rate.</summary>
public sealed class DesktopMaxSdk : IMaxSdk
{
    public const string NetworkName = "AppLovin";

    /// <summary>
    /// Works as a set: a key's presence means an ad is ready, and the value is not read. Loading a
    /// unit twice before showing it still gives one show.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> ready = new();
    private readonly ConcurrentDictionary<string, BannerState> banners = new();

    public DesktopMaxSdk(HouseAdNetwork network)
    {
        Network = network;
    }

    public event Action? SdkInitialized;

    public HouseAdNetwork Network { get; }

    public MaxAdEvents Interstitial { get; } = new();

    public MaxAdEvents Rewarded { get; } = new();

    public MaxAdEvents Banner { get; } = new();

    public string? SdkKey { get; private set; }

    public void SetSdkKey(string key) => SdkKey = key;

    public void InitializeSdk()
    {
        Network.Check("initialize");
        Network.Answer(Network.Settings.InitSeconds, () => SdkInitialized?.Invoke());
    }

    public void LoadInterstitial(string adUnitId) => Load(Interstitial, adUnitId);

    public void LoadRewardedAd(string adUnitId) => Load(Rewarded, adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(Interstitial, AdFormat.Interstitial, adUnitId);

    public void ShowRewardedAd(string adUnitId) => Show(Rewarded, AdFormat.Rewarded, adUnitId);

    public void CreateBanner(string adUnitId)
    {
        Network.Check("create banner");
        // A second call for the same unit keeps the existing state, with its design and hidden
        // flag, but still starts another load.
        BannerState state = banners.GetOrAdd(adUnitId, _ => new BannerState(Network.NextDesign()));
        Network.Answer(Network.Settings.LoadSeconds, () =>
        {
            if (!Network.Fills())
            {
                Banner.RaiseLoadFailed(adUnitId, "No fill");
                return;
            }

            state.Loaded = true;
            // Runs before the events, so a receiver of the loaded event finds the banner already
            // up unless it was hidden meanwhile.
            Refresh(state);
            Banner.RaiseLoaded(adUnitId);
            // Dividing by 1e7 turns micros into whole currency units and takes a tenth for a
            // banner: 5000 micros become 0.0005.
            Banner.RaiseRevenuePaid(adUnitId, Network.RevenueMicros() / 1e7, "HouseBanner");
        });
    }

    public void SetBannerBackgroundColor(string adUnitId, uint argb)
    {
    }

    public void ShowBanner(string adUnitId) => SetBannerHidden(adUnitId, false);

    public void HideBanner(string adUnitId) => SetBannerHidden(adUnitId, true);

    private void SetBannerHidden(string adUnitId, bool hidden)
    {
        // A unit that CreateBanner has not seen is ignored, and the wish is not kept for later.
        if (banners.TryGetValue(adUnitId, out BannerState? state))
        {
            state.Hidden = hidden;
            Refresh(state);
        }
    }

    private void Refresh(BannerState state)
    {
        if (state.Loaded && !state.Hidden)
        {
            Network.Screen.ShowBanner(new ShownBanner(NetworkName, state.Design, state));
        }
        else
        {
            // The state object serves as the owner, so hiding one unit leaves another unit's
            // banner in place.
            Network.Screen.HideBanner(state);
        }
    }

    private void Load(MaxAdEvents events, string adUnitId)
    {
        Network.Check("load");
        Network.Answer(Network.Settings.LoadSeconds, () =>
        {
            if (Network.Fills())
            {
                ready[adUnitId] = true;
                events.RaiseLoaded(adUnitId);
            }
            else
            {
                events.RaiseLoadFailed(adUnitId, "No fill");
            }
        });
    }

    private void Show(MaxAdEvents events, AdFormat format, string adUnitId)
    {
        Network.Check("show");
        // Removing the mark is atomic, so of two simultaneous shows after one load only one goes
        // on.
        if (!ready.TryRemove(adUnitId, out _))
        {
            Network.Raise(() => events.RaiseDisplayFailed(adUnitId, "No ad is ready"));
            return;
        }

        // Only the rewarded format passes a reward callback; an interstitial passes null.
        Action? reward = format == AdFormat.Rewarded ? () => events.RaiseReceivedReward(adUnitId) : null;
        if (Network.Present(NetworkName, format, () => events.RaiseHidden(adUnitId), reward) is null)
        {
            Network.Raise(() => events.RaiseDisplayFailed(adUnitId, "Another full-screen ad is showing"));
            return;
        }

        // Full-screen revenue is the whole figure in currency units: 5000 micros become 0.005. It
        // is read once here, before the events are raised.
        double revenue = Network.RevenueMicros() / 1e6;
        Network.Raise(() => events.RaiseDisplayed(adUnitId));
        Network.Raise(() => events.RaiseRevenuePaid(adUnitId, revenue, "HouseAds"));
    }

    private sealed class BannerState(int design)
    {
        public int Design { get; } = design;

        public volatile bool Loaded;

        public volatile bool Hidden;
    }
}
