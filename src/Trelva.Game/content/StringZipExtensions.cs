using System.IO.Compression;
using System.Text;

namespace Trelva.Game.Content;

/// <summary>Gzip of text, both ways.</summary>
public static class StringZipExtensions
{
    private const int ReadChunk = 4096;
    private const int InflateChunk = 1024;

    public static byte[] Compress(this string text) => Compress(text, Encoding.UTF8);

    public static byte[] Compress(this string text, Encoding encoding)
    {
        using MemoryStream packed = new();
        using (GZipStream zip = new(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            byte[] bytes = encoding.GetBytes(text);
            zip.Write(bytes, 0, bytes.Length);
        }

        return packed.ToArray();
    }

    public static string DecompressToString(this byte[] bytes) => DecompressToString(bytes, Encoding.UTF8);

    /// <summary>The text of a gzip stream; a damaged stream raises <see cref="InvalidDataException"/>.</summary>
    public static string DecompressToString(this byte[] bytes, Encoding encoding)
    {
        using MemoryStream source = new(bytes, writable: false);
        using GZipStream zip = new(source, CompressionMode.Decompress);
        using MemoryStream text = new();
        byte[] chunk = new byte[InflateChunk];
        int read;
        while ((read = zip.Read(chunk, 0, chunk.Length)) > 0)
        {
            text.Write(chunk, 0, read);
        }

        return encoding.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    /// <summary>All bytes the reader has left.</summary>
    public static byte[] ReadAllBytes(this BinaryReader reader)
    {
        using MemoryStream all = new();
        byte[] chunk = new byte[ReadChunk];
        int read;
        while ((read = reader.Read(chunk, 0, chunk.Length)) > 0)
        {
            all.Write(chunk, 0, read);
        }

        return all.ToArray();
    }
}
