using System.Numerics;

namespace Trelva.Engine.Screens;

/// <summary>
/// How the 1080×1920 portrait reference fits a window. A window taller than 9:16 keeps the width of 1080 units and
/// shows more height; a wider one keeps the height of 1920 units and centres the 1080-unit-wide UI area between bars.
/// </summary>
public readonly record struct ScreenFit(Vector2 UiSize, float PixelsPerUnit, Vector2 UiOriginPixels)
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    /// <summary>16:9 as height over width; a window above this aspect is "taller than 16:9".</summary>
    public const float TallAspect = 1.7777778f;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The fit of a window of the given pixel size; the UI area is centred in the window.</summary>
    public static ScreenFit For(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        float aspect = (float)height / width;
        Vector2 centre = new(width / 2f, height / 2f);
        if (aspect > TallAspect)
        {
            float scale = width / ReferenceWidth;
            return new ScreenFit(new Vector2(ReferenceWidth, height / scale), scale, centre);
        }

        return new ScreenFit(ReferenceSize, height / ReferenceHeight, centre);
    }
}
