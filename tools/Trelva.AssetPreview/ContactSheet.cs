/*
 * Builds one RGBA sheet from many pictures. Make works out the sheet size, fills it with an opaque
 * background and gives each picture a grid cell, left to right and then down; Shrink averages the
 * picture into that cell of the shared buffer. Thumbnails are stretched to the given size, so the
 * aspect ratio is kept only if the caller's sizes match.
 */
using Trelva.Engine.Backend;

namespace Trelva.AssetPreview;

/// <summary>Lays many pictures out as thumbnails on one sheet, row by row, so they can be compared at a glance.</summary>
internal static class ContactSheet
{
    public static (int Width, int Height, byte[] Pixels) Make(IReadOnlyList<TextureData> pictures, int columns, int thumbWidth, int thumbHeight, int gap)
    {
        // Rounds up so a part-filled last row gets its space: 23 pictures in 10 columns give 32 /
        // 10 = 3 rows.
        int rows = (pictures.Count + columns - 1) / columns;
        // There is one more gap than cells, for the outer margins: 10 columns of 108 with gap 6
        // give 1080 + 66 = 1146.
        int width = columns * thumbWidth + (columns + 1) * gap, height = rows * thumbHeight + (rows + 1) * gap;
        byte[] sheet = new byte[width * height * 4];
        for (int i = 0; i < sheet.Length; i += 4)
        {
            sheet[i] = sheet[i + 1] = sheet[i + 2] = 40;
            // Shrink writes only red, green and blue, so this alpha value is the final one.
            sheet[i + 3] = 255;
        }

        for (int n = 0; n < pictures.Count; n++)
        {
            int left = gap + (n % columns) * (thumbWidth + gap), top = gap + (n / columns) * (thumbHeight + gap);
            Shrink(pictures[n], thumbWidth, thumbHeight, sheet, width, left, top);
        }

        return (width, height, sheet);
    }

    // Box filter: each thumbnail pixel averages the source pixels it covers.
    private static void Shrink(TextureData source, int tw, int th, byte[] sheet, int sheetWidth, int left, int top)
    {
        for (int y = 0; y < th; y++)
        {
            // At least one source row is taken even when enlarging, which keeps count above zero
            // for the divisions below.
            int sy0 = y * source.Height / th, sy1 = Math.Max(sy0 + 1, (y + 1) * source.Height / th);
            for (int x = 0; x < tw; x++)
            {
                int sx0 = x * source.Width / tw, sx1 = Math.Max(sx0 + 1, (x + 1) * source.Width / tw);
                int r = 0, g = 0, b = 0, count = 0;
                for (int sy = sy0; sy < sy1; sy++)
                {
                    for (int sx = sx0; sx < sx1; sx++)
                    {
                        int i = (sy * source.Width + sx) * 4;
                        r += source.Pixels[i];
                        g += source.Pixels[i + 1];
                        b += source.Pixels[i + 2];
                        count++;
                    }
                }

                int o = ((top + y) * sheetWidth + left + x) * 4;
                sheet[o] = (byte)(r / count);
                sheet[o + 1] = (byte)(g / count);
                sheet[o + 2] = (byte)(b / count);
            }
        }
    }
}
