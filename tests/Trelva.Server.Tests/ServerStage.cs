/*
 * Starts a real server for one test and removes what it made afterwards. StartAsync prepares a
 * temporary folder and, for PostgreSQL, a schema, builds the options, lets the caller adjust them
 * and only then starts the server; the private constructor wraps the running result. NewFolder,
 * NewSchemaAsync and DropSchemaAsync also serve tests that need storage without a server, and
 * those clean up for themselves. Whoever starts a stage has to dispose it.
 */
using Npgsql;
using Trelva.Server.Storage;

namespace Trelva.Server.Tests;

/// <summary>
/// A real game server on a free loopback port over a data folder of its own; on PostgreSQL in a schema of its
/// own, dropped afterwards, so stages never see each other's rows.
/// </summary>
public sealed class ServerStage : IAsyncDisposable
{
    private readonly string? schema;
    private readonly string? adminConnection;

    private ServerStage(GameServer server, ServerOptions options, string? schema, string? adminConnection)
    {
        Server = server;
        Options = options;
        this.schema = schema;
        this.adminConnection = adminConnection;
        // The options ask for port 0, which lets the system pick a free one, so the address is
        // known only once the server runs.
        Http = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
    }

    public GameServer Server { get; }

    public ServerOptions Options { get; }

    public HttpClient Http { get; }

    public IReportStore Store => Server.Store;

    public string BaseAddress => Server.BaseAddress;

    public static async Task<ServerStage> StartAsync(Backend backend = Backend.Sqlite, Func<ServerOptions, ServerOptions>? adjust = null, bool withKey = true)
    {
        string folder = NewFolder();
        (string? postgres, string? schema) = backend == Backend.Postgres ? await NewSchemaAsync() : (null, null);
        var options = new ServerOptions
        {
            Port = 0,
            DataDir = folder,
            Postgres = postgres,
            StorePublicKeyFile = withKey ? StoreKeys.WritePublicKey(folder) : null,
        };
        // Without adjust, or when it returns null, the options above stand.
        options = adjust?.Invoke(options) ?? options;
        GameServer server = await GameServer.StartAsync(options);
        return new ServerStage(server, options, schema, Needs.PostgresConnection);
    }

    public static string NewFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "trelva-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A fresh schema in the test database and a connection string that works inside it.</summary>
    public static async Task<(string Connection, string Schema)> NewSchemaAsync()
    {
        string admin = Needs.PostgresConnection ?? throw new InvalidOperationException(Needs.NoPostgres);
        // Two characters plus 32 hex digits make 34, within PostgreSQL's limit of 63 bytes. Lower
        // case with a leading letter is valid unquoted, which matters because an identifier cannot
        // be passed as a parameter.
        string schema = "t_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            await using var create = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            await create.ExecuteNonQueryAsync();
        }

        // With this search path, table names without a schema resolve inside the new one.
        var builder = new NpgsqlConnectionStringBuilder(admin) { SearchPath = schema };
        return (builder.ToString(), schema);
    }

    public static async Task DropSchemaAsync(string schema)
    {
        await using var connection = new NpgsqlConnection(Needs.PostgresConnection);
        await connection.OpenAsync();
        await using var drop = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", connection);
        await drop.ExecuteNonQueryAsync();
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        // The server stops before its schema and folder go, so it no longer uses the tables and
        // files being removed.
        await Server.DisposeAsync();
        // The admin connection is set for SQLite stages too when the variable is present, so it is
        // the schema that tells whether there is anything to drop.
        if (schema is not null && adminConnection is not null)
        {
            await DropSchemaAsync(schema);
        }

        try
        {
            Directory.Delete(Options.DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
