namespace Trelva.Platform.Ads;

/// <summary>Banner sizes of the first network.</summary>
public enum AdmobBannerSize
{
    /// <summary>The standard 320 by 50 banner.</summary>
    Standard,

    /// <summary>Full width, as high as the screen suggests.</summary>
    Smart,

    FullWidth50,
    FullWidth90,
}
