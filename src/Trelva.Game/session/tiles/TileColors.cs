using Trelva.Engine.Backend;

namespace Trelva.Game.Session.Tiles;

/// <summary>The three tile colours of the level in play, and the fixed dimmed colour of tutorial tiles.</summary>
public readonly record struct TileColors(ColorF Normal, ColorF Selected, ColorF Hint)
{
    public static readonly ColorF Guide = new(0f, 0.7490196f, 0.81960785f, 0.5f);

    public static readonly TileColors Default = new(ColorF.FromRgb(0x00BFD1), ColorF.FromRgb(0xFF45FF), ColorF.FromRgb(0xFFB300));
}
