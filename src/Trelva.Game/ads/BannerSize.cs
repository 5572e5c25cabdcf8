/*
 * Numbers the banner sizes; ConfigUtilityClient.initialize sends one to Java as int.
 */
namespace Trelva.Game.Ads;

public enum BannerSize
{
    Banner_Smart = 1,
    Banner_Height_50 = 2,
    Banner_Height_90 = 3,
    Banner_Height_Adaptive = 6,
}
