using Trelva.Engine.Backend;
using Trelva.Game.Panels;
using Trelva.Game.Scenes;
using Trelva.Game.Shell;
using Trelva.Testing.Window;
using Trelva.Game.Shell.Colors;

namespace Trelva.Desktop.Tests;

/// <summary>
/// The game screen as a player sees it at level 25 in the window: mid-level once the tiles have landed, and the
/// level-complete card after the autoplay has cleared the board. Places come from the views' layout constants in
/// 1080x1920 units; the default 540x960 window shows them at half size.
/// </summary>
public sealed class GameScreenWindowTests
{
    private const int Level = 25;
    private const int LevelIndex = Level - 1;
    private const float Scale = 0.5f;
    private const int Tolerance = 14;

    // Between the word list and the bottom button group the board stands.
    private const float BoardTop = 600;
    private static readonly float BoardBottom = 1920 - GameCanvasView.BottomHeight;

    // The block stands on a floor about 20 units above the button group; its bottom row, whatever the letters,
    // fills the band above that floor.
    private static readonly float BottomRowTop = BoardBottom - 134;

    private const int SlotTolerance = 24;

    private static readonly Rgb White = new(255, 255, 255);

    private static Rgb Of(ColorF c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    private static Rgb TileColor => Of(ColorSchemes.blockNormalColorByLevel(LevelIndex));

    private static Rgb UiColor => Of(ColorSchemes.uiColorByLevel(LevelIndex));

    /// <summary>Share of the pixels of a box (reference units, y down from the top) that lie near the colour.</summary>
    private static double Share(PngImage picture, float left, float top, float right, float bottom, Rgb color, int tolerance = Tolerance)
    {
        int x = (int)(left * Scale), y = (int)(top * Scale);
        int w = (int)(right * Scale) - x, h = (int)(bottom * Scale) - y;
        return (double)picture.CountNear(x, y, w, h, color, tolerance) / (w * h);
    }

    private static double Share(GameScreenFrame frame, float left, float top, float right, float bottom, Rgb color)
    {
        int x = (int)(left * Scale), y = (int)(top * Scale);
        int w = (int)(right * Scale) - x, h = (int)(bottom * Scale) - y;
        return (double)frame.CountNear(x, y, w, h, color, Tolerance) / (w * h);
    }

    [WindowFact]
    public void MidLevelTheBoardTheWordListTheButtonsAndTheGoldStandWhereTheLayoutPutsThem()
    {
        using var data = new GameScreenDataFolder();
        var (picture, _, file) = ScreenshotRun.Take(
            GameScreenProgram.Path,
            "--level", Level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--language", "us", "--mute",
            "--data-dir", data.Path, "--screenshot", "{screenshot}", "--after", "25");

        // Each tile's face shows the level's colour flat on its lower half (the upper half carries the highlight).
        double tiles = Share(picture, 0, BoardTop, 1080, BoardBottom, TileColor);
        Assert.True(tiles > 0.04, $"tile colour {TileColor} covers {tiles:P1} of the board area ({file})");
        double bottomRow = Share(picture, 0, BottomRowTop, 1080, BoardBottom, TileColor);
        Assert.True(bottomRow > 0.05, $"tile colour covers {bottomRow:P1} of the bottom row's band: the block does not stand on its floor ({file})");

        // The word list's empty slots, white at 92% over the chapter picture, in the rows under the title.
        double slots = Share(picture, 40, -WordListLayout.TitleY + 50, 1040, BoardTop - 40, White, SlotTolerance);
        Assert.True(slots > 0.10, $"white slots cover {slots:P1} of the word list ({file})");

        // The shuffle, hint and magnifier discs, 150 units wide, one place left of the middle, in it and one right.
        float buttonY = 1920 - GameCanvasView.BottomHeight / 2 - 10;
        float half = GameCanvasView.ButtonSize / 2;
        foreach (float dx in new[] { -GameCanvasView.Slot, 0, GameCanvasView.Slot })
        {
            double ui = Share(picture, 540 + dx - half, buttonY - half, 540 + dx + half, buttonY + half, UiColor);
            Assert.True(ui > 0.35, $"button at {540 + dx}: UI colour {UiColor} covers {ui:P1} ({file})");
        }

        // The gold counter's pill at the top right, 40 units from the edge and 48 from the top, with its coin at the left end.
        var pill = GoldCounterView.PillSize;
        float pillLeft = 1080 - 40 - pill.X, pillTop = 48;
        double gold = Share(picture, pillLeft, pillTop, pillLeft + pill.X, pillTop + pill.Y, UiColor);
        Assert.True(gold > 0.30, $"gold counter pill: UI colour covers {gold:P1} ({file})");
        Rgb coin = picture.At((int)((pillLeft + 44) * Scale), (int)((pillTop + pill.Y / 2) * Scale));
        Assert.True(coin.R > 200 && coin.G > 120 && coin.B < 120, $"the coin is {coin}, not gold ({file})");
    }

    [WindowFact]
    public void AfterTheWinTheLevelCompleteCardStandsWhiteWithNextInTheUiColourAndTheBoardIsEmpty()
    {
        // The card as the layout places it: hung 330 units below the top, 920 x 820, its header band 150 high.
        float cardTop = -WordListView.CardTop, cardBottom = cardTop + WordListView.CardSize.Y;
        float cardLeft = 540 - WordListView.CardSize.X / 2, cardRight = 540 + WordListView.CardSize.X / 2;
        float nextY = cardTop + WordListView.CardSize.Y - 120;

        // Next pops in last; the autoplay presses it as soon as it settles, so the frames are watched for it.
        bool NextStands(GameScreenFrame p) =>
            Share(p, cardLeft + 30, cardTop + PanelLook.HeaderHeight + 60, cardLeft + 130, nextY - 100, White) > 0.6 &&
            Share(p, 320, nextY - 30, 400, nextY + 30, UiColor) > 0.8 &&
            Share(p, 680, nextY - 30, 760, nextY + 30, UiColor) > 0.8;


        using var data = new GameScreenDataFolder();
        var (picture, file) = GameScreenRun.WaitFor(
            NextStands, TimeSpan.FromSeconds(150), "level-complete",
            "--level", Level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--language", "us", "--mute",
            "--data-dir", data.Path, "--autoplay", "2");

        // White card on both sides of its content, below the header.
        foreach (float x in new[] { cardLeft + 30, cardRight - 130 })
        {
            double white = Share(picture, x, cardTop + PanelLook.HeaderHeight + 60, x + 100, cardBottom - 60, White);
            Assert.True(white > 0.7, $"card at x {x}: white covers {white:P1} ({file})");
        }

        // Next, a pill in the UI colour, on both sides of its label.
        foreach (float x in new[] { 320f, 680f })
        {
            double next = Share(picture, x, nextY - 30, x + 80, nextY + 30, UiColor);
            Assert.True(next > 0.8, $"Next at x {x}: UI colour {UiColor} covers {next:P1} ({file})");
        }

        // The header band in the UI colour, away from its text.
        double header = Share(picture, cardLeft + 40, cardTop + 40, cardLeft + 140, cardTop + PanelLook.HeaderHeight - 20, UiColor);
        Assert.True(header > 0.6, $"card header: UI colour {UiColor} covers {header:P1} ({file})");

        // No tile is left: the found words now stand in the tile colour under the card, but the band of the board's
        // bottom row, where every board has tiles while it is played, is clear of it (a stray confetti piece aside).
        double tiles = Share(picture, 0, BottomRowTop, 1080, BoardBottom, TileColor);
        Assert.True(tiles < 0.005, $"tile colour {TileColor} still covers {tiles:P1} of the bottom row's band ({file})");
    }
}
