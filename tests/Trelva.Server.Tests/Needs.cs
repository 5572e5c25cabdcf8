namespace Trelva.Server.Tests;

/// <summary>
/// What a test needs from the machine: PostgreSQL (a connection string in TRELVA_TEST_POSTGRES) and Chromium (on
/// PATH, or TRELVA_CHROMIUM). Outside CI a missing one skips the test with the reason; under CI it fails it.
/// </summary>
public static class Needs
{
    public static bool InCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    public static string? PostgresConnection => Environment.GetEnvironmentVariable("TRELVA_TEST_POSTGRES") is { Length: > 0 } s ? s : null;

    public static string? Chromium
    {
        get
        {
            string? setting = Environment.GetEnvironmentVariable("TRELVA_CHROMIUM");
            if (!string.IsNullOrEmpty(setting))
            {
                return File.Exists(setting) ? setting : null;
            }

            foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            {
                foreach (string name in new[] { "chromium", "chromium-browser" })
                {
                    string candidate = Path.Combine(folder, name);
                    if (folder.Length > 0 && File.Exists(candidate))
                    {
                        return candidate;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>Skips a PostgreSQL case outside CI when no database is set up.</summary>
    public static void Backend(Backend backend) =>
        Skip.If(backend == Tests.Backend.Postgres && PostgresConnection is null && !InCi, NoPostgres);

    /// <summary>The Chromium to drive; skips outside CI when none is installed.</summary>
    public static string Browser()
    {
        string? path = Chromium;
        Skip.If(path is null && !InCi, NoChromium);
        return path ?? throw new InvalidOperationException(NoChromium);
    }

    public const string NoPostgres = "TRELVA_TEST_POSTGRES holds no PostgreSQL connection string (.ci/run sets one up)";
    public const string NoChromium = "no chromium on PATH and no TRELVA_CHROMIUM (install Debian's chromium)";
}
