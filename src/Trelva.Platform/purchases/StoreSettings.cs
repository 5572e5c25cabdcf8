namespace Trelva.Platform.Purchases;

/// <summary>
/// Where the desktop store keeps its signing key and its unfinished purchases. The private key is a PEM file named
/// by <c>TRELVA_STORE_PRIVATE_KEY</c>, else <c>store_private_key.pem</c> in the data folder (made on first use,
/// with <c>store_public_key.pem</c> beside it for the game server). A real store tells the app of a completed
/// purchase a moment after the buyer confirmed it; <c>TRELVA_STORE_ANSWER_SECONDS</c> gives the stand-in such a
/// delay (none by default, at most a minute).
/// </summary>
public sealed record StoreSettings(string DataFolder, string PrivateKeyPath, string PackageName)
{
    public const string PrivateKeyVariable = "TRELVA_STORE_PRIVATE_KEY";
    public const string AnswerDelayVariable = "TRELVA_STORE_ANSWER_SECONDS";
    public static readonly TimeSpan LongestAnswerDelay = TimeSpan.FromMinutes(1);
    public const string DefaultPrivateKeyFile = "store_private_key.pem";
    public const string PublicKeyFile = "store_public_key.pem";
    public const string UnfinishedFile = "purchases_unfinished.json";
    public const string AppPackage = "com.qel.zaduziziz.tr";

    public static StoreSettings For(string dataFolder, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? fromEnvironment = environment(PrivateKeyVariable);
        string key = string.IsNullOrWhiteSpace(fromEnvironment) ? Path.Combine(dataFolder, DefaultPrivateKeyFile) : fromEnvironment;
        return new StoreSettings(dataFolder, key, AppPackage) { AnswerDelay = Delay(environment(AnswerDelayVariable)) };
    }

    /// <summary>How long after the buyer's confirmation the completed purchase is reported.</summary>
    public TimeSpan AnswerDelay { get; init; }

    // Anything but a finite number of seconds is no delay; a longer one is cut to the longest.
    private static TimeSpan Delay(string? seconds) =>
        double.TryParse(seconds, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double s) && double.IsFinite(s) && s > 0
            ? TimeSpan.FromSeconds(Math.Min(s, LongestAnswerDelay.TotalSeconds))
            : TimeSpan.Zero;

    /// <summary>The public key's file, beside the private one.</summary>
    public string PublicKeyPath => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(PrivateKeyPath)) ?? DataFolder, PublicKeyFile);

    public string UnfinishedPath => Path.Combine(DataFolder, UnfinishedFile);
}
