/*
 * Small immutable value types for points, boxes and colours, compared by value.
 */
namespace Trelva.Engine.Backend;

public readonly record struct Vec2(float X, float Y);

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    /// <summary>
    /// Right and bottom edges are outside, so a box of zero width or height contains nothing.
    /// </summary>
    public bool Contains(Vec2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;
}

/// <summary>RGBA with components in 0..1.</summary>
public readonly record struct ColorF(float R, float G, float B, float A)
{
    public static readonly ColorF White = new(1, 1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0, 1);
    public static readonly ColorF Clear = new(0, 0, 0, 0);

    public ColorF WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// Takes 0xRRGGBB and ignores higher bits: 0xFF8000 gives R 1, G 128/255, B 0.
    /// </summary>
    public static ColorF FromRgb(int rgb, float a = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);
}
