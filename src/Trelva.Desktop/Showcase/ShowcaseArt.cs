/*
 * Computes a square RGBA texture in memory, so the showcase needs no picture file. Aurora blends
 * two colours down the image, bends the bands with a sine wave and adds six glowing dots; Lerp
 * does the mixing and ToByte the final conversion.
 */
using Trelva.Engine.Backend;

namespace Trelva.Desktop.Showcase;

/// <summary>The showcase's procedural picture: soft bands of colour with glowing dots, made pixel by pixel.</summary>
public static class ShowcaseArt
{
    public static TextureData Aurora(int size)
    {
        byte[] rgba = new byte[size * size * 4];
        ColorF top = ColorF.FromRgb(0x5B3CC4);
        ColorF bottom = ColorF.FromRgb(0x15B5B0);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (float)x / size;
                float v = (float)y / size;
                float wave = 0.5f + 0.5f * MathF.Sin((u * 2.2f + v * 1.3f) * MathF.PI * 2 + MathF.Sin(v * 5) * 0.8f);
                // Height counts for three quarters and the wave for one. In the top left pixel v
                // is 0 and wave is 0.5, so t is 0.125.
                float t = Math.Clamp(v * 0.75f + wave * 0.25f, 0, 1);
                float r = Lerp(top.R, bottom.R, t);
                float g = Lerp(top.G, bottom.G, t);
                float b = Lerp(top.B, bottom.B, t);

                // A few glowing dots, like distant lights.
                float glow = 0;
                for (int i = 0; i < 6; i++)
                {
                    float cx = 0.15f + 0.14f * i;
                    float cy = 0.25f + 0.5f * (0.5f + 0.5f * MathF.Sin(i * 2.4f));
                    // Squared distance in pixels over 90, so a dot fades to about 37% some 9.5
                    // pixels out, whatever the texture size.
                    float d = ((u - cx) * (u - cx) + (v - cy) * (v - cy)) * size * size / 90f;
                    glow += MathF.Exp(-d);
                }

                glow = MathF.Min(glow, 1);
                // Four bytes per pixel, row by row: at size 256, x 3 and y 2 give offset 2060.
                int o = (y * size + x) * 4;
                rgba[o] = ToByte(Lerp(r, 1, glow * 0.8f));
                rgba[o + 1] = ToByte(Lerp(g, 0.95f, glow * 0.8f));
                rgba[o + 2] = ToByte(Lerp(b, 0.75f, glow * 0.8f));
                rgba[o + 3] = 255;
            }
        }

        return new TextureData("aurora", size, size, rgba);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The clamp keeps the product within 0 to 255, which the cast to byte needs.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
