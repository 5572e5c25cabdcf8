/*
 * Builds the server's settings from defaults, environment variables and command-line arguments, in
 * that order, so that a later source overwrites an earlier one. Parse looks each option up in the
 * Names table and hands its text to With, which checks the value and returns a changed copy of the
 * record. A bad value throws ArgumentException and no settings come back. Paths that depend on the
 * data folder are worked out when read, so the order of the options does not matter to them.
 */
using System.Globalization;

namespace Trelva.Server;

/// <summary>
/// The server's settings, from the command line or the environment (the command line wins). Secrets (the
/// PostgreSQL connection string, the totals token) are best given through the environment, where other users of
/// the machine cannot read them from the process list.
/// </summary>
public sealed record ServerOptions
{
    public const string Usage = """
        usage: Trelva.Server [options]
          --port N                 port to listen on (default 5080; 0 picks a free one)
          --bind ADDRESS           address to listen on (default 127.0.0.1)
          --data-dir DIR           folder of the SQLite database and the configuration document (default server-data)
          --config FILE            the configuration document to serve (default DIR/trelva_tr.json)
          --postgres CONNECTION    store in PostgreSQL instead of SQLite (or TRELVA_POSTGRES)
          --store-public-key FILE  PEM public key that store receipts are signed with (or TRELVA_STORE_PUBLIC_KEY)
          --totals-token TOKEN     lets the totals page be opened from other machines (or TRELVA_TOTALS_TOKEN)
          --rate-limit N           requests one address may make per 10 seconds (default 600)
        """;

    public int Port { get; init; } = 5080;
    public string Bind { get; init; } = "127.0.0.1";
    public string DataDir { get; init; } = Path.GetFullPath("server-data");
    public string? ConfigFile { get; init; }
    public string? Postgres { get; init; }
    public string? StorePublicKeyFile { get; init; }
    public string? TotalsToken { get; init; }
    public int RateLimit { get; init; } = 600;
    public TimeSpan RateWindow { get; init; } = TimeSpan.FromSeconds(10);

    public string ConfigPath => ConfigFile ?? Path.Combine(DataDir, "trelva_tr.json");

    public string SqlitePath => Path.Combine(DataDir, "trelva.db");

    /// <summary>
    /// Both passes of Parse rely on this table, so a new option needs a row here and an arm of the
    /// same name in With; a row without an arm ends in With's unknown option error.
    /// </summary>
    private static readonly (string Option, string Variable)[] Names =
    [
        ("port", "TRELVA_SERVER_PORT"),
        ("bind", "TRELVA_SERVER_BIND"),
        ("data-dir", "TRELVA_SERVER_DATA_DIR"),
        ("config", "TRELVA_SERVER_CONFIG"),
        ("postgres", "TRELVA_POSTGRES"),
        ("store-public-key", "TRELVA_STORE_PUBLIC_KEY"),
        ("totals-token", "TRELVA_TOTALS_TOKEN"),
        ("rate-limit", "TRELVA_RATE_LIMIT"),
    ];

    /// <summary>Reads the settings; throws <see cref="ArgumentException"/> with a message for the operator.</summary>
    public static ServerOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var options = new ServerOptions();
        foreach ((string option, string variable) in Names)
        {
            string? value = environment(variable);
            // An empty variable counts as unset and leaves the default. A variable with a bad
            // value throws at this stage, even when the command line goes on to give the same
            // option.
            if (!string.IsNullOrEmpty(value))
            {
                options = options.With(option, value);
            }
        }

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg.StartsWith("--", StringComparison.Ordinal) ? arg[2..] : "";
            if (!Array.Exists(Names, n => n.Option == name))
            {
                throw new ArgumentException($"unknown option \"{arg}\"");
            }

            if (i + 1 >= args.Count)
            {
                throw new ArgumentException($"{arg} needs a value");
            }

            // The increment steps over the value, so the loop next sees an option. The value is
            // taken as it stands, even if it begins with dashes; when an option is repeated, the
            // last one wins.
            options = options.With(name, args[++i]);
        }

        return options;
    }

    /// <summary>
    /// GetFullPath ties relative paths to the working directory at parse time, so a later change of
    /// directory does not move them.
    /// </summary>
    private ServerOptions With(string name, string value) => name switch
    {
        "port" => this with { Port = Number("--port", value, 0, 65535) },
        "bind" => this with { Bind = value },
        "data-dir" => this with { DataDir = Path.GetFullPath(value) },
        "config" => this with { ConfigFile = Path.GetFullPath(value) },
        "postgres" => this with { Postgres = value },
        "store-public-key" => this with { StorePublicKeyFile = Path.GetFullPath(value) },
        "totals-token" => this with { TotalsToken = value.Length >= 16 ? value : throw new ArgumentException("--totals-token needs at least 16 characters") },
        "rate-limit" => this with { RateLimit = Number("--rate-limit", value, 1, 10_000_000) },
        _ => throw new ArgumentException($"unknown option --{name}"),
    };

    /// <summary>
    /// NumberStyles.None takes digits only, so "+80", " 80" and "-1" fail. Both bounds are
    /// included: for --port, 0 and 65535 pass and 65536 does not.
    /// </summary>
    private static int Number(string option, string value, int min, int max) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{option} needs a whole number from {min} to {max}, not \"{value}\"");
}
