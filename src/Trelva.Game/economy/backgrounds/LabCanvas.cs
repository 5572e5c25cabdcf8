namespace Trelva.Game.Economy.Backgrounds;

/// <summary>
/// The working surface of a background: a reduced-resolution OKLab image on which soft shapes are blended.
/// Everything painted here is blurred by design, so a third of the output resolution loses nothing and keeps
/// painting cheap; crisp small sparkles are added later at full resolution.
/// Coordinates are in picture widths: x runs 0..1 left to right, y runs 0..<see cref="Aspect"/> top to bottom.
/// </summary>
internal sealed class LabCanvas
{
    private readonly float[] lightness;
    private readonly float[] greenRed;
    private readonly float[] blueYellow;
    private readonly List<Sparkle> sparkles = [];

    public LabCanvas(int width, int height, float aspect)
    {
        Width = width;
        Height = height;
        Aspect = aspect;
        lightness = new float[width * height];
        greenRed = new float[width * height];
        blueYellow = new float[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Picture height in picture widths.</summary>
    public float Aspect { get; }

    public IReadOnlyList<Sparkle> Sparkles => sparkles;

    public float X(int column) => (column + 0.5f) / Width;

    public float Y(int row) => (row + 0.5f) / Height * Aspect;

    private int Column(float x) => (int)MathF.Floor(x * Width);

    private int Row(float y) => (int)MathF.Floor(y / Aspect * Height);

    public void Get(int column, int row, out float l, out float a, out float b)
    {
        int i = row * Width + column;
        l = lightness[i];
        a = greenRed[i];
        b = blueYellow[i];
    }

    /// <summary>A gradient through three colours along a direction (degrees from straight down, clockwise).</summary>
    public void FillGradient(float angleDegrees, OkLab top, OkLab middle, OkLab bottom, float middleAt = 0.5f)
    {
        float angle = angleDegrees * MathF.PI / 180f;
        float dx = -MathF.Sin(angle), dy = MathF.Cos(angle);
        // Project the corners so that t runs exactly 0..1 over the picture whatever the angle.
        float p0 = Math.Min(0, dx) + Math.Min(0, dy * Aspect);
        float p1 = Math.Max(0, dx) + Math.Max(0, dy * Aspect);
        float span = p1 - p0;
        for (int row = 0; row < Height; row++)
        {
            float y = Y(row);
            for (int column = 0; column < Width; column++)
            {
                float t = (X(column) * dx + y * dy - p0) / span;
                OkLab c = t < middleAt
                    ? OkLab.Lerp(top, middle, Smooth(t / middleAt))
                    : OkLab.Lerp(middle, bottom, Smooth((t - middleAt) / (1 - middleAt)));
                int i = row * Width + column;
                lightness[i] = c.L;
                greenRed[i] = c.A;
                blueYellow[i] = c.B;
            }
        }
    }

    /// <summary>A filled ellipse with a soft edge of <paramref name="blur"/> widths.</summary>
    public void PaintEllipse(float cx, float cy, float rx, float ry, float blur, OkLab color, float alpha)
    {
        float reach = Math.Max(rx, ry) + blur;
        ForBox(cx - reach, cy - reach, cx + reach, cy + reach, (x, y) =>
        {
            float nx = (x - cx) / rx, ny = (y - cy) / ry;
            float d = (MathF.Sqrt(nx * nx + ny * ny) - 1f) * Math.Min(rx, ry);
            return alpha * (1f - SmoothStep(-blur, blur, d));
        }, color);
    }

    public void PaintDisk(float cx, float cy, float radius, float blur, OkLab color, float alpha) =>
        PaintEllipse(cx, cy, radius, radius, blur, color, alpha);

    /// <summary>A ring with a soft edge, for bokeh highlights.</summary>
    public void PaintRing(float cx, float cy, float radius, float thickness, float blur, OkLab color, float alpha)
    {
        float reach = radius + thickness + blur;
        ForBox(cx - reach, cy - reach, cx + reach, cy + reach, (x, y) =>
        {
            float d = MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius) - thickness * 0.5f;
            return alpha * (1f - SmoothStep(-blur, blur, d));
        }, color);
    }

    /// <summary>A round glow that falls off like a Gaussian over <paramref name="radius"/>.</summary>
    public void PaintGlow(float cx, float cy, float radius, OkLab color, float strength, float squash = 1f)
    {
        float reach = radius * 2.6f;
        ForBox(cx - reach, cy - reach * squash, cx + reach, cy + reach * squash, (x, y) =>
        {
            float nx = (x - cx) / radius, ny = (y - cy) / (radius * squash);
            return strength * MathF.Exp(-(nx * nx + ny * ny));
        }, color);
    }

    /// <summary>
    /// Everything below the curve <paramref name="edge"/>(x) (hills, dunes, waves), coloured from
    /// <paramref name="rim"/> at the curve to <paramref name="deep"/> at <paramref name="depth"/> below it.
    /// </summary>
    public void PaintBelow(Func<float, float> edge, float blur, OkLab rim, OkLab deep, float depth, float alpha)
    {
        float[] edges = EdgesByColumn(edge);
        // Shade from a smoothed skyline: following every spike of the edge would streak the fill vertically.
        float[] shadeFrom = Smoothed(edges, Math.Max(1, Width / 10));
        float top = edges.Min() - blur;
        for (int row = Math.Max(0, Row(top)); row < Height; row++)
        {
            float y = Y(row);
            for (int column = 0; column < Width; column++)
            {
                float below = y - edges[column];
                float coverage = alpha * SmoothStep(-blur, blur, below);
                if (coverage <= 0.001f)
                {
                    continue;
                }

                OkLab c = OkLab.Lerp(rim, deep, Math.Clamp((y - shadeFrom[column]) / depth, 0f, 1f));
                Blend(row * Width + column, c, coverage);
            }
        }
    }

    /// <summary>A soft band along the curve <paramref name="centre"/>(x), <paramref name="halfWidth"/>(x) to each side.</summary>
    public void PaintBand(Func<float, float> centre, Func<float, float> halfWidth, float blur, OkLab color, float alpha)
    {
        float[] centres = EdgesByColumn(centre);
        float[] halves = EdgesByColumn(halfWidth);
        for (int column = 0; column < Width; column++)
        {
            float c = centres[column], h = halves[column];
            int first = Math.Max(0, Row(c - h - blur)), last = Math.Min(Height - 1, Row(c + h + blur));
            for (int row = first; row <= last; row++)
            {
                float d = MathF.Abs(Y(row) - c) - h;
                float coverage = alpha * (1f - SmoothStep(-blur, blur, d));
                if (coverage > 0.001f)
                {
                    Blend(row * Width + column, color, coverage);
                }
            }
        }
    }

    /// <summary>Darkens the corners a little, which frames the picture and keeps the eye on the board.</summary>
    public void ShadeEdges(float amount)
    {
        for (int row = 0; row < Height; row++)
        {
            float v = (row + 0.5f) / Height * 2f - 1f;
            for (int column = 0; column < Width; column++)
            {
                float u = (column + 0.5f) / Width * 2f - 1f;
                float r2 = (u * u * 0.8f + v * v) * 0.5f;
                lightness[row * Width + column] *= 1f - amount * r2 * r2;
            }
        }
    }

    /// <summary>A small bright point painted at full resolution after scaling up.</summary>
    public void AddSparkle(float x, float y, float radius, float strength, bool twinkle) =>
        sparkles.Add(new Sparkle(x, y, radius, strength, twinkle));

    private float[] EdgesByColumn(Func<float, float> curve)
    {
        float[] values = new float[Width];
        for (int column = 0; column < Width; column++)
        {
            values[column] = curve(X(column));
        }

        return values;
    }

    private static float[] Smoothed(float[] values, int radius)
    {
        float[] sums = new float[values.Length + 1];
        for (int i = 0; i < values.Length; i++)
        {
            sums[i + 1] = sums[i] + values[i];
        }

        float[] smooth = new float[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            int a = Math.Max(0, i - radius), b = Math.Min(values.Length, i + radius + 1);
            smooth[i] = (sums[b] - sums[a]) / (b - a);
        }

        return smooth;
    }

    private void ForBox(float x0, float y0, float x1, float y1, Func<float, float, float> coverageAt, OkLab color)
    {
        int c0 = Math.Max(0, Column(x0)), c1 = Math.Min(Width - 1, Column(x1));
        int r0 = Math.Max(0, Row(y0)), r1 = Math.Min(Height - 1, Row(y1));
        for (int row = r0; row <= r1; row++)
        {
            float y = Y(row);
            for (int column = c0; column <= c1; column++)
            {
                float coverage = coverageAt(X(column), y);
                if (coverage > 0.001f)
                {
                    Blend(row * Width + column, color, coverage);
                }
            }
        }
    }

    private void Blend(int i, OkLab c, float t)
    {
        t = Math.Min(t, 1f);
        lightness[i] += (c.L - lightness[i]) * t;
        greenRed[i] += (c.A - greenRed[i]) * t;
        blueYellow[i] += (c.B - blueYellow[i]) * t;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float SmoothStep(float edge0, float edge1, float x) => Smooth((x - edge0) / (edge1 - edge0));
}
