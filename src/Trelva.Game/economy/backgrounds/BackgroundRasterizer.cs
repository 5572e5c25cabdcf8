/*
 * Converts a finished OKLab canvas to display bytes in three stages. Each canvas cell becomes a
 * gamut-fitted sRGB triple, held as floats on a 0 to 255 scale; the triples are enlarged
 * bilinearly to the output size, with noise added before rounding down; then the sparkles are
 * blended on top. Output rows run in parallel, which works because each writes its own byte range
 * and the noise depends on the pixel position alone. Sparkles must come after that loop, since
 * they read back finished pixels and may overlap.
 */
namespace Trelva.Game.Economy.Backgrounds;

/// <summary>Turns a painted <see cref="LabCanvas"/> into RGBA8 pixels at the requested size.</summary>
internal static class BackgroundRasterizer
{
    // Dither of up to one step so that smooth gradients show no bands in 8 bits per channel. It is hashed noise,
    // not an ordered pattern: the picture is drawn larger than its pixels, and a scaled-up pattern reads as a grid.
    private static float Dither(int x, int y)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        // The result lies in [0, 1) and is added just before truncation, so a value of 100.3
        // becomes 101 in about 30% of pixels and 100 in the rest, which keeps the average right.
        return (h & 0xFFFF) / 65536f;
    }

    public static byte[] Rasterize(LabCanvas canvas, int width, int height)
    {
        int cw = canvas.Width, ch = canvas.Height;
        float[] srgb = new float[cw * ch * 3];
        for (int row = 0; row < ch; row++)
        {
            for (int column = 0; column < cw; column++)
            {
                canvas.Get(column, row, out float l, out float a, out float b);
                OkLab.ToLinearRgb(l, a, b, out float r, out float g, out float bl);
                // A neutral OKLab colour of lightness L has linear red, green and blue all equal
                // to L cubed, so that is the grey to pull toward.
                IntoGamut(l * l * l, ref r, ref g, ref bl);
                int i = (row * cw + column) * 3;
                srgb[i] = OkLab.ToSrgb(r) * 255f;
                srgb[i + 1] = OkLab.ToSrgb(g) * 255f;
                srgb[i + 2] = OkLab.ToSrgb(bl) * 255f;
            }
        }

        int[] x0 = new int[width], x1 = new int[width];
        float[] wx = new float[width];
        for (int x = 0; x < width; x++)
        {
            // Pixel centres are matched to cell centres: with 300 pixels over 100 cells, pixel 1
            // lands exactly on cell 0 and pixel 2 at 0.33, a third of the way to cell 1.
            Taps((x + 0.5f) / width * cw - 0.5f, cw, out x0[x], out x1[x], out wx[x]);
        }

        byte[] pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            Taps((y + 0.5f) / height * ch - 0.5f, ch, out int y0, out int y1, out float wy);
            int top = y0 * cw * 3, bottom = y1 * cw * 3;
            int o = y * width * 4;
            for (int x = 0; x < width; x++, o += 4)
            {
                int a0 = top + x0[x] * 3, a1 = top + x1[x] * 3, b0 = bottom + x0[x] * 3, b1 = bottom + x1[x] * 3;
                float fx = wx[x];
                float dither = Dither(x, y);
                for (int k = 0; k < 3; k++)
                {
                    float upper = srgb[a0 + k] + (srgb[a1 + k] - srgb[a0 + k]) * fx;
                    float lower = srgb[b0 + k] + (srgb[b1 + k] - srgb[b0 + k]) * fx;
                    float v = upper + (lower - upper) * wy + dither;
                    pixels[o + k] = (byte)Math.Clamp((int)v, 0, 255);
                }

                pixels[o + 3] = 255;
            }
        });

        foreach (Sparkle sparkle in canvas.Sparkles)
        {
            DrawSparkle(pixels, width, height, sparkle);
        }

        return pixels;
    }

    // Moves an out-of-range colour toward the grey of the same lightness until it fits, which keeps its hue;
    // clipping each channel on its own would shift deep tones to harsh pure colours.
    private static void IntoGamut(float grey, ref float r, ref float g, ref float b)
    {
        grey = Math.Clamp(grey, 0f, 1f);
        // The worst channel sets one factor for all three: with grey 0.5, red 1.5 gives 0.5 and
        // green -0.1 gives 0.83, so 0.5 is used and red ends at 1.
        float keep = Math.Min(Keep(grey, r), Math.Min(Keep(grey, g), Keep(grey, b)));
        if (keep < 1f)
        {
            r = grey + (r - grey) * keep;
            g = grey + (g - grey) * keep;
            b = grey + (b - grey) * keep;
        }
    }

    private static float Keep(float grey, float channel) =>
        channel < 0f ? grey / (grey - channel) : channel > 1f ? (1f - grey) / (channel - grey) : 1f;

    private static void Taps(float position, int count, out int first, out int second, out float weight)
    {
        // Positions beyond the outer cell centres repeat the border cell. At the last cell both
        // taps coincide and the weight is 0, so no read passes the end.
        position = Math.Clamp(position, 0f, count - 1);
        first = (int)position;
        second = Math.Min(first + 1, count - 1);
        weight = position - first;
    }

    private static void DrawSparkle(byte[] pixels, int width, int height, Sparkle sparkle)
    {
        // Sparkle coordinates are in picture widths on both axes, so Y is scaled by the width too.
        float cx = sparkle.X * width, cy = sparkle.Y * width;
        float radius = Math.Max(0.8f, sparkle.Radius * width);
        float arm = sparkle.Twinkle ? radius * 5f : 0f;
        // At three radii the Gaussian is near 0.0001, below the cutoff in the loop, and the arms
        // reach zero at five, so the box cuts off nothing visible.
        float reach = Math.Max(radius * 3f, arm);
        int xa = Math.Max(0, (int)(cx - reach)), xb = Math.Min(width - 1, (int)(cx + reach) + 1);
        int ya = Math.Max(0, (int)(cy - reach)), yb = Math.Min(height - 1, (int)(cy + reach) + 1);
        for (int y = ya; y <= yb; y++)
        {
            float dy = y + 0.5f - cy;
            for (int x = xa; x <= xb; x++)
            {
                float dx = x + 0.5f - cx;
                float glow = MathF.Exp(-(dx * dx + dy * dy) / (radius * radius));
                if (arm > 0)
                {
                    float thin = radius * 0.35f;
                    glow += 0.45f * MathF.Exp(-(dy * dy) / (thin * thin)) * Math.Max(0f, 1f - MathF.Abs(dx) / arm);
                    glow += 0.45f * MathF.Exp(-(dx * dx) / (thin * thin)) * Math.Max(0f, 1f - MathF.Abs(dy) / arm);
                }

                float t = Math.Min(1f, glow * sparkle.Strength);
                if (t < 0.004f)
                {
                    continue;
                }

                int o = (y * width + x) * 4;
                for (int k = 0; k < 3; k++)
                {
                    pixels[o + k] = (byte)(pixels[o + k] + (255 - pixels[o + k]) * t);
                }
            }
        }
    }
}
