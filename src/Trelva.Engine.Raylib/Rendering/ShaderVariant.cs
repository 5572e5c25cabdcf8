namespace Trelva.Engine.Raylib.Rendering;

/// <summary>The programs the shape shader is compiled into; each paints a few kinds cheaply.</summary>
internal enum ShaderVariant
{
    /// <summary>Text: glyph coverage from the font atlas.</summary>
    Glyph,
    /// <summary>Soft shadows of rounded boxes.</summary>
    Shadow,
    /// <summary>Rounded boxes, plain or with a vertical gradient.</summary>
    Box,
    /// <summary>Textures, with rounded corners.</summary>
    Picture,
    /// <summary>Ellipses, plain or with a radial gradient.</summary>
    Oval,
    /// <summary>Rings with a clockwise sweep.</summary>
    Ring,
    /// <summary>Anything with a fill amount.</summary>
    Filled,
}
