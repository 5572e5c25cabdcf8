/*
 * Checks a screenshot of PrimitiveScene: flat colours at chosen points, the fade of the shadow,
 * and the amount of text ink in each script's line. PrimitiveScreenshot is the class fixture and
 * takes the picture lazily, so the tests share one child run. Coordinates come mainly from the
 * scene's public rectangles, and one scene unit is one screenshot pixel, so no scaling is done.
 */
using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Tests.Scenes;
using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class PrimitiveWindowTests(PrimitiveScreenshot shot) : IClassFixture<PrimitiveScreenshot>
{
    private const int Tolerance = 12;

    public static TheoryData<string, float, float, string> Places()
    {
        RectF box = PrimitiveScene.RoundedBox;
        RectF gradient = PrimitiveScene.Gradient;
        RectF glow = PrimitiveScene.RadialGlow;
        RectF ring = PrimitiveScene.RingBox;
        RectF ellipse = PrimitiveScene.EllipseBox;
        RectF picture = PrimitiveScene.Picture;
        RectF half = PrimitiveScene.HalfFilled;
        RectF clip = PrimitiveScene.ClipArea;
        RectF square = PrimitiveScene.RotatedSquare;
        const string Bg = "background";
        // Each point is picked from the shape's geometry. The rounded box has radius 36, so (4, 4)
        // lies about 45 from the corner's centre at (36, 36) and is cut away. The square is 90
        // wide and turned by 45 degrees: its tip reaches more than 55 above the centre, while the
        // place of its old corner is bare. The texture has four cells across 150 pixels, 37.5
        // each, so 37 further right is the next cell. The point (445, 530) is the midpoint between
        // LineStart and LineEnd.
        return new TheoryData<string, float, float, string>
        {
            { "rounded box, middle", box.X + 75, box.Y + 75, "red" },
            { "rounded box, cut corner", box.X + 4, box.Y + 4, Bg },
            { "rounded box, edge middle", box.X + 2, box.Y + 75, "red" },
            { "card on its shadow", PrimitiveScene.ShadowedCard.X + 65, PrimitiveScene.ShadowedCard.Y + 65, "white" },
            { "gradient, top", gradient.X + 75, gradient.Y + 3, "blue" },
            { "gradient, bottom", gradient.X + 75, gradient.Bottom - 3, "green" },
            { "radial glow, centre", glow.X + 75, glow.Y + 75, "orange" },
            { "radial glow, box corner", glow.X + 5, glow.Y + 5, Bg },
            { "ring at 3 o'clock", ring.Right - 9, ring.Y + 70, "purple" },
            { "ring at 6 o'clock", ring.X + 70, ring.Bottom - 9, "purple" },
            { "ring, unswept 10:30", ring.X + 70 - 56, ring.Y + 70 - 56 + 10, Bg },
            { "ring, hole", ring.X + 70, ring.Y + 70, Bg },
            { "ellipse, centre", ellipse.X + 75, ellipse.Y + 50, "green" },
            { "ellipse, box corner", ellipse.X + 8, ellipse.Y + 8, Bg },
            { "texture, dark cell", picture.X + 25, picture.Y + 25, "checker blue" },
            { "texture, light cell", picture.X + 25 + 37, picture.Y + 25, "checker yellow" },
            { "texture, rounded corner", picture.X + 2, picture.Y + 2, Bg },
            { "half fill, left", half.X + 30, half.Y + 30, "blue" },
            { "half fill, right", half.Right - 30, half.Y + 30, Bg },
            { "clip, inside", clip.X + 75, clip.Y + 40, "orange" },
            { "clip, outside left", clip.X - 15, clip.Y + 40, Bg },
            { "clip, outside below", clip.X + 75, clip.Bottom + 15, Bg },
            { "rotated square, centre", square.X + 45, square.Y + 45, "red" },
            { "rotated square, turned-away corner", square.X + 6, square.Y + 6, Bg },
            { "rotated square, top point", square.X + 45, square.Y + 45 - 55, "red" },
            { "line, middle", 445, 530, "ink" },
            { "line, round cap beyond the end", PrimitiveScene.LineEnd.X + 3, PrimitiveScene.LineEnd.Y, "ink" },
        };
    }

    [WindowTheory]
    [MemberData(nameof(Places))]
    public void EachPrimitiveHasItsColourAtItsPlace(string place, float x, float y, string colour)
    {
        // An unknown name throws, so a misspelt row fails instead of being compared with a wrong
        // colour.
        Rgb expected = colour switch
        {
            "background" => Of(PrimitiveScene.Background),
            "red" => Of(PrimitiveScene.Red),
            "white" => Rgb.FromHex(0xFFFFFF),
            "blue" => Of(PrimitiveScene.Blue),
            "green" => Of(PrimitiveScene.Green),
            "orange" => Of(PrimitiveScene.Orange),
            "purple" => Of(PrimitiveScene.Purple),
            "ink" => Of(PrimitiveScene.Ink),
            "checker blue" => Rgb.FromHex(0x1E63D6),
            "checker yellow" => Rgb.FromHex(0xFFD54F),
            _ => throw new ArgumentException(colour),
        };

        Rgb actual = shot.Picture.At((int)x, (int)y);
        Assert.True(actual.DistanceTo(expected) <= Tolerance, $"{place} at ({x}, {y}): expected {colour} {expected}, got {actual}");
    }

    [WindowFact]
    public void TheShadowDarkensBelowTheCardAndFadesAway()
    {
        RectF card = PrimitiveScene.ShadowedCard;
        Rgb background = Of(PrimitiveScene.Background);
        // The shadow is shifted 8 down, so it shows 6 pixels under the card, where green must fall
        // from 241 to below 211; 40 pixels under the card it must be gone.
        Rgb near = shot.Picture.At((int)(card.X + 65), (int)card.Bottom + 6);
        Rgb far = shot.Picture.At((int)(card.X + 65), (int)card.Bottom + 40);
        Assert.True(near.G < background.G - 30, $"just below the card: {near}, background {background}");
        Assert.True(far.DistanceTo(background) <= 4, $"well below the card: {far}, background {background}");
    }

    public static TheoryData<string> TextLines() => ["latin", "greek", "cyrillic"];

    [WindowTheory]
    [MemberData(nameof(TextLines))]
    public void TextOfEachScriptLeavesInkInsideItsBox(string script)
    {
        RectF box = script switch
        {
            "latin" => PrimitiveScene.LatinLine,
            "greek" => PrimitiveScene.GreekLine,
            _ => PrimitiveScene.CyrillicLine,
        };

        // The box itself is painted white, so it adds nothing to the count.
        int ink = shot.Picture.CountNear((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, Of(PrimitiveScene.Ink), 40);
        Assert.True(ink > 1500, $"{script}: only {ink} pixels of the text colour in its box");

        // The glyphs stay inside the box: the row just above and below the box shows no ink.
        int above = shot.Picture.CountNear((int)box.X, (int)box.Y - 6, (int)box.Width, 4, Of(PrimitiveScene.Ink), 60);
        // Both strips are four rows high and leave the two rows next to the box unchecked. The
        // wider tolerance of 60 also catches paler ink, which makes the demand for zero stricter.
        int below = shot.Picture.CountNear((int)box.X, (int)box.Bottom + 2, (int)box.Width, 4, Of(PrimitiveScene.Ink), 60);
        Assert.Equal(0, above + below);
    }

    [WindowFact]
    public void TextUsesASystemFontWithGreekAndCyrillic()
    {
        // Proves that the font line was printed at all; without it the next check would pass on
        // empty output.
        Assert.Contains("font: ", shot.Run.Output);
        Assert.DoesNotContain("font: built-in", shot.Run.Output);
    }

    /// <summary>
    /// Rounds because a channel such as 229 / 255 * 255 may come out just under 229, and a plain
    /// cast would cut it to 228.
    /// </summary>
    private static Rgb Of(ColorF c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));
}
