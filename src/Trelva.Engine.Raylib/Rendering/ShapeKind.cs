namespace Trelva.Engine.Raylib.Rendering;

/// <summary>What the fragment shader paints for one entry; the numbers are the shader's.</summary>
internal enum ShapeKind
{
    Box = 0,
    Shadow = 1,
    VerticalGradient = 2,
    RadialGradient = 3,
    Ellipse = 4,
    Ring = 5,
    Texture = 6,
    Glyph = 7,
}
