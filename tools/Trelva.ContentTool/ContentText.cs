using System.Text;

namespace Trelva.ContentTool;

/// <summary>Reads a content source as strict UTF-8 without a byte-order mark.</summary>
public static class ContentText
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's bytes, or null (with an error) when it is missing, not UTF-8 or starts with a byte-order mark.</summary>
    public static byte[]? ReadBytes(string file, ErrorList errors)
    {
        if (!File.Exists(file))
        {
            errors.Add(file, 0, "file is missing");
            return null;
        }

        byte[] bytes = File.ReadAllBytes(file);
        if (bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble))
        {
            errors.Add(file, 1, "file starts with a byte-order mark; save it as UTF-8 without one");
            return null;
        }

        try
        {
            Strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            errors.Add(file, 0, "file is not valid UTF-8 text");
            return null;
        }

        return bytes;
    }

    public static string Decode(byte[] bytes) => Strict.GetString(bytes);
}
