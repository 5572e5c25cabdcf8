/*
 * Reads the settings, starts GameServer and waits for shutdown. The exit code is 0 after a normal
 * stop, 2 for bad arguments and 1 for the listed failures.
 */
using Trelva.Server;

ServerOptions options;
try
{
    options = ServerOptions.Parse(args, Environment.GetEnvironmentVariable);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"Trelva.Server: {e.Message}");
    Console.Error.WriteLine(ServerOptions.Usage);
    return 2;
}

try
{
    // Leaving the try block disposes the server, which stops listening and closes the store.
    await using GameServer server = await GameServer.StartAsync(options);
    Console.WriteLine($"Trelva server listening on {server.BaseAddress} ({server.StorageName}); totals at {server.BaseAddress}/totals");
    await server.WaitForShutdownAsync();
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or System.Data.Common.DbException)
{
    Console.Error.WriteLine($"Trelva.Server: cannot start: {e.Message}");
    return 1;
}
