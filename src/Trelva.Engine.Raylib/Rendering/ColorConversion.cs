/*
 * Turns float colours into Raylib's byte colours, clamping each channel, so 0.5 becomes 128.
 */
using Trelva.Engine.Backend;

namespace Trelva.Engine.Raylib.Rendering;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(ColorF c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
