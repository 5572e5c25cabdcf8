namespace Trelva.Game.Economy.Backgrounds;

/// <summary>Compound shapes several motifs share: clouds, star fields and curved skylines.</summary>
internal static class SoftShapes
{
    /// <summary>A puffy cloud of overlapping disks on a flat soft base, centred at (x, y), about <paramref name="size"/> wide.</summary>
    public static void Cloud(LabCanvas canvas, BackgroundRandom random, float x, float y, float size, OkLab color, float alpha)
    {
        int puffs = 4 + random.Next(3);
        float blur = size * 0.09f;
        canvas.PaintEllipse(x, y, size * 0.5f, size * 0.11f, blur, color, alpha);
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            float px = x + (t - 0.5f) * size * 0.78f;
            float r = size * (0.12f + 0.13f * MathF.Sin(t * MathF.PI)) * random.Range(0.8f, 1.15f);
            canvas.PaintDisk(px, y - r * 0.45f, r, blur, color, alpha * 0.9f);
        }
    }

    /// <summary>Faint stars in the band from <paramref name="top"/> to <paramref name="bottom"/>, thinning out downwards.</summary>
    public static void Stars(LabCanvas canvas, BackgroundRandom random, int count, float top, float bottom, float strength)
    {
        for (int i = 0; i < count; i++)
        {
            float depth = random.NextFloat();
            float y = top + (bottom - top) * depth * depth;
            bool twinkle = random.Chance(0.12f);
            float s = strength * random.Range(0.35f, 1f) * (1f - 0.6f * depth);
            canvas.AddSparkle(random.NextFloat(), y, random.Range(0.0012f, 0.0024f) * (twinkle ? 1.3f : 1f), s, twinkle);
        }
    }

    /// <summary>Smooth random values in about -1..1 along x (value noise, a few octaves), seeded from <paramref name="random"/>.</summary>
    public static Func<float, float> Noise(BackgroundRandom random, float frequency, int octaves)
    {
        const int Size = 64;
        float[] values = new float[Size];
        for (int i = 0; i < Size; i++)
        {
            values[i] = random.Range(-1f, 1f);
        }

        float offset = random.Range(0f, Size);
        return x =>
        {
            float sum = 0f, amplitude = 1f, total = 0f, f = frequency;
            for (int o = 0; o < octaves; o++)
            {
                float u = x * f + offset + o * 17.3f;
                int i = (int)MathF.Floor(u);
                float t = u - i;
                t = t * t * (3f - 2f * t);
                float a = values[((i % Size) + Size) % Size], b = values[(((i + 1) % Size) + Size) % Size];
                sum += (a + (b - a) * t) * amplitude;
                total += amplitude;
                amplitude *= 0.45f;
                f *= 2.1f;
            }

            return sum / total;
        };
    }

    /// <summary>A gentle skyline: a base line with two summed waves of random phase.</summary>
    public static Func<float, float> Rolling(BackgroundRandom random, float baseY, float amplitude, float frequency)
    {
        float p1 = random.Range(0, MathF.Tau), p2 = random.Range(0, MathF.Tau);
        float f1 = frequency * random.Range(0.8f, 1.2f), f2 = frequency * random.Range(1.9f, 2.6f);
        float slope = random.Range(-0.08f, 0.08f);
        return x => baseY + slope * (x - 0.5f)
            - amplitude * (0.65f * MathF.Sin(x * f1 * MathF.Tau + p1) + 0.35f * MathF.Sin(x * f2 * MathF.Tau + p2));
    }
}
