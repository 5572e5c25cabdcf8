using System.Text;

namespace Trelva.Game.Online;

/// <summary>
/// The scrambling of a usage report: Base64 of its UTF-8 text with the part before the padding reversed; the
/// padding stays at the end. Plain .NET only, so the game server reads reports with the very same code.
/// </summary>
public static class ReportCipher
{
    /// <summary>The scrambled text, before percent-encoding: "abc" gives "jJWY", "ab" gives "IWY=".</summary>
    public static string encrypt(string text) => Flip(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)));

    /// <summary>The report text, or null when the value is not a scrambled Base64 text of UTF-8.</summary>
    public static string? decrypt(string scrambled)
    {
        string base64 = Flip(scrambled);
        byte[] bytes = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64, bytes, out int length))
        {
            return null;
        }

        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes, 0, length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>For a URL query: "+", "/" and "=" become %2B, %2F and %3D; letters and digits stay.</summary>
    public static string PercentEncode(string scrambled) => Uri.EscapeDataString(scrambled);

    // Reversing the text before its first "=" is its own inverse, since that part holds no "=".
    private static string Flip(string base64)
    {
        int k = base64.IndexOf('=');
        if (k < 0)
        {
            k = base64.Length;
        }

        char[] head = base64.ToCharArray(0, k);
        Array.Reverse(head);
        return string.Concat(new string(head), base64.AsSpan(k));
    }
}
