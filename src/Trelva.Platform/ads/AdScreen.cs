using Trelva.Platform.Consent;

namespace Trelva.Platform.Ads;

/// <summary>
/// What the simulated ad and consent services put in the window: one full-screen ad, one banner, one consent form.
/// Any thread may change it; the game reads it once per frame and draws it.
/// </summary>
public sealed class AdScreen
{
    // A phone's adaptive banner is 50 density-independent points of a screen about 731 points high.
    private const double BannerShare = 50.0 / 731.0;

    private ShownAd? fullScreen;
    private ShownBanner? banner;
    private ConsentFormRequest? consentForm;
    private int screenHeight = 1920;

    public ShownAd? FullScreen => Volatile.Read(ref fullScreen);

    public ShownBanner? Banner => Volatile.Read(ref banner);

    public ConsentFormRequest? ConsentForm => Volatile.Read(ref consentForm);

    /// <summary>The window's height in pixels, kept up to date by the game.</summary>
    public int ScreenHeightPixels
    {
        get => Volatile.Read(ref screenHeight);
        set => Volatile.Write(ref screenHeight, Math.Max(1, value));
    }

    /// <summary>The height of a banner in this window, in pixels.</summary>
    public int BannerHeightPixels => (int)Math.Ceiling(ScreenHeightPixels * BannerShare);

    /// <summary>Puts the ad in front; false when another full-screen ad is already there.</summary>
    internal bool TryShow(ShownAd ad) => Interlocked.CompareExchange(ref fullScreen, ad, null) is null;

    internal void Remove(ShownAd ad) => Interlocked.CompareExchange(ref fullScreen, null, ad);

    internal void ShowBanner(ShownBanner shown) => Volatile.Write(ref banner, shown);

    internal void HideBanner(object owner)
    {
        ShownBanner? current = Banner;
        if (current is not null && ReferenceEquals(current.Owner, owner))
        {
            Interlocked.CompareExchange(ref banner, null, current);
        }
    }

    internal bool TryShowConsent(ConsentFormRequest form) => Interlocked.CompareExchange(ref consentForm, form, null) is null;

    internal void RemoveConsent(ConsentFormRequest form) => Interlocked.CompareExchange(ref consentForm, null, form);
}
