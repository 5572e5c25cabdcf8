/*
 * Samples one shared screenshot of the showcase at points taken from ShowcaseLayout and checks the
 * colours found there. Places and Scripts feed the two theories, and the class fixture hands both
 * the same screenshot. Expected colours come from the layout or, for the picture, from a texel of
 * freshly generated art.
 */
using Trelva.Desktop.Showcase;
using Trelva.Engine.Backend;
using Trelva.Testing.Window;
using L = Trelva.Desktop.Showcase.ShowcaseLayout;

namespace Trelva.Desktop.Tests;

public sealed class ShowcaseWindowTests(ShowcaseScreenshot shot) : IClassFixture<ShowcaseScreenshot>
{
    /// <summary>
    /// The last number is only an index into the switch of the theory. A new row must use one of
    /// its numbers, since other values fall through to the picture's colour.
    /// </summary>
    public static TheoryData<string, float, float, int> Places()
    {
        // Reference units, y down; the colour is looked up by name below.
        return new TheoryData<string, float, float, int>
        {
            { "sky", 12, 12, 0 },
            { "panel header", L.Panel.X + 60, L.Panel.Y + 30, 1 },
            { "panel card", L.Panel.X + 20, L.Panel.Y + 300, 2 },
            { "tile face, left of the letter", L.TileRow.X + 14, L.TileRow.Y + 70, 3 },
            { "button", L.Button.X + 60, L.Button.Y + 75, 1 },
            { "first row of the list", L.List.X + 40, L.List.Y + 58, 1 },
            { "ring, swept part near the top", L.Ring.X + 130 + 57, L.Ring.Y + 130 - 100, 4 },
            { "picture", L.Picture.X + 150, L.Picture.Y + 270, 5 },
        };
    }

    [WindowTheory]
    [MemberData(nameof(Places))]
    public void TheShowcaseHasItsColoursAtTheirPlaces(string place, float x, float y, int colour)
    {
        Rgb expected = colour switch
        {
            0 => ShowcaseScreenshot.Of(L.SkyTop),
            1 => ShowcaseScreenshot.Of(L.Accent),
            2 => ShowcaseScreenshot.Of(L.Card),
            3 => ShowcaseScreenshot.Mix(L.TileTop, L.TileBottom, 0.5f),
            4 => ShowcaseScreenshot.Of(L.RingFill),
            _ => PictureTexel(0.5f, 0.9f),
        };

        Rgb actual = shot.AtReference(x, y);
        Assert.True(actual.DistanceTo(expected) <= 24, $"{place} at ({x}, {y}): expected {expected}, got {actual}");
    }

    public static TheoryData<string> Scripts() => ["Latin", "Greek", "Cyrillic"];

    [WindowTheory]
    [MemberData(nameof(Scripts))]
    public void EachScriptLineShowsGlyphsInTheTextColour(string script)
    {
        RectF box = script switch
        {
            "Latin" => L.LatinLine,
            "Greek" => L.GreekLine,
            _ => L.CyrillicLine,
        };

        // The layout is in reference units while CountNear takes screenshot pixels, so position
        // and size are both scaled.
        float s = ShowcaseScreenshot.Scale;
        int ink = shot.Picture.CountNear((int)(box.X * s), (int)(box.Y * s), (int)(box.Width * s), (int)(box.Height * s), ShowcaseScreenshot.Of(L.Ink), 40);
        Assert.True(ink > 800, $"{script}: only {ink} pixels of the text colour in its line");
    }

    private static Rgb PictureTexel(float u, float v)
    {
        TextureData art = ShowcaseArt.Aurora(256);
        int x = (int)(u * art.Width), y = (int)(v * art.Height);
        // Four bytes per pixel, row by row: in a 256 x 256 picture, (0.5, 0.9) is pixel (128,
        // 230), at byte 236032. Both fractions must stay below 1.
        int o = (y * art.Width + x) * 4;
        return new Rgb(art.Pixels[o], art.Pixels[o + 1], art.Pixels[o + 2]);
    }
}
