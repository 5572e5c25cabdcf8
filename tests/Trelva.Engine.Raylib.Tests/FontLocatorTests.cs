/*
 * Checks which font file FontLocator picks from injected answers, without looking at the real
 * disk, and which code points CodepointRanges lists.
 */
using Trelva.Engine.Raylib.Text;

namespace Trelva.Engine.Raylib.Tests;

public sealed class FontLocatorTests
{
    private static readonly string[] Standard = ["/fonts/a.ttf", "/fonts/b.ttf"];

    /// <summary>
    /// A fontconfig answer counts only if, once its line end is trimmed, it exists and is of a
    /// usable type: the existing .pcf.gz is passed over for /fonts/a.ttf. With nothing left the
    /// result is null.
    /// </summary>
    [Theory]
    [InlineData("/found/Sans-Bold.ttf\n", "/found/Sans-Bold.ttf", "/found/Sans-Bold.ttf")]
    [InlineData("/found/Sans-Bold.otf", "/found/Sans-Bold.otf", "/found/Sans-Bold.otf")]
    [InlineData("/found/Sans-Bold.ttf", "/fonts/b.ttf", "/fonts/b.ttf")]
    [InlineData("/found/Fonts.pcf.gz", "/found/Fonts.pcf.gz /fonts/a.ttf", "/fonts/a.ttf")]
    [InlineData(null, "/fonts/a.ttf /fonts/b.ttf", "/fonts/a.ttf")]
    [InlineData("", "/fonts/b.ttf", "/fonts/b.ttf")]
    [InlineData(null, "", null)]
    public void FontconfigComesFirstThenTheStandardPaths(string? fontconfig, string existing, string? expected)
    {
        // The space-separated list plays the whole disk; an empty string gives an empty set.
        HashSet<string> files = [.. existing.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        FontLocator locator = new(() => fontconfig, files.Contains, Standard);
        Assert.Equal(expected, locator.Find());
    }

    [Fact]
    public void TheAtlasHoldsLatinExtendedGreekAndCyrillic()
    {
        int[] all = CodepointRanges.All();
        Assert.Contains('A', all);
        Assert.Contains('ž', all);
        Assert.Contains('ș', all);
        Assert.Contains('Ω', all);
        Assert.Contains('ж', all);
        Assert.Contains('Ї', all);
        Assert.Equal(all.Length, all.Distinct().Count());
    }
}
