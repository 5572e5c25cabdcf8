using Trelva.Engine.Backend;

namespace Trelva.Game.Shell.Colors;

/// <summary>
/// The look of each chapter of ten levels: its background index and its colour scheme.
/// Pure functions of the level; the main controller passes its stored level and its <c>test_bg</c>.
/// </summary>
public static class ColorSchemes
{
    public const int MAX_BG = 70;
    public const int MAX_COLOR = 45;

    /// <summary>No developer override of the background index.</summary>
    public const int NoTestBg = -1;

    // Tile normal, tile selected, tile hinted, UI buttons.
    private static readonly ColorScheme[] Schemes =
    [
        Scheme(0x00BFD1, 0xFF45FF, 0xFFB300, 0x00BC8F),
        Scheme(0x0093FF, 0xFF16FF, 0x5ED02A, 0x003DAE),
        Scheme(0xA64EFF, 0x00C9FF, 0x00F081, 0x9B18FF),
        Scheme(0xFF10AC, 0x00C1FF, 0xFFBC00, 0xFF10AC),
        Scheme(0x009DFF, 0x00DB53, 0xFFBD00, 0xA200FF),
        Scheme(0x00BFD1, 0xFF8E00, 0xF63541, 0xFF0842),
        Scheme(0xDD2FD1, 0xFF9800, 0x00C5FF, 0x7F38D1),
        Scheme(0xFF0097, 0x00F03E, 0x00D2FC, 0xFC0064),
        Scheme(0xA63CFD, 0x00B4FA, 0xFFA900, 0x9629FD),
        Scheme(0x00B0FF, 0xFF27BC, 0xFFA800, 0xFF27BC),
        Scheme(0xFF2A6D, 0x2FD853, 0xFFA800, 0xEA006D),
        Scheme(0xBC2AFF, 0x03B9FF, 0xFFA500, 0x862AE2),
        Scheme(0x34ADFF, 0x00DE4C, 0xFF2AA5, 0xD435A8),
        Scheme(0xFF21CA, 0x00CE46, 0xFFA800, 0xFF114C),
        Scheme(0xFF4BAE, 0x00ACFF, 0xFFB500, 0xFF4BAE),
        Scheme(0xE33044, 0x00ED3F, 0xFFDC00, 0x3A2330),
        Scheme(0x00CC59, 0xFFB500, 0xFF79FF, 0x00CC59),
        Scheme(0xFF50A4, 0x00ADFF, 0xFFAE00, 0xB937FF),
        Scheme(0x507CFF, 0xFFD100, 0x4C0022, 0xFF6700),
        Scheme(0x00ADDA, 0xFF2DB1, 0xFFD100, 0x2275DA),
        Scheme(0x00ADDA, 0xFFB500, 0xFFD100, 0x2275DA),
        Scheme(0xE33044, 0x00D768, 0xFFD100, 0xE33044),
        Scheme(0x00ADDA, 0xFF2DB1, 0xFFD100, 0x2275DA),
        Scheme(0x00ADDA, 0x00D768, 0xFFD100, 0x00ADDA),
        Scheme(0xE33044, 0x4ACCFF, 0x00FF89, 0xCD1B7B),
        Scheme(0x00A4CF, 0x7F5EC7, 0xFF3D00, 0x00A4CF),
        Scheme(0xFC6A00, 0xFF2DB1, 0x42BB00, 0x42BB00),
        Scheme(0xFC0089, 0x0097FF, 0xFD7100, 0x0097FF),
        Scheme(0xE942D9, 0x0000FF, 0x42BB00, 0xE942D9),
        Scheme(0xE33044, 0x00FFFF, 0x057100, 0x00CAFF),
        Scheme(0xCA00CD, 0x007EFF, 0x00D426, 0xCA00CD),
        Scheme(0x00BFD1, 0xE43A96, 0x00FF89, 0xCD1B7B),
        Scheme(0xE33044, 0x6BEAFF, 0x00FF00, 0xFF6200),
        Scheme(0xC557FF, 0xFF8700, 0xFFD100, 0xA833FF),
        Scheme(0xFC6A00, 0x01C65C, 0xFFC200, 0xFF3950),
        Scheme(0xE33044, 0x4ACCFF, 0x00FF89, 0xCD1B7B),
        Scheme(0xFF5900, 0x00DA6A, 0xFDA400, 0xFF5900),
        Scheme(0xFF3650, 0x00B5FF, 0xFFD100, 0xEA2842),
        Scheme(0xFC6A00, 0xFD01FD, 0x00DBFF, 0xEF29FF),
        Scheme(0xE33044, 0xFFC500, 0x00FB79, 0x00AF9E),
        Scheme(0xFF5900, 0x00D54C, 0x057100, 0xEA00FF),
        Scheme(0x00CC59, 0xFF52FF, 0x00F0FF, 0x760092),
        Scheme(0x474CFF, 0xFF3700, 0xFFE23E, 0xFD6600),
        Scheme(0xFF0084, 0x5A45FF, 0x14FEAC, 0xFF0084),
        Scheme(0xE33044, 0x641CB6, 0xFF991E, 0xE60E1E),
    ];

    /// <summary>Background index of a level: its chapter (ten levels each), or <paramref name="test_bg"/> when that is 0 or more.</summary>
    /// <remarks>A negative level (a damaged store) counts as chapter 0 rather than yielding an index no picture has.</remarks>
    public static int bgIdxByLevel(int level, int test_bg = NoTestBg)
    {
        int chapter = test_bg >= 0 ? test_bg : Math.Max(level, 0) / 10;
        return chapter % MAX_BG;
    }

    /// <summary>Colour scheme index of a level: its background index folded onto the 45 schemes.</summary>
    public static int colorIdxByLevel(int level, int test_bg = NoTestBg) => bgIdxByLevel(level, test_bg) % MAX_COLOR;

    public static ColorScheme SchemeByLevel(int level, int test_bg = NoTestBg) => Schemes[colorIdxByLevel(level, test_bg)];

    /// <summary>The scheme of a given index (0 to 44), for the background painter and previews.</summary>
    public static ColorScheme SchemeAt(int index) =>
        index >= 0 && index < Schemes.Length
            ? Schemes[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"schemes are numbered 0 to {Schemes.Length - 1}");

    public static ColorF blockNormalColorByLevel(int level, int test_bg = NoTestBg) => SchemeByLevel(level, test_bg).TileNormal;

    public static ColorF blockSelectColorByLevel(int level, int test_bg = NoTestBg) => SchemeByLevel(level, test_bg).TileSelected;

    public static ColorF blockHintColorByLevel(int level, int test_bg = NoTestBg) => SchemeByLevel(level, test_bg).TileHinted;

    public static ColorF uiColorByLevel(int level, int test_bg = NoTestBg) => SchemeByLevel(level, test_bg).Ui;

    /// <summary>Opaque colour from 0xRRGGBB (bits 16-23 red, 8-15 green, 0-7 blue).</summary>
    public static ColorF colorByInteger(int value) => ColorF.FromRgb(value);

    private static ColorScheme Scheme(int normal, int selected, int hinted, int ui) =>
        new(colorByInteger(normal), colorByInteger(selected), colorByInteger(hinted), colorByInteger(ui));
}
