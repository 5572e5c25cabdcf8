/*
 * Holds the store's product listing as fixed data, with nothing loaded or computed at run time.
 */
namespace Trelva.Platform.Purchases;

/// <summary>The desktop store's listing of the game's products, with their names and prices.</summary>
public static class StoreCatalogue
{
    /// <summary>
    /// Built once, when the type is first used, and the same array goes to every reader. Each id
    /// repeats the text of StoreSettings.AppPackage before its last dot, so a change to that
    /// constant does not reach these ids. Prices are display text with the currency sign included,
    /// not numbers to reckon with.
    /// </summary>
    public static IReadOnlyList<StoreProduct> Default { get; } = new[]
    {
        new StoreProduct("com.qel.zaduziziz.tr.removead", "Remove Ads", "$2.99"),
        new StoreProduct("com.qel.zaduziziz.tr.6", "Big Bundle", "$5.99"),
        new StoreProduct("com.qel.zaduziziz.tr.13", "Super Bundle", "$12.99"),
        new StoreProduct("com.qel.zaduziziz.tr.25", "Huge Bundle", "$24.99"),
        new StoreProduct("com.qel.zaduziziz.tr.50", "Mega Bundle", "$49.99"),
        new StoreProduct("com.qel.zaduziziz.tr.100", "Ultimate Bundle", "$99.99"),
        new StoreProduct("com.qel.zaduziziz.tr.1", "240 Coins", "$0.99"),
        new StoreProduct("com.qel.zaduziziz.tr.3", "720 Coins", "$2.99"),
        new StoreProduct("com.qel.zaduziziz.tr.4", "1340 Coins", "$4.99"),
        new StoreProduct("com.qel.zaduziziz.tr.10", "2940 Coins", "$9.99"),
        new StoreProduct("com.qel.zaduziziz.tr.20", "6240 Coins", "$19.99"),
        new StoreProduct("com.qel.zaduziziz.tr.40", "13440 Coins", "$39.99"),
        new StoreProduct("com.qel.zaduziziz.tr.80", "28800 Coins", "$79.99"),
    };
}
