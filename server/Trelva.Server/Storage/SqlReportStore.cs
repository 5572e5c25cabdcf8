using System.Data.Common;
using System.Globalization;

namespace Trelva.Server.Storage;

/// <summary>
/// The storage logic both back ends share: plain parameterised SQL over ADO.NET. A back end supplies its
/// connections, its column types and how it keeps two servers from migrating at the same moment.
/// </summary>
public abstract class SqlReportStore : IReportStore
{
    public abstract string Name { get; }

    /// <summary>The column type of an auto-numbered primary key.</summary>
    protected abstract string IdType { get; }

    protected abstract string BigIntType { get; }

    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>Starts the migration transaction and takes whatever lock keeps other servers out meanwhile.</summary>
    protected abstract Task<DbTransaction> BeginMigrationAsync(DbConnection connection, CancellationToken cancel);

    /// <summary>Runs a write; SQLite serialises them, PostgreSQL lets them run side by side.</summary>
    protected virtual Task<T> WriteAsync<T>(Func<Task<T>> write) => write();

    public async Task MigrateAsync(CancellationToken cancel = default)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbTransaction transaction = await BeginMigrationAsync(connection, cancel);
        await ExecuteAsync(connection, transaction, $"CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER NOT NULL PRIMARY KEY, description TEXT NOT NULL, applied_at {BigIntType} NOT NULL)", cancel);
        int current = await ReadVersionAsync(connection, transaction, cancel);
        foreach (Migration migration in Migration.All)
        {
            if (migration.Version <= current)
            {
                continue;
            }

            await ExecuteAsync(connection, transaction, migration.Sql.Replace("{id}", IdType).Replace("{bigint}", BigIntType), cancel);
            await using DbCommand record = Command(connection, transaction, "INSERT INTO schema_migrations (version, description, applied_at) VALUES (@v, @d, @t)");
            Add(record, "@v", migration.Version);
            Add(record, "@d", migration.Description);
            Add(record, "@t", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
            await record.ExecuteNonQueryAsync(cancel);
        }

        await transaction.CommitAsync(cancel);
    }

    public async Task<int> GetSchemaVersionAsync(CancellationToken cancel = default)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        return await ReadVersionAsync(connection, null, cancel);
    }

    public Task AddUsageReportAsync(UsageReport report, CancellationToken cancel = default) => WriteAsync(async () =>
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbCommand insert = Command(connection, null, """
            INSERT INTO usage_reports (device_id, level, full_ads, video_ads, coins, purchases, country, model, days, version, language, received_at, received_day)
            VALUES (@device, @level, @full, @video, @coins, @purchases, @country, @model, @days, @version, @language, @at, @day)
            """);
        Add(insert, "@device", report.DeviceId);
        Add(insert, "@level", report.Level);
        Add(insert, "@full", report.FullAds);
        Add(insert, "@video", report.VideoAds);
        Add(insert, "@coins", report.Coins);
        Add(insert, "@purchases", report.Purchases);
        Add(insert, "@country", report.Country);
        Add(insert, "@model", report.Model);
        Add(insert, "@days", report.Days);
        Add(insert, "@version", report.Version);
        Add(insert, "@language", report.Language);
        Add(insert, "@at", report.ReceivedAt.ToUnixTimeMilliseconds());
        Add(insert, "@day", Day(report.ReceivedAt));
        return await insert.ExecuteNonQueryAsync(cancel);
    });

    public Task<bool> TryAddPurchaseAsync(PurchaseRecord purchase, CancellationToken cancel = default) => WriteAsync(async () =>
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbCommand insert = Command(connection, null, """
            INSERT INTO purchase_receipts (order_id, product_id, purchase_time, purchase_token, package_name, receipt_json, signature, received_at)
            VALUES (@order, @product, @time, @token, @package, @json, @signature, @at)
            ON CONFLICT (order_id) DO NOTHING
            """);
        Add(insert, "@order", purchase.OrderId);
        Add(insert, "@product", purchase.ProductId);
        Add(insert, "@time", purchase.PurchaseTime);
        Add(insert, "@token", purchase.PurchaseToken);
        Add(insert, "@package", purchase.PackageName);
        Add(insert, "@json", purchase.ReceiptJson);
        Add(insert, "@signature", purchase.Signature);
        Add(insert, "@at", purchase.ReceivedAt.ToUnixTimeMilliseconds());
        return await insert.ExecuteNonQueryAsync(cancel) == 1;
    });

    public async Task<Totals> GetTotalsAsync(CancellationToken cancel = default)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        long reports = await ScalarAsync(connection, "SELECT COUNT(*) FROM usage_reports", cancel);
        long players = await ScalarAsync(connection, "SELECT COUNT(DISTINCT device_id) FROM usage_reports", cancel);
        var perDay = await PairsAsync(connection, "SELECT received_day, COUNT(*) FROM usage_reports GROUP BY received_day ORDER BY received_day DESC LIMIT 60", r => r.GetString(0), cancel);
        var bands = await PairsAsync(connection, """
            SELECT band, COUNT(*) FROM (
                SELECT (MAX(level) - 1) / 10 AS band FROM usage_reports GROUP BY device_id
            ) AS players GROUP BY band ORDER BY band
            """, r => Convert.ToInt32(r.GetValue(0), CultureInfo.InvariantCulture), cancel);
        var purchases = await PairsAsync(connection, "SELECT product_id, COUNT(*) FROM purchase_receipts GROUP BY product_id ORDER BY product_id", r => r.GetString(0), cancel);
        return new Totals(reports, players, perDay, bands.Select(b => (Math.Max(0, b.Key), b.Count)).ToList(), purchases);
    }

    public abstract ValueTask DisposeAsync();

    /// <summary>The day a report counts for, in UTC.</summary>
    public static string Day(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static async Task<int> ReadVersionAsync(DbConnection connection, DbTransaction? transaction, CancellationToken cancel)
    {
        try
        {
            await using DbCommand read = Command(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_migrations");
            return Convert.ToInt32(await read.ExecuteScalarAsync(cancel), CultureInfo.InvariantCulture);
        }
        catch (DbException) when (transaction is null)
        {
            return 0; // never migrated
        }
    }

    private static async Task<long> ScalarAsync(DbConnection connection, string sql, CancellationToken cancel)
    {
        await using DbCommand command = Command(connection, null, sql);
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancel), CultureInfo.InvariantCulture);
    }

    private static async Task<List<(T Key, long Count)>> PairsAsync<T>(DbConnection connection, string sql, Func<DbDataReader, T> key, CancellationToken cancel)
    {
        var list = new List<(T, long)>();
        await using DbCommand command = Command(connection, null, sql);
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            list.Add((key(reader), Convert.ToInt64(reader.GetValue(1), CultureInfo.InvariantCulture)));
        }

        return list;
    }

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken cancel)
    {
        await using DbCommand command = Command(connection, transaction, sql);
        await command.ExecuteNonQueryAsync(cancel);
    }

    protected static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql)
    {
        DbCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    private static void Add(DbCommand command, string name, object value)
    {
        DbParameter parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }
}
