namespace Trelva.Server.Storage;

/// <summary>The figures of the totals page.</summary>
public sealed record Totals(
    long Reports,
    long Players,
    IReadOnlyList<(string Day, long Reports)> ReportsPerDay,
    IReadOnlyList<(int Band, long Players)> PlayersByLevelBand,
    IReadOnlyList<(string ProductId, long Purchases)> PurchasesByProduct)
{
    public long PurchaseCount => PurchasesByProduct.Sum(p => p.Purchases);

    /// <summary>The levels of a band of ten: band 0 is "1-10".</summary>
    public static string BandName(int band) => $"{band * 10 + 1}-{band * 10 + 10}";
}
