/*
 * Supplies the SQLite side of SqlReportStore for one database file. Writes through one store queue
 * on a semaphore, while the busy timeout covers locks held by other connections. Migration
 * bypasses the semaphore and relies on the database's own write lock.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Trelva.Server.Storage;

/// <summary>The embedded default: one SQLite file, written by one writer at a time, read alongside (WAL).</summary>
public sealed class SqliteReportStore : SqlReportStore
{
    private readonly string connectionString;
    /// <summary>
    /// Not re-entrant: a write started and awaited inside another WriteAsync callback would wait
    /// forever for the permit its caller holds.
    /// </summary>
    private readonly SemaphoreSlim writer = new(1, 1);

    public SqliteReportStore(string path)
    {
        Path = path;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string Path { get; }

    public override string Name => $"SQLite at {Path}";

    protected override string IdType => "INTEGER PRIMARY KEY AUTOINCREMENT";

    protected override string BigIntType => "INTEGER";

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        // Both settings belong to the connection and not to the file, so they are set again each
        // time one is opened.
        await using DbCommand pragmas = Command(connection, null, "PRAGMA busy_timeout = 30000; PRAGMA synchronous = NORMAL;");
        await pragmas.ExecuteNonQueryAsync(cancel);
        return connection;
    }

    protected override async Task<DbTransaction> BeginMigrationAsync(DbConnection connection, CancellationToken cancel)
    {
        // SQLite cannot switch to WAL inside a transaction, so this runs before BeginTransaction.
        await using (DbCommand wal = Command(connection, null, "PRAGMA journal_mode = WAL"))
        {
            await wal.ExecuteNonQueryAsync(cancel);
        }

        // An immediate transaction holds the write lock from its start: a second server waits instead of racing.
        return ((SqliteConnection)connection).BeginTransaction(deferred: false);
    }

    protected override async Task<T> WriteAsync<T>(Func<Task<T>> write)
    {
        await writer.WaitAsync();
        try
        {
            return await write();
        }
        finally
        {
            writer.Release();
        }
    }

    public override ValueTask DisposeAsync()
    {
        writer.Dispose();
        // Pooled connections keep the file open after they are disposed; clearing the pools closes
        // them. The call covers every Microsoft.Data.Sqlite pool in the process, not just this
        // store's.
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }
}
