/*
 * Converts between sRGB, linear light and OKLab, and offers the polar view (lightness, chroma,
 * hue) on top. FromColor decodes the gamma with ToLinear, mixes the channels into three cone
 * responses, takes cube roots and mixes again; ToLinearRgb runs those steps backwards, and ToSrgb
 * restores the gamma. Values are immutable, so each operation returns a new colour.
 */
using Trelva.Engine.Backend;

namespace Trelva.Game.Economy.Backgrounds;

/// <summary>
/// A colour in the OKLab space: gradients and blends made here keep an even brightness across hues,
/// which is what keeps the pictures calm.
/// </summary>
internal readonly record struct OkLab(float L, float A, float B)
{
    /// <summary>Lightness 0..1, chroma (0 grey, about 0.3 vivid), hue in degrees.</summary>
    public static OkLab FromLch(float lightness, float chroma, float hueDegrees)
    {
        // Hue is an angle in the A/B plane and chroma the distance from grey: hue 90 puts all the
        // chroma into B, and hue 0 into A.
        float h = hueDegrees * MathF.PI / 180f;
        return new OkLab(lightness, chroma * MathF.Cos(h), chroma * MathF.Sin(h));
    }

    public static OkLab FromColor(ColorF c)
    {
        float r = ToLinear(c.R), g = ToLinear(c.G), b = ToLinear(c.B);
        // Each row of weights sums to 1, so a grey input gives three equal responses, and the next
        // matrix turns those into A and B of almost 0.
        float l = MathF.Cbrt(0.4122214708f * r + 0.5363325363f * g + 0.0514459929f * b);
        float m = MathF.Cbrt(0.2119034982f * r + 0.6806995451f * g + 0.1073969566f * b);
        float s = MathF.Cbrt(0.0883024619f * r + 0.2817188376f * g + 0.6299787005f * b);
        return new OkLab(
            0.2104542553f * l + 0.7936177850f * m - 0.0040720468f * s,
            1.9779984951f * l - 2.4285922050f * m + 0.4505937099f * s,
            0.0259040371f * l + 0.7827717662f * m - 0.8086757660f * s);
    }

    /// <summary>
    /// Ranges from -180 to 180, not 0 to 360. Near grey, where A and B almost vanish, rounding
    /// decides the angle.
    /// </summary>
    public float Hue => MathF.Atan2(B, A) * 180f / MathF.PI;

    public float Chroma => MathF.Sqrt(A * A + B * B);

    public OkLab WithLightness(float lightness) => new(lightness, A, B);

    /// <summary>
    /// Blends in a straight line, not around the hue circle: chroma 0.1 at hues 0 and 180 meets in
    /// pure grey at t = 0.5. A t outside 0..1 extrapolates.
    /// </summary>
    public static OkLab Lerp(OkLab x, OkLab y, float t) =>
        new(x.L + (y.L - x.L) * t, x.A + (y.A - x.A) * t, x.B + (y.B - x.B) * t);

    /// <summary>Linear-light RGB (not clipped) of the colour.</summary>
    public static void ToLinearRgb(float lightness, float a, float b, out float r, out float g, out float bl)
    {
        float l = lightness + 0.3963377774f * a + 0.2158037573f * b;
        float m = lightness - 0.1055613458f * a - 0.0638541728f * b;
        float s = lightness - 0.0894841775f * a - 1.2914855480f * b;
        // Cubing undoes the cube roots of FromColor and must come before the final mix.
        l = l * l * l;
        m = m * m * m;
        s = s * s * s;
        r = 4.0767416621f * l - 3.3077115913f * m + 0.2309699292f * s;
        g = -1.2684380046f * l + 2.6097574011f * m - 0.3413193965f * s;
        bl = -0.0041960863f * l - 0.7034186147f * m + 1.7076147010f * s;
    }

    public static float ToLinear(float srgb) =>
        srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);

    public static float ToSrgb(float linear)
    {
        // Out-of-gamut colours can leave ToLinearRgb below 0 or above 1; clamping here also keeps
        // Pow away from negative bases. Linear 0.5 becomes about 0.735.
        linear = Math.Clamp(linear, 0f, 1f);
        return linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;
    }
}
