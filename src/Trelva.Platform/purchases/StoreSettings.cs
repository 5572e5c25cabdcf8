namespace Trelva.Platform.Purchases;

/// <summary>
/// Where the desktop store keeps its signing key and its unfinished purchases. The private key is a PEM file named
/// by <c>TRELVA_STORE_PRIVATE_KEY</c>, else <c>store_private_key.pem</c> in the data folder (made on first use,
/// with <c>store_public_key.pem</c> beside it for the game server).
/// </summary>
public sealed record StoreSettings(string DataFolder, string PrivateKeyPath, string PackageName)
{
    public const string PrivateKeyVariable = "TRELVA_STORE_PRIVATE_KEY";
    public const string DefaultPrivateKeyFile = "store_private_key.pem";
    public const string PublicKeyFile = "store_public_key.pem";
    public const string UnfinishedFile = "purchases_unfinished.json";
    public const string AppPackage = "com.qel.zaduziziz.tr";

    public static StoreSettings For(string dataFolder, Func<string, string?>? environment = null)
    {
        string? fromEnvironment = (environment ?? Environment.GetEnvironmentVariable)(PrivateKeyVariable);
        string key = string.IsNullOrWhiteSpace(fromEnvironment) ? Path.Combine(dataFolder, DefaultPrivateKeyFile) : fromEnvironment;
        return new StoreSettings(dataFolder, key, AppPackage);
    }

    /// <summary>The public key's file, beside the private one.</summary>
    public string PublicKeyPath => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(PrivateKeyPath)) ?? DataFolder, PublicKeyFile);

    public string UnfinishedPath => Path.Combine(DataFolder, UnfinishedFile);
}
