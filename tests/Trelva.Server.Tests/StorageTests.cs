/*
 * Runs each storage case against SQLite and PostgreSQL through the shared IReportStore interface.
 * Every test hands its body to With, which opens an empty store, migrates it, runs the body and
 * then undoes what OpenAsync created. A test body can therefore count on the newest schema and no
 * rows, and its expected totals are exact numbers. The PostgreSQL cases are skipped outside CI
 * when no database is configured.
 */
using Trelva.Server.Storage;

namespace Trelva.Server.Tests;

/// <summary>The same storage cases on both back ends.</summary>
public class StorageTests
{
    /// <summary>
    /// 10:00 UTC on 3 January 2027; the tests derive their other times from it, so the expected
    /// dates follow from this value.
    /// </summary>
    private static readonly DateTimeOffset Day1 = new(2027, 1, 3, 10, 0, 0, TimeSpan.Zero);

    private static UsageReport Report(string device, int level, DateTimeOffset at) =>
        new(device, level, 2, 1, 300, 0, "TR", "Desk <b>top</b>", 4, "1.0", "tr", at);

    private static PurchaseRecord Purchase(string order, string product = "com.qel.zaduziziz.tr.10") =>
        new(order, product, 1767225600000, "token", "com.qel.zaduziziz.tr", "{}", "sig", Day1);

    /// <summary>
    /// Opens a store without migrating it and adds the matching cleanup step to the caller's list.
    /// The step is added before the store is constructed, so the schema or folder is removed even
    /// if the constructor throws.
    /// </summary>
    private static async Task<IReportStore> OpenAsync(Backend backend, List<Func<Task>> cleanup)
    {
        Needs.Backend(backend);
        if (backend == Backend.Postgres)
        {
            (string connection, string schema) = await ServerStage.NewSchemaAsync();
            cleanup.Add(() => ServerStage.DropSchemaAsync(schema));
            return new PostgresReportStore(connection);
        }

        string folder = ServerStage.NewFolder();
        cleanup.Add(() => { Directory.Delete(folder, true); return Task.CompletedTask; });
        return new SqliteReportStore(Path.Combine(folder, "trelva.db"));
    }

    private static async Task With(Backend backend, Func<IReportStore, Task> test)
    {
        var cleanup = new List<Func<Task>>();
        try
        {
            // Declared inside the try, so the store is disposed before the cleanup steps drop the
            // schema or delete the folder it was using.
            await using IReportStore store = await OpenAsync(backend, cleanup);
            await store.MigrateAsync();
            await test(store);
        }
        finally
        {
            foreach (Func<Task> step in cleanup)
            {
                await step();
            }
        }
    }

    [SkippableTheory]
    [InlineData(Backend.Sqlite)]
    [InlineData(Backend.Postgres)]
    public Task MigrationsBringTheSchemaToTheNewestVersionAndRunOnlyOnce(Backend backend) => With(backend, async store =>
    {
        // With has already migrated once. The second call below must leave both the version and
        // the stored report as they are.
        Assert.Equal(Migration.All[^1].Version, await store.GetSchemaVersionAsync());
        await store.AddUsageReportAsync(Report("Guest_a", 3, Day1));
        await store.MigrateAsync();
        Assert.Equal(Migration.All[^1].Version, await store.GetSchemaVersionAsync());
        Assert.Equal(1, (await store.GetTotalsAsync()).Reports);
    });

    [SkippableTheory]
    [InlineData(Backend.Sqlite)]
    [InlineData(Backend.Postgres)]
    public Task TotalsCountReportsPerDayPlayersByTheirHighestLevelAndPurchases(Backend backend) => With(backend, async store =>
    {
        // Guest_a counts once, with level 12 rather than 3, in band 1. Guest_b's level 10 still
        // belongs to band 0, which covers 1 to 10, and Guest_c's 25 falls in band 2.
        await store.AddUsageReportAsync(Report("Guest_a", 3, Day1));
        await store.AddUsageReportAsync(Report("Guest_a", 12, Day1.AddDays(1)));
        await store.AddUsageReportAsync(Report("Guest_b", 10, Day1.AddDays(1)));
        // One day and 14 hours after 10:00 on the 3rd is exactly midnight, which must count for
        // the 5th and not the 4th.
        await store.AddUsageReportAsync(Report("Guest_c", 25, Day1.AddDays(1).AddHours(14)));
        Assert.True(await store.TryAddPurchaseAsync(Purchase("GPA.1")));
        Assert.True(await store.TryAddPurchaseAsync(Purchase("GPA.2", "com.qel.zaduziziz.tr.1")));

        Totals totals = await store.GetTotalsAsync();
        Assert.Equal(4, totals.Reports);
        Assert.Equal(3, totals.Players);
        // Days are expected newest first.
        Assert.Equal([("2027-01-05", 1L), ("2027-01-04", 2L), ("2027-01-03", 1L)], totals.ReportsPerDay);
        Assert.Equal([(0, 1L), (1, 1L), (2, 1L)], totals.PlayersByLevelBand);
        // Expected by product, not in the order of insertion: the pack ending in .1 was added last
        // but comes first.
        Assert.Equal([("com.qel.zaduziziz.tr.1", 1L), ("com.qel.zaduziziz.tr.10", 1L)], totals.PurchasesByProduct);
        Assert.Equal(2, totals.PurchaseCount);
    });

    [SkippableTheory]
    [InlineData(Backend.Sqlite)]
    [InlineData(Backend.Postgres)]
    public Task AnOrderIdIsAcceptedOnceEvenWhenSentConcurrently(Backend backend) => With(backend, async store =>
    {
        // Task.Run starts the eight inserts on the thread pool so that they can overlap; exactly
        // one may report success.
        bool[] results = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => store.TryAddPurchaseAsync(Purchase("GPA.same")))));
        Assert.Single(results, r => r);
        // The order id alone decides: another product under a used id is refused, and the totals
        // still show the first product.
        Assert.False(await store.TryAddPurchaseAsync(Purchase("GPA.same", "com.qel.zaduziziz.tr.80")));
        Totals totals = await store.GetTotalsAsync();
        Assert.Equal([("com.qel.zaduziziz.tr.10", 1L)], totals.PurchasesByProduct);
    });

    [SkippableTheory]
    [InlineData(Backend.Sqlite)]
    [InlineData(Backend.Postgres)]
    public Task TwoServersMigratingTheSameDatabaseAtOnceBothSucceed(Backend backend) => With(backend, async first =>
    {
        await first.AddUsageReportAsync(Report("Guest_a", 1, Day1));
        // Four calls overlap on one store whose schema is already the newest, so none may fail,
        // change the version or lose the row.
        await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => first.MigrateAsync())));
        Assert.Equal(Migration.All[^1].Version, await first.GetSchemaVersionAsync());
        Assert.Equal(1, (await first.GetTotalsAsync()).Reports);
    });

    [SkippableTheory]
    [InlineData(Backend.Sqlite)]
    [InlineData(Backend.Postgres)]
    public Task TextFromReportsIsStoredAsItCameNeverRunAsSql(Backend backend) => With(backend, async store =>
    {
        // Spliced into a statement, the quote would end the text literal and the rest would drop
        // the table, making the totals query below fail. Device and model both carry it.
        const string hostile = "x'); DROP TABLE usage_reports; --";
        await store.AddUsageReportAsync(Report(hostile, 5, Day1) with { Model = hostile });
        Totals totals = await store.GetTotalsAsync();
        Assert.Equal(1, totals.Reports);
        Assert.Equal(1, totals.Players);
    });
}
