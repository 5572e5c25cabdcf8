/*
 * Builds, starts and shuts down the web application together with the report store behind it.
 * StartAsync opens and migrates the store, loads the optional receipt key, and has Build set up
 * logging, Kestrel, services and middleware before listening begins. A request passes the query
 * length check, then the rate limiter, then the handler mapped by Endpoints. The handlers share
 * the store as a singleton, and DisposeAsync releases it after the application has stopped.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Trelva.Server.Config;
using Trelva.Server.Purchases;
using Trelva.Server.Storage;
using Trelva.Server.Pages;

namespace Trelva.Server;

/// <summary>The running game server: storage, configuration document, endpoints, limits.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>The longest query the server reads.</summary>
    public const int MaxQueryLength = 8 * 1024;

    private readonly WebApplication app;

    private GameServer(WebApplication app, IReportStore store)
    {
        this.app = app;
        Store = store;
        // The address list is complete only once the server has bound its port, so this
        // constructor must run after app.StartAsync. With port 0 the list holds the port actually
        // chosen. The trailing slash is cut so that paths such as "/totals" can be appended.
        BaseAddress = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
    }

    /// <summary>For example "http://127.0.0.1:5080".</summary>
    public string BaseAddress { get; }

    public IReportStore Store { get; }

    public string StorageName => Store.Name;

    public ConfigDocumentSource Config => app.Services.GetRequiredService<ConfigDocumentSource>();

    /// <summary>
    /// A Postgres setting takes precedence over SQLite. In the SQLite case the data directory is
    /// created first, which does nothing if it already exists.
    /// </summary>
    public static IReportStore OpenStore(ServerOptions options)
    {
        if (options.Postgres is not null)
        {
            return new PostgresReportStore(options.Postgres);
        }

        Directory.CreateDirectory(options.DataDir);
        return new SqliteReportStore(options.SqlitePath);
    }

    /// <summary>Opens the storage (migrating it), reads the settings' files and starts listening.</summary>
    public static async Task<GameServer> StartAsync(ServerOptions options, Action<ILoggingBuilder>? logging = null)
    {
        // The store is opened outside the try, so the catch has a store to release whenever a
        // later step fails. On success the returned GameServer takes over that duty.
        IReportStore store = OpenStore(options);
        try
        {
            // Migration completes before the server listens, so no request meets an outdated
            // schema.
            await store.MigrateAsync();
            // A null verifier is a permitted state: the server starts, logs that receipts cannot
            // be checked, and the purchase route answers 503.
            ReceiptVerifier? verifier = options.StorePublicKeyFile is null
                ? null
                : ReceiptVerifier.FromPem(await File.ReadAllTextAsync(options.StorePublicKeyFile));

            WebApplication app = Build(options, store, verifier, logging);
            await app.StartAsync();
            var server = new GameServer(app, store);
            app.Logger.LogInformation("storage: {Storage}; receipts {Receipts}", store.Name, verifier is null ? "cannot be checked (no store public key)" : "checked with the store's key");
            return server;
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
    }

    private static WebApplication Build(ServerOptions options, IReportStore store, ReceiptVerifier? verifier, Action<ILoggingBuilder>? logging)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(o => { o.SingleLine = true; o.TimestampFormat = "HH:mm:ss "; });
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // The caller's callback runs after the defaults, so it can add providers or filters on top
        // of them, or clear them.
        logging?.Invoke(builder.Logging);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The request line also holds the method and path. At 2 * 8192 = 16384 bytes it leaves
            // room for a query somewhat over MaxQueryLength to reach the middleware below, which
            // refuses it with a reason instead of Kestrel cutting it off.
            kestrel.Limits.MaxRequestLineSize = 2 * MaxQueryLength;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            // Zero refuses a request body with any content; the mapped routes are all GETs and
            // read none.
            kestrel.Limits.MaxRequestBodySize = 0;
            kestrel.Listen(IPAddress.Parse(options.Bind), options.Port);
        });

        // The container does not dispose an instance handed to it ready-made, so the store remains
        // for DisposeAsync to release.
        builder.Services.AddSingleton(store);
        builder.Services.AddSingleton(new StoreKey(verifier));
        builder.Services.AddSingleton(new TotalsAccess(options.TotalsToken));
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<Refusal>();
        builder.Services.AddSingleton(sp => new ConfigDocumentSource(options.ConfigPath, sp.GetRequiredService<ILogger<ConfigDocumentSource>>()));
        AddRateLimiter(builder.Services, options);

        WebApplication app = builder.Build();
        // A singleton factory runs on first use. Resolving it here loads the document and starts
        // the file watcher before the first request, and makes a failure surface during startup.
        app.Services.GetRequiredService<ConfigDocumentSource>();
        app.Use(async (context, next) =>
        {
            // The value includes the leading "?", so 8191 characters after it still pass and 8192
            // are refused. A request without a query goes straight on.
            if (context.Request.QueryString.Value is { Length: > MaxQueryLength })
            {
                IResult refused = context.RequestServices.GetRequiredService<Refusal>()
                    .Refuse(context, StatusCodes.Status414RequestUriTooLong, $"query over {MaxQueryLength / 1024} KB");
                await refused.ExecuteAsync(context);
                return;
            }

            await next(context);
        });
        app.UseRateLimiter();
        Endpoints.Map(app);
        return app;
    }

    private static void AddRateLimiter(IServiceCollection services, ServerOptions options)
    {
        // One line per address and window, however long the flood.
        var logged = new ConcurrentDictionary<string, long>();
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // Each remote address has its own window and permit count. With QueueLimit 0 a request
            // over the limit is rejected at once instead of waiting for the next window.
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(
                    context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
                    _ => new FixedWindowRateLimiterOptions { PermitLimit = options.RateLimit, Window = options.RateWindow, QueueLimit = 0 }));
            limiter.OnRejected = (rejected, _) =>
            {
                string address = rejected.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "unknown";
                // Integer division numbers the windows: with a one-minute window, tick 125000
                // gives 125000 / 60000 = 2, and so does every tick up to 179999. These windows
                // serve the logging and are counted apart from the limiter's own.
                long window = Environment.TickCount64 / (long)options.RateWindow.TotalMilliseconds;
                long previous = -1;
                // The update callback hands the old window number out through previous. For a new
                // address it does not run, previous stays -1 and the warning is logged; a second
                // rejection in the same window finds previous equal to window and stays quiet.
                logged.AddOrUpdate(address, window, (_, old) => { previous = old; return window; });
                if (previous != window)
                {
                    rejected.HttpContext.RequestServices.GetRequiredService<ILogger<Refusal>>()
                        .LogWarning("refused requests from {Address} with 429: over {Limit} in {Seconds} s", address, options.RateLimit, options.RateWindow.TotalSeconds);
                }

                return ValueTask.CompletedTask;
            };
        });
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // Handlers use the store, so the application is stopped and disposed before the store is.
        await app.StopAsync();
        await app.DisposeAsync();
        await Store.DisposeAsync();
    }
}
