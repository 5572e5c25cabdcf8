/*
 * Wraps an IAdmobSdk so that tests can check when interstitial and banner loads are requested, for
 * example the spacing between retries. Calls and callbacks go straight through to the inner SDK;
 * the wrapper adds a time from the supplied clock and changes no result. Banner loads start on the
 * view rather than the SDK, so CreateBanner wraps the view as well.
 */
using Trelva.Platform.Ads;

namespace Trelva.Game.Tests.Ads;

/// <summary>Passes every call on to the stand-in and notes when each load was asked for (game time).</summary>
public sealed class RecordingAdmob(IAdmobSdk inner, Func<double> now) : IAdmobSdk
{
    public List<double> InterstitialLoads { get; } = new();

    public List<double> BannerLoads { get; } = new();

    public void Initialize(Action onInitialized) => inner.Initialize(onInitialized);

    public void LoadInterstitial(string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded)
    {
        // Noted before the call goes on, so the request is listed even if the inner load throws or
        // answers at once.
        InterstitialLoads.Add(now());
        inner.LoadInterstitial(adUnitId, onLoaded);
    }

    public void LoadRewarded(string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded) => inner.LoadRewarded(adUnitId, onLoaded);

    public void LoadAppOpen(string adUnitId, bool portrait, Action<IAdmobFullScreenAd?, string?> onLoaded) => inner.LoadAppOpen(adUnitId, portrait, onLoaded);

    /// <summary>
    /// Views made here share the one BannerLoads list, so loads from several banners appear
    /// together in the order they were requested.
    /// </summary>
    public IAdmobBannerView CreateBanner(string adUnitId, AdmobBannerSize size, int position) =>
        new Banner(inner.CreateBanner(adUnitId, size, position), () => BannerLoads.Add(now()));

    private sealed class Banner(IAdmobBannerView view, Action onLoad) : IAdmobBannerView
    {
        /// <summary>
        /// Handlers are attached to the inner view itself, so they receive its events directly and
        /// can be removed again with the same delegate.
        /// </summary>
        public event Action? Loaded { add => view.Loaded += value; remove => view.Loaded -= value; }

        public event Action<string>? LoadFailed { add => view.LoadFailed += value; remove => view.LoadFailed -= value; }

        public event Action? Clicked { add => view.Clicked += value; remove => view.Clicked -= value; }

        public event Action<long, string>? Paid { add => view.Paid += value; remove => view.Paid -= value; }

        public void SetPosition(int position) => view.SetPosition(position);

        public void Show() => view.Show();

        public void Hide() => view.Hide();

        public void LoadAd()
        {
            onLoad();
            view.LoadAd();
        }

        public void Destroy() => view.Destroy();
    }
}
