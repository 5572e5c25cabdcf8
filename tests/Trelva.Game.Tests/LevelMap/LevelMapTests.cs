/*
 * Drives the level map through a running shell stage with taps, back presses and frames, then
 * reads the rows and buttons it built. Levels count from zero with ten to a chapter row, so level
 * 24 is button 4 of row 2, the third row. OpenAt gives a map that has come to rest, while AtLevel
 * stops before it is opened, for tests that open it another way or look at the glide. Moves take
 * frames, so the tests advance the stage before they check an end position or tap again.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.LevelMap;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.LevelMap;

public sealed class LevelMapTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one and each theory case.
    /// </summary>
    public LevelMapTests() => ProcessState.Isolate();

    /// <summary>
    /// The level goes into the settings before the shell starts, so that start-up itself reads it.
    /// The caller disposes the stage.
    /// </summary>
    private static ShellStage AtLevel(int level)
    {
        var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", level);
            s.Host.Settings.SetInt("firstlevel0", 1);
        });
        stage.Advance(4);
        return stage;
    }

    /// <summary>
    /// The second advance lets the map finish its glide, during which it takes no touches and a
    /// test's tap would be lost.
    /// </summary>
    private static ShellStage OpenAt(int level)
    {
        ShellStage stage = AtLevel(level);
        stage.Main.ShowCanvasLevel();
        stage.Advance(2);
        return stage;
    }

    /// <summary>
    /// Y grows upwards: a row pushed down has a smaller value.
    /// </summary>
    private static float RowY(CanvasLevel map, int chapter) => map.chapters[chapter].Node.AnchoredPosition.Y;

    /// <summary>
    /// Rows are level / 10 + 1 and the last unlocked button is level % 10. Level 9 still fits in
    /// one row, level 10 starts a second with only its first button unlocked, and 24 gives 3 rows
    /// and button 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(9, 1, 9)]
    [InlineData(10, 2, 0)]
    [InlineData(24, 3, 4)]
    public void OneRowPerTenLevelsUpToThePlayersLevelUnlockedUpToIt(int level, int rows, int lastUnlocked)
    {
        using ShellStage stage = OpenAt(level);
        CanvasLevel map = stage.Main.canvasLevel!;

        Assert.Equal(rows, map.chapters.Count);
        ImageChapter last = map.chapters[^1].View!;
        Assert.Equal(Enumerable.Range(0, 10).Select(k => k <= lastUnlocked), last.buttonUnlocks);
        // A locked button has no text. Only the level 9 case unlocks the tenth button, and there
        // the last row is also the first, so the text is fixed.
        Assert.Equal(lastUnlocked < 9 ? "" : "10: Tip 9", last.buttonChapters[9].Node.Find("Text")!.GetComponent<Text>()!.Value);
        // The label counts from one and the tip from zero: with 3 rows the first button reads "21:
        // Tip 20".
        Assert.Equal((10 * (rows - 1) + 1) + ": Tip " + (10 * (rows - 1)), last.buttonChapters[0].Node.Find("Text")!.GetComponent<Text>()!.Value);
        // Covers two cases in one line. Below 9 it takes the button after the last unlocked one,
        // which must not be interactable; at 9 the index stays on the last button, which must be.
        Assert.False(last.buttonChapters[Math.Min(9, lastUnlocked + 1)].Interactable == (lastUnlocked < 9));
        if (rows > 1)
        {
            Assert.All(map.chapters[0].View!.buttonUnlocks, Assert.True);
        }
    }

    [Fact]
    public void TheCurrentLevelPulsesAndNoOtherDoes()
    {
        using ShellStage stage = OpenAt(24);
        ImageChapter view = stage.Main.canvasLevel!.chapters[2].View!;
        Image mark = view.buttonChapters[4].Node.Find("ImageCurrent")!.GetComponent<Image>()!;
        var seen = new List<float>();
        // Collects the mark's alpha over 240 frames. The low value is sought only after the first
        // 120, so a mark that merely starts out transparent and then stays lit doesn't pass.
        for (int i = 0; i < 240; i++)
        {
            stage.Host.Step();
            seen.Add(mark.Color.A);
        }

        Assert.True(seen.Max() > 0.4f);
        Assert.True(seen.Skip(120).Min() < 0.1f);
        // Checks both neighbours of button 4 and the first button of the same row.
        Assert.All(new[] { 0, 3, 5 }, k => Assert.Equal(0, view.buttonChapters[k].Node.Find("ImageCurrent")!.GetComponent<Image>()!.Color.A));
        Assert.All(stage.Main.canvasLevel.chapters.Take(2), row => Assert.False(row.isCurrent));
    }

    [Fact]
    public void OpeningAChapterPushesTheRowsBelowDownBy1020AndClosingItBringsThemBack()
    {
        using ShellStage stage = OpenAt(35);
        CanvasLevel map = stage.Main.canvasLevel!;
        Assert.True(map.chapters[3].IsExpand());
        // Level 35 gives four rows with the last one open. An open last row has nothing below it
        // to push, so these positions also serve as those with all chapters closed.
        float[] open3 = Enumerable.Range(0, 4).Select(i => RowY(map, i)).ToArray();

        // Chapter 1 opens and the last one closes (nothing lies below it): rows 2 and 3 go down.
        stage.Host.Tap(map.chapters[1].View!.buttonChapter!.Node);
        // The tap starts the move and shuts out touches at once, so the next tap has to wait until
        // they are taken again.
        Assert.False(map.TakesTouches);
        stage.Advance(2);
        Assert.True(map.TakesTouches);
        Assert.True(map.chapters[1].IsExpand());
        Assert.False(map.chapters[3].IsExpand());
        Assert.Equal(open3[0], RowY(map, 0), 0.01);
        Assert.Equal(open3[1], RowY(map, 1), 0.01);
        Assert.Equal(open3[2] - 1020, RowY(map, 2), 0.01);
        Assert.Equal(open3[3] - 1020, RowY(map, 3), 0.01);
        // The plane behind the rows must grow with the open chapter; PlaneHeight(true) is its
        // height with one open, PlaneHeight(false) with none.
        Assert.Equal(map.PlaneHeight(true), map.imagePlane!.SizeDelta.Y, 0.01);
        Assert.Equal(ImageChapter.ExpandedHeight, map.chapters[1].View!.Node.SizeDelta.Y, 0.01);

        // A second tap on the same header closes the chapter without opening another, so rows 2
        // and 3 return to the positions measured at the start.
        stage.Host.Tap(map.chapters[1].View!.buttonChapter!.Node);
        stage.Advance(2);
        Assert.False(map.chapters[1].IsExpand());
        Assert.Equal(open3[2], RowY(map, 2), 0.01);
        Assert.Equal(open3[3], RowY(map, 3), 0.01);
        Assert.Equal(map.PlaneHeight(false), map.imagePlane.SizeDelta.Y, 0.01);
        Assert.Equal(ImageChapter.CollapsedHeight, map.chapters[1].View!.Node.SizeDelta.Y, 0.01);
        Assert.False(map.chapters[1].View!.imageBackgrounds!.ActiveSelf);
    }

    [Fact]
    public void ALockedLevelButtonDoesNothing()
    {
        using ShellStage stage = OpenAt(24);
        ImageChapter view = stage.Main.canvasLevel!.chapters[2].View!;

        // Button 7 of row 2 is level 27, beyond the player's 24.
        stage.Host.Tap(view.buttonChapters[7].Node);
        stage.Advance(1);

        Assert.Equal(24, stage.Main.level);
        Assert.True(stage.Main.isCanvasLevel);
        Assert.Equal(1, view.buttonChapters[7].Node.Find("ImageUnlock")!.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void WhileTheMapGlidesTouchesGoNowhere()
    {
        using ShellStage stage = AtLevel(24);
        stage.Main.ShowCanvasLevel();
        // A single frame leaves the map in the middle of its glide.
        stage.Host.Step();
        Assert.False(stage.Main.canvasLevel!.TakesTouches);

        // Taps a button of the main canvas and then a bare screen point, so neither the canvas
        // behind nor the gliding map may react.
        stage.Host.Tap(stage.Main.canvasMain!.buttonLevel!.Node);
        stage.Host.Tap(new Vector2(540, 960));

        Assert.True(stage.Main.isCanvasLevel);
        Assert.Equal(24, stage.Main.level);
    }

    [Fact]
    public void ChoosingAnUnlockedLevelPlaysItAndKeepsTheHighestLevelReached()
    {
        using ShellStage stage = OpenAt(24);
        ImageChapter view = stage.Main.canvasLevel!.chapters[2].View!;

        // Button 1 of row 2 is level 21. The map closes within the tap itself, while the game is
        // checked only after more frames.
        stage.Host.Tap(view.buttonChapters[1].Node);
        Assert.False(stage.Main.isCanvasLevel);
        stage.Advance(4);

        Assert.Equal(21, stage.Main.level);
        Assert.Equal(21, stage.Host.Settings.GetInt("level"));
        Assert.True(stage.Main.isCanvasGame);
        // The saved level drops to 21 but the highest one stays 24, so replaying an old level
        // locks nothing.
        Assert.Equal(24, stage.Main.MaxLevelReached());

        stage.Main.ShowCanvasLevel();
        stage.Advance(2);
        // The reopened map is still sized and unlocked by 24, with button 4 open, while the
        // current mark moves to 21 % 10 = 1.
        Assert.Equal(3, stage.Main.canvasLevel.chapters.Count);
        Assert.True(stage.Main.canvasLevel.chapters[2].View!.buttonUnlocks[4]);
        Assert.Equal(1, stage.Main.canvasLevel.chapters[2].currentCount);
    }

    [Fact]
    public void RowsFarOutsideTheWindowGiveTheirViewsBackAndThePoolKeepsThree()
    {
        using ShellStage stage = OpenAt(ShellStage.LevelCount - 1);
        CanvasLevel map = stage.Main.canvasLevel!;
        Assert.Equal(4, map.chapters.Count);
        // The real levels fill only four rows, so the map is refilled with 30 to get rows far
        // outside the window.
        map.RefreshTexts(30, 0);
        map.Show();
        map.EnableAutoAll();
        stage.Advance(1);

        int withViews = map.chapters.Count(c => c.imageChapter is not null);
        Assert.InRange(withViews, 1, 29);
        // A row may lack a view only when it lies at or below its own bottom limit.
        Assert.All(map.chapters.Where(c => c.imageChapter is null), c => Assert.True(c.Node.WorldPosition.Y <= c.bottom));
        Assert.InRange(map.lp.Count, 0, LevelPool.MaxSpare);

        // Tries the pool alone: of five views handed in it keeps three, and the first one in is
        // the first one out.
        var pool = new LevelPool();
        var views = Enumerable.Range(0, 5).Select(i => new Node("View" + i)).ToList();
        views.ForEach(pool.SetObject);
        Assert.Equal(3, pool.Count);
        Assert.Same(views[0], pool.GetObject());
    }

    [Fact]
    public void BackClosesTheMapAndTheGameIsInFrontAgain()
    {
        using ShellStage stage = OpenAt(12);

        stage.Host.PressBack();
        stage.Host.Step();

        Assert.False(stage.Main.isCanvasLevel);
        // The map uses up the back press, so the same press must not also quit the game.
        Assert.False(stage.Host.HasQuit);
        Assert.False(stage.Main.canvasLevel!.IsShown);
        Assert.Equal(-1, Trelva.Game.Shell.ControlMain.OrderOf(stage.Main.canvasLevel.Node));
    }

    [Fact]
    public void TheStartScreenAndTheSettingsBoxOpenTheMap()
    {
        using ShellStage stage = AtLevel(12);
        stage.Main.ShowCanvasSettings();
        stage.Advance(0.5);

        stage.Host.Tap(stage.Main.canvasSettings!.Find("Box/Body/ButtonLevelMap")!);
        Assert.True(stage.Main.isCanvasLevel);
        // Choosing the map from the settings box must close that box as well.
        Assert.Null(stage.Main.messageBox);

        stage.Main.CloseCanvasLevel();
        // Raises the click directly, so this step doesn't depend on where the button lies or what
        // covers it.
        stage.Main.canvasMain!.buttonLevelMap!.OnClick.Invoke();
        Assert.True(stage.Main.isCanvasLevel);
    }

    [Fact]
    public void AfterTheLastLevelNextOpensTheMapWithEveryLevelUnlocked()
    {
        using ShellStage stage = AtLevel(ShellStage.LevelCount - 1);
        Session.ControlGame game = stage.Main.controlGame!;

        // The last level has no successor, so after the win GameNext opens the map and leaves the
        // level number as it was.
        game.GameLevelUp();
        game.GameNext();
        stage.Advance(2);

        Assert.True(stage.Main.isCanvasLevel);
        CanvasLevel map = stage.Main.canvasLevel!;
        Assert.Equal(ShellStage.LevelCount / 10, map.chapters.Count);
        Assert.All(map.chapters[^1].View!.buttonUnlocks, Assert.True);
        Assert.Equal(ShellStage.LevelCount - 1, stage.Main.level);

        // Moving on once more clears the flag for the won last level.
        game.GameNext();
        Assert.False(game.isLastLevelWon);
    }
}
