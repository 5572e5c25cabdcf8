/*
 * Stores reports and receipts and reads the totals through SQL that both databases accept, while
 * subclasses fill in connections, column types and locking. Each public operation opens its own
 * connection and disposes it at the end; no connection or transaction is kept in a field. Inserts
 * pass through WriteAsync, which a subclass may serialise, whereas reads and migration do not.
 * MigrateAsync has to have run before reports, purchases or totals are used, since it creates
 * their tables.
 */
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
        // The lock is taken before the version is read; the other way round, two servers could
        // both see version 0 and both try to create the tables.
        await using DbTransaction transaction = await BeginMigrationAsync(connection, cancel);
        await ExecuteAsync(connection, transaction, $"CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER NOT NULL PRIMARY KEY, description TEXT NOT NULL, applied_at {BigIntType} NOT NULL)", cancel);
        int current = await ReadVersionAsync(connection, transaction, cancel);
        foreach (Migration migration in Migration.All)
        {
            // Steps run in the order of Migration.All. At version 1, step 1 is skipped and step 2
            // runs. Editing the SQL of a step already applied therefore has no effect on that
            // database; a schema change needs a new, higher version.
            if (migration.Version <= current)
            {
                continue;
            }

            // The step and its row in schema_migrations share one transaction with the other
            // steps, so a failure before the commit rolls back the lot and the recorded version
            // cannot run ahead of the tables.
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
        // The names on the left must match the columns in Migration.All. The time of receipt is
        // stored twice: as Unix milliseconds and as the UTC day that GetTotalsAsync groups by.
        return await InsertAsync(connection, "usage_reports", "", cancel,
            ("device_id", report.DeviceId),
            ("level", report.Level),
            ("full_ads", report.FullAds),
            ("video_ads", report.VideoAds),
            ("coins", report.Coins),
            ("purchases", report.Purchases),
            ("country", report.Country),
            ("model", report.Model),
            ("days", report.Days),
            ("version", report.Version),
            ("language", report.Language),
            ("received_at", report.ReceivedAt.ToUnixTimeMilliseconds()),
            ("received_day", Day(report.ReceivedAt)));
    });

    public Task<bool> TryAddPurchaseAsync(PurchaseRecord purchase, CancellationToken cancel = default) => WriteAsync(async () =>
    {
        await using DbConnection connection = await OpenAsync(cancel);
        // The primary key on order_id decides, so check and insert are one statement: if two
        // servers send the same order at once, only one adds a row. The other gets 0 rows back,
        // which makes the result false.
        int added = await InsertAsync(connection, "purchase_receipts", "ON CONFLICT (order_id) DO NOTHING", cancel,
            ("order_id", purchase.OrderId),
            ("product_id", purchase.ProductId),
            ("purchase_time", purchase.PurchaseTime),
            ("purchase_token", purchase.PurchaseToken),
            ("package_name", purchase.PackageName),
            ("receipt_json", purchase.ReceiptJson),
            ("signature", purchase.Signature),
            ("received_at", purchase.ReceivedAt.ToUnixTimeMilliseconds()));
        return added == 1;
    });

    public async Task<Totals> GetTotalsAsync(CancellationToken cancel = default)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        long reports = await ScalarAsync(connection, "SELECT COUNT(*) FROM usage_reports", cancel);
        long players = await ScalarAsync(connection, "SELECT COUNT(DISTINCT device_id) FROM usage_reports", cancel);
        // Days are yyyy-MM-dd text, so sorting them as text sorts them by date. This gives the 60
        // newest days that have reports, newest first; a day without reports has no row.
        var perDay = await PairsAsync(connection, "SELECT received_day, COUNT(*) FROM usage_reports GROUP BY received_day ORDER BY received_day DESC LIMIT 60", r => r.GetString(0), cancel);
        // Each device counts once, by its highest level. Integer division makes the bands: level
        // 10 gives 9 / 10 = 0, level 11 gives 10 / 10 = 1 and level 25 gives 24 / 10 = 2.
        var bands = await PairsAsync(connection, """
            SELECT band, COUNT(*) FROM (
                SELECT (MAX(level) - 1) / 10 AS band FROM usage_reports GROUP BY device_id
            ) AS players GROUP BY band ORDER BY band
            """, r => Convert.ToInt32(r.GetValue(0), CultureInfo.InvariantCulture), cancel);
        var purchases = await PairsAsync(connection, "SELECT product_id, COUNT(*) FROM purchase_receipts GROUP BY product_id ORDER BY product_id", r => r.GetString(0), cancel);
        // Level 0 gives -1 / 10, which truncates to 0, so the clamp changes only bands that come
        // from levels of -9 and lower.
        return new Totals(reports, players, perDay, bands.Select(b => (Math.Max(0, b.Key), b.Count)).ToList(), purchases);
    }

    public abstract ValueTask DisposeAsync();

    /// <summary>The day a report counts for, in UTC.</summary>
    public static string Day(DateTimeOffset at) => at.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static async Task<int> ReadVersionAsync(DbConnection connection, DbTransaction? transaction, CancellationToken cancel)
    {
        // COALESCE gives 0 for a table with no rows. A failed read gives 0 only outside a
        // transaction, where the table may not exist yet; MigrateAsync has just created it, so
        // there the error goes on to the caller.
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

    /// <summary>
    /// One row into a table whose name and columns are our own constants; every value travels as a parameter named
    /// after its column.
    /// </summary>
    private static async Task<int> InsertAsync(DbConnection connection, string table, string tail, CancellationToken cancel, params (string Column, object Value)[] values)
    {
        string columns = string.Join(", ", values.Select(v => v.Column));
        string parameters = string.Join(", ", values.Select(v => "@" + v.Column));
        await using DbCommand insert = Command(connection, null, $"INSERT INTO {table} ({columns}) VALUES ({parameters}) {tail}");
        foreach ((string column, object value) in values)
        {
            Add(insert, "@" + column, value);
        }

        return await insert.ExecuteNonQueryAsync(cancel);
    }

    private static async Task<long> ScalarAsync(DbConnection connection, string sql, CancellationToken cancel)
    {
        await using DbCommand command = Command(connection, null, sql);
        // The two providers may hand back different integer types, so the result is converted
        // instead of cast.
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancel), CultureInfo.InvariantCulture);
    }

    private static async Task<List<(T Key, long Count)>> PairsAsync<T>(DbConnection connection, string sql, Func<DbDataReader, T> key, CancellationToken cancel)
    {
        var list = new List<(T, long)>();
        await using DbCommand command = Command(connection, null, sql);
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            // The count must be the query's second column; the key function reads the first. Rows
            // keep the order of the query.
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
        // A command must carry the transaction open on its connection, so the migration passes its
        // own here; with null, a statement commits by itself. The caller disposes the command.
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
