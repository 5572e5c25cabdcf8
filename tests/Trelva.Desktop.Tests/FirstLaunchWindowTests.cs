/*
 * Checks the window and the stored settings after one launch with a fresh data folder. The class
 * fixture runs the game once, when a test first asks for its picture or result, and the tests
 * share that run, so their order does not matter. Expected colours come from the game's own
 * palette and painter and are compared with the screenshot within a tolerance.
 */
using System.Text.Json;
using Trelva.Engine.Backend;
using Trelva.Game.Economy.Backgrounds;
using Trelva.Game.Shell;
using Trelva.Testing.Window;
using Trelva.Game.Shell.Colors;

namespace Trelva.Desktop.Tests;

public sealed class FirstLaunchWindowTests(FirstLaunchScreenshot shot) : IClassFixture<FirstLaunchScreenshot>
{
    private const int Tolerance = 14;

    private static Rgb Of(ColorF c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    [WindowFact]
    public void TheTutorialCardStandsWhiteWithTheLevelsColourBand()
    {
        Rgb card = shot.AtReference(150, 830);
        Assert.True(card.DistanceTo(new Rgb(255, 255, 255)) <= Tolerance, $"card middle: {card}");
        Rgb band = shot.AtReference(540, 671);
        Rgb ui = Of(ColorSchemes.uiColorByLevel(0));
        Assert.True(band.DistanceTo(ui) <= Tolerance, $"band: {band}, level colour {ui}");
    }

    [WindowFact]
    public void TheFirstChaptersPictureShowsDimmedBehindTheTutorial()
    {
        // The picture is painted at a third of the reference; the dimmer lets 40% of it through.
        TextureData picture = ChapterBackgroundPainter.Paint(0, 360, 640);
        foreach ((int x, int y) in new[] { (40, 1100), (540, 580), (1040, 1200) })
        {
            // Four bytes a pixel, row by row: (540, 580) falls on column 180 of row 193, so the
            // offset is (193 * 360 + 180) * 4 = 278640.
            int o = ((y / 3) * picture.Width + x / 3) * 4;
            var dimmed = new Rgb((byte)(picture.Pixels[o] * 0.4f), (byte)(picture.Pixels[o + 1] * 0.4f), (byte)(picture.Pixels[o + 2] * 0.4f));
            Rgb actual = shot.AtReference(x, y);
            Assert.True(actual.DistanceTo(dimmed) <= 24, $"({x}, {y}): {actual}, expected about {dimmed}");
        }
    }

    [WindowFact]
    public void TheRunEndsCleanlyWithTheFirstLaunchStored()
    {
        // Asking for the run first makes it finish; DataFolder alone does not start the game, and
        // settings.json would not be there.
        Assert.Equal(0, shot.Run.ExitCode);
        using JsonDocument settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(shot.DataFolder, "settings.json")));
        JsonElement ints = settings.RootElement.GetProperty("ints");
        Assert.Equal(1, ints.GetProperty("firstlevel0").GetInt32());
        Assert.Equal(1, ints.GetProperty("firstlevel1").GetInt32());
        Assert.Equal(0, ints.GetProperty("level").GetInt32());
        Assert.Equal(3, ints.GetProperty("hint").GetInt32());
    }
}
