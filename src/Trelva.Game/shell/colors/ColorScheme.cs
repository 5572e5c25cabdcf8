using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Colors;

/// <summary>The four colours of one chapter look: letter tile (normal, selected, hinted) and UI buttons.</summary>
public readonly record struct ColorScheme(ColorF TileNormal, ColorF TileSelected, ColorF TileHinted, ColorF Ui);
