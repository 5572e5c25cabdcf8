/*
 * Decodes a PNG into a flat RGBA array and answers questions about its pixels. Decode walks the
 * chunks, joins and inflates the compressed data, then undoes the row filters from top to bottom,
 * because a row may be stored as differences from the one above. At and CountNear read the
 * finished array, counting from the top left and leaving alpha out.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Trelva.Testing.Window;

/// <summary>
/// Reads the PNG files our screenshots produce: 8-bit RGB or RGBA, not interlaced. Enough to check
/// pixels in tests; anything else is refused with a clear message.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Four bytes per pixel, row after row: pixel (x, y) starts at (y * Width + x) * 4.
    /// </summary>
    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using MemoryStream compressed = new();
        int at = Signature.Length;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            ReadOnlySpan<byte> type = file.Slice(at + 4, 4);
            ReadOnlySpan<byte> data = file.Slice(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                byte depth = data[8], colorType = data[9], interlace = data[12];
                // Type 2 is RGB and type 6 is RGBA; 0 marks the rest, which the check below
                // refuses.
                channels = colorType switch { 2 => 3, 6 => 4, _ => 0 };
                if (depth != 8 || channels == 0 || interlace != 0)
                {
                    throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colorType}, interlace {interlace}");
                }
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined before
                // inflating.
                compressed.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }

            // Length, type and checksum take 12 bytes around the data: a 13-byte IHDR moves on by
            // 25.
            at += 12 + length;
        }

        // Both are still 0 when no IHDR chunk was met.
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException("PNG without a header");
        }

        int stride = width * channels;
        // A filter byte precedes each row: 2 x 3 RGB pixels have a stride of 6 and need (6 + 1) *
        // 3 = 21 bytes.
        byte[] raw = new byte[(stride + 1) * height];
        compressed.Position = 0;
        using (ZLibStream inflater = new(compressed, CompressionMode.Decompress))
        {
            inflater.ReadExactly(raw);
        }

        byte[] pixels = new byte[width * height * 4];
        // The first row has none above it, and the filters then count zeros, which a new array
        // holds. The two buffers swap after each row.
        byte[] previous = new byte[stride];
        byte[] current = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int rowStart = y * (stride + 1);
            byte filter = raw[rowStart];
            for (int x = 0; x < stride; x++)
            {
                // The filters use the same channel of the pixel to the left (a), above (b) and
                // above left (c), with 0 beyond the left edge.
                int a = x >= channels ? current[x - channels] : 0;
                int b = previous[x];
                int c = x >= channels ? previous[x - channels] : 0;
                int value = raw[rowStart + 1 + x];
                // The cast keeps the low 8 bits, as filter sums count modulo 256: 250 + 10 gives
                // 4.
                current[x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + ((a + b) >> 1),
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG row filter {filter}"),
                });
            }

            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                pixels[o] = current[x * channels];
                pixels[o + 1] = current[x * channels + 1];
                pixels[o + 2] = current[x * channels + 2];
                pixels[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }

            (previous, current) = (current, previous);
        }

        return new PngImage(width, height, pixels);
    }

    public Rgb At(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside the {Width}x{Height} picture");
        }

        int o = (y * Width + x) * 4;
        return new Rgb(rgba[o], rgba[o + 1], rgba[o + 2]);
    }

    /// <summary>How many pixels inside the box lie within <paramref name="tolerance"/> of the colour.</summary>
    public int CountNear(int left, int top, int width, int height, Rgb color, int tolerance)
    {
        int count = 0;
        // The right and bottom edges are exclusive. A box that leaves the picture makes At throw
        // instead of lowering the count.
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

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
