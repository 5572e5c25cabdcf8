using Trelva.Engine.Backend;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Economy.Backgrounds;

/// <summary>
/// Paints the chapter pictures "Background/game_background{0}" from their index: the same index always gives
/// the same picture, in the hues of the chapter's colour scheme, calm enough for white text and vivid tiles.
/// </summary>
public static class ChapterBackgroundPainter
{
    public const int Count = ColorSchemes.MAX_BG;

    // Seven kinds of picture; consecutive chapters, and chapters 45 apart (same scheme), never share one.
    private static readonly IBackgroundMotif[] Motifs =
    [
        new HillsMotif(),
        new BokehMotif(),
        new SeaMotif(),
        new RibbonsMotif(),
        new DunesMotif(),
        new CloudsMotif(),
        new MountainsMotif(),
    ];

    /// <summary>The packaged name of picture <paramref name="index"/>.</summary>
    public static string NameOf(int index) => $"Background/game_background{index}";

    /// <summary>Picture <paramref name="index"/> (0 to 69) at the given size in pixels.</summary>
    public static TextureData Paint(int index, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);

        var random = new BackgroundRandom(0x7E1FA000UL + (ulong)index * 0x1000193UL);
        int round = index / Motifs.Length;
        var palette = new BackgroundPalette(ColorSchemes.SchemeAt(index % ColorSchemes.MAX_COLOR), round % 5, round % 2 == 1);
        var canvas = new LabCanvas(Math.Max(8, (width + 2) / 3), Math.Max(8, (height + 2) / 3), height / (float)width);
        Motifs[index % Motifs.Length].Paint(canvas, palette, random);
        canvas.ShadeEdges(0.22f);
        return new TextureData(NameOf(index), width, height, BackgroundRasterizer.Rasterize(canvas, width, height));
    }
}
