using System.Security.Cryptography;
using Trelva.Engine.Storage;

namespace Trelva.Platform.Purchases;

/// <summary>
/// The store's signing key. A missing key file is made (RSA 2048, PKCS#8 PEM, readable by its owner only) with its
/// public key beside it; an unreadable one is an error, never replaced, so receipts the server knows stay valid.
/// The key's text is never logged or shown.
/// </summary>
public static class StoreKeys
{
    public static RSA LoadOrCreate(StoreSettings settings)
    {
        string path = settings.PrivateKeyPath;
        if (File.Exists(path))
        {
            var rsa = RSA.Create();
            try
            {
                rsa.ImportFromPem(File.ReadAllText(path));
                return rsa;
            }
            catch (ArgumentException)
            {
                rsa.Dispose();
                throw new CryptographicException($"the store's private key file {path} holds no usable RSA key");
            }
        }

        var created = RSA.Create(2048);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Created with the owner-only mode from the start: the key is never readable by others, not even briefly.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var writer = new StreamWriter(new FileStream(path, options)))
        {
            writer.Write(created.ExportPkcs8PrivateKeyPem());
        }

        SafeFile.WriteText(settings.PublicKeyPath, created.ExportSubjectPublicKeyInfoPem());
        return created;
    }
}
