/*
 * Turns environment variables and command-line arguments into the immutable settings of one run.
 * Parse starts from the defaults, applies the variables in the order of Names, then the arguments,
 * and passes each name and text to With, which picks the parser for it and returns a changed copy.
 * A parser either returns a value or throws OptionsException naming the option or variable it came
 * from, so the first bad setting ends the parse. The checks work on the text, except that
 * ParseFile also asks the disk whether a folder has that name.
 */
using System.Globalization;
using Trelva.Game.Content;
using Trelva.Game.Online;
using Trelva.Game.Settings;
using Trelva.Platform.Java;

namespace Trelva.Desktop;

/// <summary>
/// The command line of the desktop program. Every option can also come from an environment variable of
/// the same name (TRELVA_WINDOW for --window, ...), for CI and scripts; the command line wins.
/// </summary>
public sealed record DesktopOptions
{
    public const string Usage = """
        usage: Trelva.Desktop [options]
          --data-dir DIR        where settings and saved games live (default: the user's data folder)
          --language CODE       content language instead of the system's (e.g. us)
          --window WxH          window size in pixels (default 540x960)
          --level N             start at level N (1-based; the developer level jump)
          --server URL          game server base address (https, or http to this machine; none: the game plays offline)
          --support-email ADDR  where the settings screen's Support mail goes (default support@trelva.example)
          --privacy-url URL     the https privacy page the settings screen opens (default https://trelva.example/privacy.html)
          --mute                no sound
          --autoplay N          play N levels by itself, then exit (developer)
          --dev                 show the developer test panel
          --showcase            show the engine's showcase scene instead of the game
          --headless            no window: frames on a virtual clock as fast as they run (with --autoplay)
          --screenshot FILE     write a PNG of the window after --after seconds, then exit
          --after SECONDS       when to take the screenshot (default 2)
          --measure SECONDS     run that long as fast as possible, then print frames per second and CPU time per frame
          --stats FILE          when the game ends, write its time to the first frame and the frame loop's work per frame
          --stats-after S       the stats and the hitch report count the frames from S seconds after the start (default 0)
          --hitches FILE        when the game ends, write the frame loop's slow steps and calls (over 1 ms) to FILE
          --memory-log FILE     append resident memory, managed heap and the level in play to FILE every --memory-every seconds
          --memory-every S      how often the memory log samples (default 60)
          --gallery DIR         play through every screen and write a picture of each, with an index.html, into DIR
          --paint-all           paint every frame in full, without the still layer (to compare pictures)
        """;

    /// <summary>The persistent data folder: $XDG_DATA_HOME/trelva (or the platform's local application data) unless given.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder();

    /// <summary>
    /// Null means the option was not given, here and in the other nullable settings; the code that
    /// reads them has to choose what happens then.
    /// </summary>
    public string? Language { get; init; }
    public int? Level { get; init; }
    public ServerAddress? Server { get; init; }
    public string SupportEmail { get; init; } = OutreachAddresses.Default.SupportAddress;
    public string PrivacyUrl { get; init; } = OutreachAddresses.Default.PrivacyPage;
    public int? AutoPlay { get; init; }
    public bool Developer { get; init; }
    public bool Showcase { get; init; }
    public bool Headless { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>True when the size came from --window or its variable; otherwise the remembered size wins.</summary>
    public bool WindowGiven { get; init; }
    public bool Mute { get; init; }
    public string? ScreenshotFile { get; init; }
    public double ScreenshotAfterSeconds { get; init; } = 2;
    public double? MeasureSeconds { get; init; }
    public string? StatsFile { get; init; }
    public string? GalleryFolder { get; init; }
    public string? HitchesFile { get; init; }
    public double StatsAfterSeconds { get; init; }
    public string? MemoryLogFile { get; init; }
    public double MemoryLogSeconds { get; init; } = 60;

    /// <summary>True to paint every frame in full instead of copying its still bottom from a layer painted earlier.</summary>
    public bool PaintAll { get; init; }

    /// <summary>
    /// A new option needs its name here and an arm in With, and if it takes no value on the command
    /// line, also a place in the flag list in Parse. Its variable follows from the name.
    /// </summary>
    private static readonly string[] Names = ["data-dir", "language", "window", "level", "server", "support-email", "privacy-url", "mute", "autoplay", "dev", "showcase", "headless", "screenshot", "after", "measure", "stats", "gallery", "memory-log", "memory-every", "paint-all", "hitches", "stats-after"];

    /// <summary>Reads the options; throws <see cref="OptionsException"/> with a message for the player.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        DesktopOptions options = new();
        foreach (string name in Names)
        {
            // For example, "memory-every" is read from TRELVA_MEMORY_EVERY. The variable's name
            // goes along as the source, so that an error names what the user actually set.
            string variable = "TRELVA_" + name.ToUpperInvariant().Replace('-', '_');
            string? value = environment(variable);
            // An empty variable counts as unset. A bad one throws here, before the arguments are
            // read, so giving the same option on the command line does not get past it.
            if (!string.IsNullOrEmpty(value))
            {
                options = options.With(name, value, variable);
            }
        }

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                throw new OptionsException($"unexpected argument \"{arg}\"");
            }

            string name = arg[2..];
            // The comparison is exact, so --Mute is unknown. The form --level=3 is too, because
            // the whole text after the dashes is taken as the name.
            if (!Names.Contains(name))
            {
                throw new OptionsException($"unknown option {arg}");
            }

            // Flags take no value here, so in "--mute 0" the 0 is met next and refused as an
            // unexpected argument. Only a variable can set a flag to false.
            if (name is "mute" or "dev" or "showcase" or "headless" or "paint-all")
            {
                options = options.With(name, "true", arg);
                continue;
            }

            if (i + 1 >= args.Count)
            {
                throw new OptionsException($"{arg} needs a value");
            }

            // The increment consumes the value so that the loop does not read it as an option. A
            // repeated option keeps its last value.
            options = options.With(name, args[++i], arg);
        }

        return options;
    }

    /// <summary>One option's value; <paramref name="source"/> (the option or its variable) is what an error names.</summary>
    private DesktopOptions With(string name, string value, string source) => name switch
    {
        "data-dir" => this with { DataFolder = ParseFolder(source, value) },
        "language" => this with { Language = ParseLanguage(source, value) },
        "window" => WithWindow(source, value),
        "level" => this with { Level = ParseCount(source, value, 1) },
        "server" => this with { Server = ParseServer(source, value) },
        "support-email" => this with { SupportEmail = ParseMailAddress(source, value) },
        "privacy-url" => this with { PrivacyUrl = ParsePage(source, value) },
        "mute" => this with { Mute = ParseFlag(source, value) },
        "autoplay" => this with { AutoPlay = ParseCount(source, value, 1) },
        "dev" => this with { Developer = ParseFlag(source, value) },
        "showcase" => this with { Showcase = ParseFlag(source, value) },
        "headless" => this with { Headless = ParseFlag(source, value) },
        "screenshot" => this with { ScreenshotFile = ParseFile(source, value) },
        "after" => this with { ScreenshotAfterSeconds = ParseSeconds(source, value) },
        "measure" => this with { MeasureSeconds = ParseSeconds(source, value) },
        "stats" => this with { StatsFile = ParseFile(source, value) },
        "gallery" => this with { GalleryFolder = ParseFolder(source, value) },
        "stats-after" => this with { StatsAfterSeconds = ParseSeconds(source, value) },
        "hitches" => this with { HitchesFile = ParseFile(source, value) },
        "memory-log" => this with { MemoryLogFile = ParseFile(source, value) },
        "memory-every" => this with { MemoryLogSeconds = ParseSeconds(source, value) },
        "paint-all" => this with { PaintAll = ParseFlag(source, value) },
        _ => throw new OptionsException($"unknown option --{name}"),
    };

    /// <summary>
    /// Returns the absolute path, resolved against the working directory at parse time. The folder
    /// need not exist, and it is not created here.
    /// </summary>
    private static string ParseFolder(string option, string value)
    {
        if (value.Trim().Length > 0 && !value.Contains('\0'))
        {
            try
            {
                return Path.GetFullPath(value);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                throw new OptionsException($"{option} needs a folder, not \"{value}\": {e.Message}");
            }
        }

        throw new OptionsException($"{option} needs a folder, not \"{value}\"");
    }

    /// <summary>
    /// Checks that a path can name a file and returns it as typed, so a relative one stays
    /// relative; the full path serves only for the checks.
    /// </summary>
    private static string ParseFile(string option, string value)
    {
        string full = value.Trim().Length > 0 && !value.Contains('\0') ? ParseFolder(option, value) : "";
        // A trailing separator or an existing folder of that name means a folder was given:
        // "shots/" fails even if no such folder exists. A file that already exists passes.
        if (full.Length == 0 || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar) || Directory.Exists(full))
        {
            throw new OptionsException($"{option} needs a file name (e.g. shot.png), not \"{value}\"");
        }

        return value;
    }

    private DesktopOptions WithWindow(string option, string value)
    {
        // "540x960" and "540X960" give two parts. "540" gives one and "540x960x2" three, and both
        // fall through to the error, as does "540 x 960", because NumberStyles.None allows no
        // spaces.
        string[] parts = value.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height) &&
            width is >= 100 and <= 16384 && height is >= 100 and <= 16384)
        {
            // Width, height and WindowGiven change together; without the mark, a given 540x960
            // could not be told from the default.
            return this with { WindowWidth = width, WindowHeight = height, WindowGiven = true };
        }

        throw new OptionsException($"{option} needs WIDTHxHEIGHT in pixels, each 100 to 16384 (e.g. 540x960), not \"{value}\"");
    }

    private static string DefaultDataFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, as the XDG base directory rules ask. DoNotVerify
        // returns the platform's folder even when it does not exist yet; without it GetFolderPath
        // could give an empty string and the result would be the relative path "trelva".
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, "trelva");
    }

    private static double ParseSeconds(string option, string value)
    {
        // TryParse accepts "NaN" and "Infinity", so IsFinite is needed. The invariant culture
        // makes the point the decimal mark on every machine: "2.5" passes, "2,5" does not.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) &&
            double.IsFinite(seconds) && seconds >= 0)
        {
            return seconds;
        }

        throw new OptionsException($"{option} needs a number of seconds (e.g. 2.5), not \"{value}\"");
    }

    /// <summary>
    /// Flags from the command line arrive here as "true"; the other spellings serve the variables.
    /// Case does not matter, but spaces do: " 1" is refused.
    /// </summary>
    private static bool ParseFlag(string option, string value) => value.ToLowerInvariant() switch
    {
        "1" or "true" or "yes" or "on" => true,
        "0" or "false" or "no" or "off" => false,
        _ => throw new OptionsException($"{option} needs 1 or 0, not \"{value}\""),
    };

    private static string ParseLanguage(string option, string value)
    {
        // Trimmed and lower-cased first, so " US " becomes "us", and it is this form that is
        // returned. The shape is checked before the table, so a word like "english" gets the
        // message about length and not the list of known codes.
        string code = value.Trim().ToLowerInvariant();
        if (!(code.Length is >= 2 and <= 3 && code.All(char.IsAsciiLetterLower)))
        {
            throw new OptionsException($"{option} needs a language code of two or three letters (e.g. us), not \"{value}\"");
        }

        if (!LanguageTable.IsKnown(code))
        {
            string known = string.Join(" ", LanguageTable.Languages.Select(l => l.Code).Order(StringComparer.Ordinal));
            throw new OptionsException($"{option}: the game has no language \"{value}\" (it knows {known})");
        }

        return code;
    }

    /// <summary>
    /// Digits only: signs, spaces and numbers over 2147483647 fail like a value below the minimum.
    /// With minimum 1, "0" is refused and "1" passes.
    /// </summary>
    private static int ParseCount(string option, string value, int minimum)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= minimum)
        {
            return n;
        }

        throw new OptionsException($"{option} needs a whole number of at least {minimum}, not \"{value}\"");
    }

    private static string ParseMailAddress(string option, string value) =>
        DesktopIntents.IsPlainAddress(value.Trim()) ? value.Trim() : throw new OptionsException($"{option} needs one plain e-mail address (e.g. help@example.org), not \"{value}\"");

    private static string ParsePage(string option, string value)
    {
        try
        {
            // WebAddress returns the address to keep and signals a bad one by ArgumentException,
            // which is turned into OptionsException so that the caller of Parse has one kind of
            // error to handle.
            return DesktopIntents.WebAddress(value.Trim());
        }
        catch (ArgumentException)
        {
            throw new OptionsException($"{option} needs an https address (e.g. https://example.org/privacy.html), not \"{value}\"");
        }
    }

    /// <summary>
    /// A null result means the address was refused, and the reason in why goes into the message.
    /// </summary>
    private static ServerAddress ParseServer(string option, string value) =>
        ServerAddress.TryParse(value, out string why)
            ?? throw new OptionsException($"{option} needs an http or https address of the game server (e.g. https://example.org): \"{value}\" cannot be used: {why}");

}
