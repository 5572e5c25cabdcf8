/*
 * Holds the shop's fixed catalogue, which CanvasShop reads by position to give each button its
 * product id, and by id, through IndexOf, to find the row whose handler grants a completed
 * purchase.
 */
namespace Trelva.Game.Economy;

/// <summary>The thirteen products of the shop, in the order of its purchase buttons.</summary>
public static class ShopProducts
{
    public const string Package = "com.qel.zaduziziz.tr";

    /// <summary>
    /// Handler must match a case in CanvasShop.Handle, or the switch grants nothing. Those methods
    /// carry their own gold and boost amounts, so a changed amount has to be changed there too.
    /// </summary>
    public static IReadOnlyList<ShopProduct> All { get; } = new[]
    {
        new ShopProduct(Package + ".removead", "RemoveAds", "Remove Ads", 0, 0, RemovesAds: true, Report: true),
        new ShopProduct(Package + ".6", "BigBundle", "Big Bundle", 1340, 2, false, true),
        new ShopProduct(Package + ".13", "SuperBundle", "Super Bundle", 2940, 5, false, Report: false),
        new ShopProduct(Package + ".25", "HugeBundle", "Huge Bundle", 6240, 11, false, true),
        new ShopProduct(Package + ".50", "MegaBundle", "Mega Bundle", 13440, 24, false, true),
        new ShopProduct(Package + ".100", "UltimetaBundle", "Ultimate Bundle", 28800, 50, false, true),
        new ShopProduct(Package + ".1", "Gold240", "Gold Pack 240", 240, 0, false, true),
        new ShopProduct(Package + ".3", "Gold720", "Gold Pack 720", 720, 0, false, true),
        new ShopProduct(Package + ".4", "Gold1340", "Gold Pack 1340", 1340, 0, false, true),
        new ShopProduct(Package + ".10", "Gold2940", "Gold Pack 2940", 2940, 0, false, true),
        new ShopProduct(Package + ".20", "Gold6240", "Gold Pack 6240", 6240, 0, false, true),
        new ShopProduct(Package + ".40", "Gold13440", "Gold Pack 13440", 13440, 0, false, true),
        new ShopProduct(Package + ".80", "Gold28800", "Gold Pack 28800", 28800, 0, false, true),
    };

    /// <summary>
    /// Compares ids exactly, case included: Package + ".13" gives 2. An unknown id gives -1, on
    /// which CanvasShop.Deliver logs a warning and returns without finishing the order.
    /// </summary>
    public static int IndexOf(string productId)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Id == productId)
            {
                return i;
            }
        }

        return -1;
    }
}
