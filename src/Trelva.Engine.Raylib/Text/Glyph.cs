namespace Trelva.Engine.Raylib.Text;

/// <summary>One glyph of the atlas at the atlas's base size: its source box (padding included) and placement.</summary>
public readonly record struct Glyph(
    float SourceX,
    float SourceY,
    float SourceWidth,
    float SourceHeight,
    float OffsetX,
    float OffsetY,
    float Advance);
