/*
 * Keeps a window's pixels as tightly packed RGB rows, top row first, so that colours can be probed
 * in memory and PNG encoding is paid for only when a frame is saved. Counting goes through the
 * single-pixel lookup, while saving builds the PNG by hand from a compressed pixel stream and
 * checksummed chunks. The array is held, not copied, and must contain width * height * 3 bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Trelva.Testing.Window;

namespace Trelva.Desktop.Tests;

/// <summary>One grabbed frame of a window, 8-bit RGB; saved as a PNG only when a test keeps it.</summary>
public sealed class GameScreenFrame(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Rgb At(int x, int y)
    {
        // Keep x below Width: x = Width lands on the first pixel of the next row.
        int o = (y * Width + x) * 3;
        return new Rgb(rgb[o], rgb[o + 1], rgb[o + 2]);
    }

    /// <summary>How many pixels inside the box lie within <paramref name="tolerance"/> of the colour.</summary>
    public int CountNear(int left, int top, int width, int height, Rgb color, int tolerance)
    {
        int count = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (At(x, y).DistanceTo(color) <= tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Writes the frame as a PNG and reads it back the way screenshots are read.</summary>
    public PngImage Save(string file)
    {
        byte[] png = EncodePng();
        File.WriteAllBytes(file, png);
        return PngImage.Decode(png);
    }

    private byte[] EncodePng()
    {
        using MemoryStream pixels = new();
        // The block must end before pixels is read, because disposing the deflater flushes the
        // last data and the checksum; leaveOpen keeps the memory stream usable.
        using (ZLibStream deflater = new(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < Height; y++)
            {
                // PNG expects a filter type before each row; 0 means the bytes follow unfiltered.
                deflater.WriteByte(0);
                deflater.Write(rgb, y * Width * 3, Width * 3);
            }
        }

        using MemoryStream file = new();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        // 8 bits per channel and colour type 2 (RGB); the last three bytes stay 0, for deflate,
        // standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", pixels.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, whereas the CRC below also covers the four type
        // letters.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        file.Write(word);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }

        return ~crc;
    }
}
