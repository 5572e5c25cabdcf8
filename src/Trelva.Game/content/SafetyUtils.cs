using System.Security.Cryptography;
using System.Text;
using Trelva.Engine.Resources;

namespace Trelva.Game.Content;

/// <summary>Decoding of packed resources, and a small string cipher.</summary>
public static class SafetyUtils
{
    /// <summary>The text of a packed resource; raises <see cref="ContentFileException"/> when it is missing or cannot be decoded.</summary>
    public static string Decompress(IResourceStore resources, string path)
    {
        byte[] raw = resources.Read(path) ?? throw new ContentFileException(path, "no such packaged resource");
        return PackedFile.Unpack(path, raw);
    }

    /// <summary>
    /// AES-CBC with key and IV both the password's UTF-16 bytes (so 8 characters give AES-128), with two bytes exchanged,
    /// as Base64. Logs and returns "" on failure.
    /// </summary>
    public static string Encrypt(string input, string password)
    {
        try
        {
            using Aes aes = CreateCipher(password);
            byte[] sealedBytes = aes.EncryptCbc(Encoding.UTF8.GetBytes(input), aes.IV, PaddingMode.PKCS7);
            Swap(sealedBytes);
            return Convert.ToBase64String(sealedBytes);
        }
        catch (Exception e)
        {
            ContentLog.Failure($"<SafetyUtils> Encrypt failed: {e.Message}");
            return "";
        }
    }

    /// <summary>The inverse of <see cref="Encrypt"/>; failures (bad Base64, wrong password) propagate.</summary>
    public static string Decrypt(string content, string password)
    {
        byte[] sealedBytes = Convert.FromBase64String(content);
        Swap(sealedBytes);
        using Aes aes = CreateCipher(password);
        return Encoding.UTF8.GetString(aes.DecryptCbc(sealedBytes, aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>Exchanges the first byte with the second-to-last; applying it twice restores the bytes.</summary>
    public static void Swap(byte[] bytes)
    {
        if (bytes.Length < 2)
        {
            return;
        }

        (bytes[0], bytes[^2]) = (bytes[^2], bytes[0]);
    }

    private static Aes CreateCipher(string password)
    {
        byte[] key = Encoding.Unicode.GetBytes(password);
        Aes aes = Aes.Create();
        try
        {
            aes.Key = key;
            aes.IV = key;
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }
}
