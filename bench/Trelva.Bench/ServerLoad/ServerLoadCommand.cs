extern alias server;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Microsoft.Extensions.Logging;
using server::Trelva.Server;
using Trelva.Game.Online;

namespace Trelva.Bench.ServerLoad;

/// <summary>
/// server-load [--seconds S] [--workers N] [--url http://127.0.0.1:PORT] [--postgres CONNECTION]: drives the game
/// server with concurrent usage reports and configuration requests for S seconds per back end and prints requests
/// per second, latency percentiles and errors. Without --url it starts the server itself on a free loopback port,
/// once on SQLite and once on PostgreSQL when a connection string is given (--postgres or TRELVA_TEST_POSTGRES).
/// Traffic only ever goes to this machine.
/// </summary>
public static class ServerLoadCommand
{
    public static int Run(string[] args)
    {
        double seconds = Math.Clamp(Number(args, "--seconds", 20), 1, 600);
        int workers = (int)Math.Clamp(Number(args, "--workers", 32), 1, 512);
        string? url = Text(args, "--url");
        string? postgres = Text(args, "--postgres") ?? Environment.GetEnvironmentVariable("TRELVA_TEST_POSTGRES");

        if (url is not null)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? target) || !IsLoopback(target))
            {
                Console.Error.WriteLine("server-load: --url must be a server on this machine (127.0.0.1, [::1] or localhost)");
                return 2;
            }

            Print(url, Drive(target, seconds, workers));
            return 0;
        }

        var backends = new List<(string Name, string? Postgres)> { ("SQLite", null) };
        if (!string.IsNullOrEmpty(postgres))
        {
            backends.Add(("PostgreSQL", postgres));
        }
        else
        {
            Console.WriteLine("server-load: PostgreSQL skipped (no --postgres and no TRELVA_TEST_POSTGRES)");
        }

        foreach ((string name, string? connection) in backends)
        {
            string folder = Path.Combine(Path.GetTempPath(), "trelva-load-" + Guid.NewGuid().ToString("N"));
            try
            {
                var options = new ServerOptions { Port = 0, DataDir = folder, Postgres = connection, RateLimit = 10_000_000 };
                GameServer running = GameServer.StartAsync(options, logging => logging.SetMinimumLevel(LogLevel.Warning)).GetAwaiter().GetResult();
                try
                {
                    Print(name, Drive(new Uri(running.BaseAddress), seconds, workers));
                }
                finally
                {
                    running.DisposeAsync().AsTask().GetAwaiter().GetResult();
                }
            }
            finally
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }

        return 0;
    }

    /// <summary>Each worker alternates: three usage reports, then one configuration request, until time is up.</summary>
    private static LoadFigures Drive(Uri target, double seconds, int workers)
    {
        using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = workers, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            BaseAddress = target,
            Timeout = TimeSpan.FromSeconds(10),
        };
        var clock = Stopwatch.StartNew();
        TimeSpan end = TimeSpan.FromSeconds(seconds);
        var perWorker = new LoadFigures[workers];
        Task[] tasks = Enumerable.Range(0, workers).Select(w => Task.Run(async () =>
        {
            var figures = new LoadFigures();
            var random = new Random(w);
            for (long n = 0; clock.Elapsed < end; n++)
            {
                string path = n % 4 == 3
                    ? GameConfig.ConfigPath
                    : FacebookModel.ReportPath + ReportCipher.PercentEncode(ReportCipher.encrypt(Report(w, random)));
                long start = Stopwatch.GetTimestamp();
                try
                {
                    using HttpResponseMessage response = await client.GetAsync(path);
                    await response.Content.LoadIntoBufferAsync();
                    figures.Add(Stopwatch.GetElapsedTime(start), response.StatusCode == HttpStatusCode.OK);
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
                {
                    figures.Add(Stopwatch.GetElapsedTime(start), false);
                }
            }

            perWorker[w] = figures;
        })).ToArray();
        Task.WaitAll(tasks);
        return LoadFigures.Merge(perWorker, clock.Elapsed);
    }

    private static string Report(int worker, Random random) =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{"id":"Guest_load-{{worker:D4}}-{{random.Next(1000):D4}}","level":{{random.Next(1, 400)}},"fullad":{{random.Next(50)}},"videoad":{{random.Next(50)}},"coins":{{random.Next(5000)}},"iap":0,"country":"tr","model":"Bench","days":{{random.Next(1, 90)}},"type":"update","version":"1.0","point":0,"language":"us"}""");

    private static void Print(string name, LoadFigures figures) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"server-load {name}: {figures.Requests} requests in {figures.Elapsed.TotalSeconds:F1} s = {figures.RequestsPerSecond:F0} req/s, " +
            $"p50 {figures.Percentile(0.50):F2} ms, p99 {figures.Percentile(0.99):F2} ms, max {figures.Percentile(1):F2} ms, errors {figures.Errors}"));

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static double Number(string[] args, string name, double fallback) =>
        Text(args, name) is { } text && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : fallback;
}
