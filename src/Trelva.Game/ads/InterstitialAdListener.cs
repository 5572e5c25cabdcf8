namespace Trelva.Game.Ads;

/// <summary>The interstitial listener the maker's Java ad library calls.</summary>
public sealed class InterstitialAdListener()
    : JavaFullScreenAdListener("com.utility.ad.interstitial.InterstitialAdListener", "inter ad loaded", "inter ad failed to load"), IInterstitialAdListener;
