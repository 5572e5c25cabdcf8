namespace Trelva.Engine.Raylib;

/// <summary>
/// The window's icon, painted by our own code: a rounded letter tile in the game's tile colour with a lighter top
/// and a white "T" of two rounded bars, anti-aliased by its distance to each shape's edge.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>RGBA8 pixels, row 0 at the top.</summary>
    public static byte[] Paint()
    {
        byte[] rgba = new byte[Size * Size * 4];
        const float Half = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float px = x + 0.5f;
                float py = y + 0.5f;
                float tile = Coverage(RoundedBox(px - Half, py - Half, Half - 2, Half - 2, 12));
                float stem = Coverage(RoundedBox(px - Half, py - 37, 5.5f, 15, 5.5f));
                float bar = Coverage(RoundedBox(px - Half, py - 20, 17, 5.5f, 5.5f));
                float letter = MathF.Max(stem, bar);

                // Tile colour from a lighter top to a deeper bottom.
                float t = py / Size;
                float r = Lerp(0.93f, 0.80f, t), g = Lerp(0.35f, 0.20f, t), b = Lerp(0.42f, 0.30f, t);
                r = Lerp(r, 1, letter);
                g = Lerp(g, 1, letter);
                b = Lerp(b, 1, letter);

                int i = (y * Size + x) * 4;
                rgba[i] = (byte)(r * 255);
                rgba[i + 1] = (byte)(g * 255);
                rgba[i + 2] = (byte)(b * 255);
                rgba[i + 3] = (byte)(tile * 255);
            }
        }

        return rgba;
    }

    // Signed distance from (x, y) to a box of half sizes (hx, hy) centred at 0 with corners of radius r.
    private static float RoundedBox(float x, float y, float hx, float hy, float r)
    {
        float qx = MathF.Abs(x) - hx + r;
        float qy = MathF.Abs(y) - hy + r;
        float outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
