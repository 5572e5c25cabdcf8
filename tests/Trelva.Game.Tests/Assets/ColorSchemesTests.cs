/*
 * Pins how a level number turns into a background index and a colour scheme, and spot-checks the
 * scheme table at its first, second and last rows. The ByLevel lookups rest on the index
 * functions, so the boundary levels tested first explain the colours expected later.
 */
using Trelva.Engine.Backend;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Tests.Assets;

public class ColorSchemesTests
{
    /// <summary>
    /// Ten levels make a chapter; the background is the chapter modulo 70 and the scheme is that
    /// background modulo 45. Level 1234 is chapter 123, background 53, scheme 8. At 700 the
    /// background wraps first, so the scheme restarts at 0 too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(10, 1, 1)]
    [InlineData(35, 3, 3)]
    [InlineData(449, 44, 44)]
    [InlineData(450, 45, 0)]
    [InlineData(455, 45, 0)]
    [InlineData(695, 69, 24)]
    [InlineData(700, 0, 0)]
    [InlineData(1234, 53, 8)]
    public void Level_picks_background_and_scheme_by_chapter(int level, int background, int scheme)
    {
        Assert.Equal(background, ColorSchemes.bgIdxByLevel(level));
        Assert.Equal(scheme, ColorSchemes.colorIdxByLevel(level));
    }

    /// <summary>
    /// A test background replaces the chapter and then wraps the same way: 75 gives 5, and 46 gives
    /// background 46 with scheme 1. Zero counts as an override, since level 455 alone would give
    /// background 45.
    /// </summary>
    [Theory]
    [InlineData(0, 455, 0, 0)]
    [InlineData(3, 0, 3, 3)]
    [InlineData(46, 12, 46, 1)]
    [InlineData(75, 12, 5, 5)]
    public void Test_bg_of_zero_or_more_overrides_the_level(int testBg, int level, int background, int scheme)
    {
        Assert.Equal(background, ColorSchemes.bgIdxByLevel(level, testBg));
        Assert.Equal(scheme, ColorSchemes.colorIdxByLevel(level, testBg));
    }

    [Fact]
    public void Level_9_has_the_first_scheme_and_level_10_the_second()
    {
        Assert.Equal(ColorSchemes.colorByInteger(0x00BFD1), ColorSchemes.blockNormalColorByLevel(9));
        Assert.Equal(ColorSchemes.colorByInteger(0xFF45FF), ColorSchemes.blockSelectColorByLevel(9));
        Assert.Equal(ColorSchemes.colorByInteger(0xFFB300), ColorSchemes.blockHintColorByLevel(9));
        Assert.Equal(ColorSchemes.colorByInteger(0x00BC8F), ColorSchemes.uiColorByLevel(9));

        Assert.Equal(ColorSchemes.colorByInteger(0x0093FF), ColorSchemes.blockNormalColorByLevel(10));
        Assert.Equal(ColorSchemes.colorByInteger(0x003DAE), ColorSchemes.uiColorByLevel(10));
    }

    [Fact]
    public void Last_scheme_is_the_table_row_44()
    {
        ColorScheme last = ColorSchemes.SchemeAt(ColorSchemes.MAX_COLOR - 1);
        Assert.Equal(
            new ColorScheme(
                ColorSchemes.colorByInteger(0xE33044),
                ColorSchemes.colorByInteger(0x641CB6),
                ColorSchemes.colorByInteger(0xFF991E),
                ColorSchemes.colorByInteger(0xE60E1E)),
            last);
        // SchemeAt does not wrap, so callers must reduce the index themselves.
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorSchemes.SchemeAt(ColorSchemes.MAX_COLOR));
    }

    [Theory]
    [InlineData(0xFF0000, 1f, 0f, 0f)]
    [InlineData(0x00FF00, 0f, 1f, 0f)]
    [InlineData(0x0000FF, 0f, 0f, 1f)]
    [InlineData(0x336699, 0x33 / 255f, 0x66 / 255f, 0x99 / 255f)]
    public void ColorByInteger_reads_red_green_blue_bytes_and_is_opaque(int value, float r, float g, float b)
    {
        Assert.Equal(new ColorF(r, g, b, 1f), ColorSchemes.colorByInteger(value));
    }

    [Fact]
    public void Negative_stored_level_falls_back_to_the_first_chapter()
    {
        // Integer division gives -2 for -25, which would be an invalid index without the fallback;
        // -1 already truncates to chapter 0.
        Assert.Equal(0, ColorSchemes.bgIdxByLevel(-25));
        Assert.Equal(ColorSchemes.SchemeAt(0), ColorSchemes.SchemeByLevel(-1));
    }
}
