namespace Trelva.Server.Storage;

/// <summary>Where the server keeps usage reports and receipts. Every method is safe to call concurrently.</summary>
public interface IReportStore : IAsyncDisposable
{
    /// <summary>"SQLite at PATH" or "PostgreSQL at HOST/DB", for the log (never a password).</summary>
    string Name { get; }

    /// <summary>Brings the schema up to the newest version; safe when several servers start at once.</summary>
    Task MigrateAsync(CancellationToken cancel = default);

    /// <summary>The schema version the database is at.</summary>
    Task<int> GetSchemaVersionAsync(CancellationToken cancel = default);

    Task AddUsageReportAsync(UsageReport report, CancellationToken cancel = default);

    /// <summary>Stores the receipt; false (and nothing stored) when its order id was seen before.</summary>
    Task<bool> TryAddPurchaseAsync(PurchaseRecord purchase, CancellationToken cancel = default);

    Task<Totals> GetTotalsAsync(CancellationToken cancel = default);
}
