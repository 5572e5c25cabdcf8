using Trelva.Engine.Backend;

namespace Trelva.Game.Tests.Assets;

/// <summary>Simple measures of a picture for the background tests: luminance, coarse thumbnails, local contrast.</summary>
internal static class PictureMeasures
{
    /// <summary>Relative luminance (0 black .. 1 white) of every pixel.</summary>
    public static float[] Luminance(TextureData picture)
    {
        float[] result = new float[picture.Width * picture.Height];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = 0.2126f * Linear(picture.Pixels[i * 4]) + 0.7152f * Linear(picture.Pixels[i * 4 + 1]) + 0.0722f * Linear(picture.Pixels[i * 4 + 2]);
        }

        return result;
    }

    /// <summary>The picture averaged down to columns x rows cells, RGB in 0..1.</summary>
    public static float[] Thumbnail(TextureData picture, int columns, int rows)
    {
        float[] cells = new float[columns * rows * 3];
        int[] counts = new int[columns * rows];
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                int cell = (y * rows / picture.Height) * columns + x * columns / picture.Width;
                int p = (y * picture.Width + x) * 4;
                for (int k = 0; k < 3; k++)
                {
                    cells[cell * 3 + k] += picture.Pixels[p + k] / 255f;
                }

                counts[cell]++;
            }
        }

        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] /= counts[i / 3];
        }

        return cells;
    }

    public static float MeanAbsoluteDifference(float[] a, float[] b)
    {
        float sum = 0;
        for (int i = 0; i < a.Length; i++)
        {
            sum += MathF.Abs(a[i] - b[i]);
        }

        return sum / a.Length;
    }

    /// <summary>
    /// Luminance differences between pixels <paramref name="distance"/> apart (right and down), as a sorted list,
    /// so a test can take a high percentile: a busy picture has many large ones.
    /// </summary>
    public static float[] LocalDifferences(float[] luminance, int width, int height, int distance)
    {
        var result = new List<float>();
        for (int y = 0; y + distance < height; y += 2)
        {
            for (int x = 0; x + distance < width; x += 2)
            {
                float here = luminance[y * width + x];
                result.Add(MathF.Abs(luminance[y * width + x + distance] - here));
                result.Add(MathF.Abs(luminance[(y + distance) * width + x] - here));
            }
        }

        result.Sort();
        return result.ToArray();
    }

    public static float Percentile(float[] sorted, float fraction) => sorted[(int)((sorted.Length - 1) * fraction)];

    /// <summary>Perceived colourfulness (OKLab chroma: 0 grey, about 0.3 for the most vivid) of every pixel.</summary>
    public static float[] Colourfulness(TextureData picture)
    {
        float[] result = new float[picture.Width * picture.Height];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = Chroma(Linear(picture.Pixels[i * 4]), Linear(picture.Pixels[i * 4 + 1]), Linear(picture.Pixels[i * 4 + 2]));
        }

        return result;
    }

    public static float Colourfulness(ColorF c) =>
        Chroma(Linear((byte)MathF.Round(c.R * 255)), Linear((byte)MathF.Round(c.G * 255)), Linear((byte)MathF.Round(c.B * 255)));

    private static float Chroma(float r, float g, float b)
    {
        float l = MathF.Cbrt(0.4122214708f * r + 0.5363325363f * g + 0.0514459929f * b);
        float m = MathF.Cbrt(0.2119034982f * r + 0.6806995451f * g + 0.1073969566f * b);
        float s = MathF.Cbrt(0.0883024619f * r + 0.2817188376f * g + 0.6299787005f * b);
        float a = 1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s;
        float bb = 0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s;
        return MathF.Sqrt(a * a + bb * bb);
    }

    /// <summary>WCAG contrast ratio of white over a surface of this luminance.</summary>
    public static float WhiteContrast(float luminance) => 1.05f / (luminance + 0.05f);

    private static float Linear(byte value)
    {
        float c = value / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
