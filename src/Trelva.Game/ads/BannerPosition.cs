/*
 * Numbers the banner positions; ConfigUtilityClient sends them to Java as int.
 */
namespace Trelva.Game.Ads;

public enum BannerPosition
{
    Top = 1,
    Bottom = 2,
}
