using Raylib_cs;

namespace Trelva.Engine.Raylib.Text;

/// <summary>
/// The mipmap chain of a one-channel atlas made on the CPU, each level the average of 2×2 pixels of the one above,
/// down to 1×1: the software renderer builds mipmaps by drawing, which costs the window's thread tens of
/// milliseconds before the first frame, while this runs on the worker that lays the atlas out.
/// </summary>
public static unsafe class CoverageMipmaps
{
    /// <summary>Levels of a chain down to 1×1, the first included; each side halves, rounded down, and stays at least 1.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }

        return levels;
    }

    /// <summary>
    /// Writes the next level of <paramref name="source"/> (<paramref name="width"/> × <paramref name="height"/>) into
    /// <paramref name="target"/>: each pixel the rounded average of its 2×2; an odd side's last pixel row is left out,
    /// a side of one pixel is taken twice.
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        int nw = Math.Max(1, width / 2);
        int nh = Math.Max(1, height / 2);
        for (int y = 0; y < nh; y++)
        {
            ReadOnlySpan<byte> row0 = source.Slice(Math.Min(2 * y, height - 1) * width, width);
            ReadOnlySpan<byte> row1 = source.Slice(Math.Min(2 * y + 1, height - 1) * width, width);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, width - 1);
                int x1 = Math.Min(2 * x + 1, width - 1);
                target[y * nw + x] = (byte)((row0[x0] + row0[x1] + row1[x0] + row1[x1] + 2) / 4);
            }
        }
    }

    /// <summary>A new image (Raylib's memory) holding <paramref name="level0"/> and all its smaller levels; <paramref name="level0"/> is left as it is.</summary>
    internal static Image Build(Image level0)
    {
        int width = level0.Width;
        int height = level0.Height;
        int levels = LevelCount(width, height);
        long total = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h;
        }

        byte* chain = (byte*)Raylib_cs.Raylib.MemAlloc((uint)total);
        Buffer.MemoryCopy(level0.Data, chain, total, (long)width * height);
        byte* source = chain;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            byte* target = source + (long)w * h;
            int nw = Math.Max(1, w / 2);
            int nh = Math.Max(1, h / 2);
            Halve(new ReadOnlySpan<byte>(source, w * h), w, h, new Span<byte>(target, nw * nh));
            source = target;
            w = nw;
            h = nh;
        }

        return new Image { Data = chain, Width = width, Height = height, Mipmaps = levels, Format = level0.Format };
    }
}
