using System.Buffers.Binary;
using System.Text;

namespace Trelva.Game.Content;

/// <summary>The packed form of level and dictionary files: an 8-byte header the reader skips, then one gzip stream of UTF-8 text.</summary>
public static class PackedFile
{
    public const int HeaderLength = 8;

    private static readonly byte[] Magic = "TRLV"u8.ToArray();

    /// <summary>The packed bytes of a text. The header holds a mark and the text's byte count, for people inspecting files.</summary>
    public static byte[] Pack(string text)
    {
        byte[] zipped = text.Compress();
        byte[] packed = new byte[HeaderLength + zipped.Length];
        Magic.CopyTo(packed, 0);
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(4, 4), Encoding.UTF8.GetByteCount(text));
        zipped.CopyTo(packed, HeaderLength);
        return packed;
    }

    /// <summary>The text of packed bytes; raises <see cref="ContentFileException"/> when they are too short or damaged.</summary>
    public static string Unpack(string resource, byte[] raw)
    {
        byte[] bytes;
        using (BinaryReader reader = new(new MemoryStream(raw, writable: false)))
        {
            bytes = reader.ReadAllBytes();
        }

        if (bytes.Length < HeaderLength)
        {
            throw new ContentFileException(resource, $"file is {bytes.Length} bytes long, shorter than its {HeaderLength}-byte header");
        }

        try
        {
            return bytes[HeaderLength..].DecompressToString();
        }
        catch (InvalidDataException e)
        {
            throw new ContentFileException(resource, "damaged gzip stream: " + e.Message, e);
        }
        catch (EndOfStreamException e)
        {
            throw new ContentFileException(resource, "truncated gzip stream", e);
        }
    }
}
