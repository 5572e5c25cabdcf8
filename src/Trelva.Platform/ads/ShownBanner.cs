namespace Trelva.Platform.Ads;

/// <summary>A banner shown at the bottom of the window, <see cref="AdScreen.BannerHeightPixels"/> high.</summary>
public sealed record ShownBanner(string Network, int Design, object Owner);
