namespace Trelva.Platform.Ads;

/// <summary>The kinds of full-screen ad the simulated networks put in the window.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
}
