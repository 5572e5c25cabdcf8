using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Trelva.Game.Content;

/// <summary>Gzip of text, both ways.</summary>
public static class StringZipExtensions
{
    private const int ReadChunk = 4096;
    private const int InflateChunk = 64 * 1024;
    private const int GzipTrailer = 8;

    /// <summary>The largest text a packed file may hold; ten times the biggest dictionary, and a bomb stops here.</summary>
    public const int MaxTextBytes = 16 * 1024 * 1024;

    private static readonly byte[] EmptyGzip = [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 0xff, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(this string text) => Compress(text, Encoding.UTF8);

    public static byte[] Compress(this string text, Encoding encoding)
    {
        using MemoryStream packed = new();
        using (GZipStream zip = new(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            byte[] bytes = encoding.GetBytes(text);
            zip.Write(bytes, 0, bytes.Length);
        }

        // The runtime writes nothing at all for no input; an empty text still gets a whole gzip stream.
        return packed.Length > 0 ? packed.ToArray() : EmptyGzip.ToArray();
    }

    public static string DecompressToString(this byte[] bytes) => DecompressToString(bytes, Encoding.UTF8);

    /// <summary>
    /// The text of a gzip stream; a damaged stream or one that inflates past <see cref="MaxTextBytes"/> raises
    /// <see cref="InvalidDataException"/>, a cut-off one <see cref="EndOfStreamException"/>.
    /// </summary>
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
            if (text.Length > MaxTextBytes)
            {
                throw new InvalidDataException($"the gzip stream inflates past {MaxTextBytes} bytes");
            }
        }

        // The inflater stops quietly at a cut; the trailer's length (modulo 2^32) tells a whole stream from a cut one.
        if (bytes.Length < GzipTrailer || BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4)) != (uint)text.Length)
        {
            throw new EndOfStreamException("the gzip stream is cut off");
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
