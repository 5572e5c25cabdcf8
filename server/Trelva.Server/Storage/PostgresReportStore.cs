/*
 * Supplies the PostgreSQL side of SqlReportStore: connections from one shared data source, the
 * column types, and an advisory lock that makes migrating servers take turns. Writes keep the base
 * class's default and run side by side.
 */
using System.Data.Common;
using Npgsql;

namespace Trelva.Server.Storage;

/// <summary>PostgreSQL, for several servers behind a load balancer sharing one database.</summary>
public sealed class PostgresReportStore : SqlReportStore
{
    // Any fixed number: every Trelva server takes the same advisory lock while it migrates.
    private const long MigrationLock = 0x7472_656C_7661;

    private readonly NpgsqlDataSource source;

    public PostgresReportStore(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        // Only host and database go into the name, which keeps the password of the connection
        // string out of it.
        Name = $"PostgreSQL at {builder.Host}/{builder.Database}";
        source = NpgsqlDataSource.Create(builder);
    }

    public override string Name { get; }

    protected override string IdType => "BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY";

    protected override string BigIntType => "BIGINT";

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel) => await source.OpenConnectionAsync(cancel);

    protected override async Task<DbTransaction> BeginMigrationAsync(DbConnection connection, CancellationToken cancel)
    {
        DbTransaction transaction = await connection.BeginTransactionAsync(cancel);
        // The lock belongs to the transaction and is released when that commits or rolls back. A
        // second server waits here, then reads the version the first one committed and skips those
        // steps.
        await using DbCommand lockCommand = Command(connection, transaction, $"SELECT pg_advisory_xact_lock({MigrationLock})");
        await lockCommand.ExecuteNonQueryAsync(cancel);
        return transaction;
    }

    public override ValueTask DisposeAsync() => source.DisposeAsync();
}
