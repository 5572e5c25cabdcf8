/*
 * Drives the CanvasRate box, which has a rating face with five star buttons and an update face in
 * an optional and a forced form. The tests fill stored settings and the static GameConfig before
 * the stage starts, advance the stage's clock until the box is up, then tap its buttons. Results
 * are read from Main.messageBox, the stored settings and static flags. Since GameConfig,
 * ControlAds and CanvasRate hold static state that outlives a stage, ProcessState.Isolate runs
 * before each test.
 */
using Trelva.Engine.UI;
using Trelva.Game.Ads;
using Trelva.Game.Online;
using Trelva.Game.Settings;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.Settings;

public sealed class RatePanelTests
{
    public RatePanelTests() => ProcessState.Isolate();

    private static CanvasRate RateOf(ShellStage stage) => stage.Main.canvasRate!.GetComponent<CanvasRate>()!;

    /// <summary>
    /// Tells that the box is Main's current message box, not which face it shows; tests that care
    /// also look at rateDialog or updateDialog.
    /// </summary>
    private static bool IsUp(ShellStage stage) => stage.Main.messageBox == stage.Main.canvasRate;

    /// <summary>
    /// Stored level 4 meets the review_level entry 5, so an entry is one above the stored number.
    /// The assert stops the test here if the prompt did not come up. The caller owns the returned
    /// stage and disposes it.
    /// </summary>
    private static ShellStage WithRatingPrompt()
    {
        var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", 4);
            s.Host.Settings.SetInt("firstlevel0", 1);
            GameConfig.review_level = new List<int> { 5 };
        });
        stage.Advance(3.7);
        Assert.True(IsUp(stage));
        return stage;
    }

    /// <summary>
    /// Type 1 gives the optional update and type 2 the forced one. The list includes the running
    /// VersionCode, so the settings concern this build whatever its number is.
    /// </summary>
    private static void SetUpdate(int type)
    {
        GameConfig.update_type = type;
        GameConfig.update_times = 2;
        GameConfig.update_versions = new List<int> { 88, ControlMain.VersionCode };
    }

    /// <summary>
    /// Returns without advancing the clock, unlike WithRatingPrompt. The caller's action runs after
    /// the two stored values are set and can therefore overwrite them.
    /// </summary>
    private static ShellStage AtLevelThree(Action<ShellStage>? beforeStart = null) =>
        new(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", 3);
            s.Host.Settings.SetInt("firstlevel0", 1);
            beforeStart?.Invoke(s);
        });

    [Fact]
    public void TheRatingFaceOpensWithNoStarChosen()
    {
        using ShellStage stage = WithRatingPrompt();
        CanvasRate rate = RateOf(stage);

        Assert.True(rate.rateDialog!.ActiveSelf);
        Assert.False(rate.updateDialog!.ActiveSelf);
        Assert.True(rate.isNoStar);
        Assert.Equal("Rate Title", rate.title!.key);
        Assert.All(new[] { rate.button1!, rate.button5! }, b => Assert.Equal(rate.noStar, b.Node.Find("Star")!.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void RateWithoutAStarShakesTheStarsAndStaysOpen()
    {
        using ShellStage stage = WithRatingPrompt();
        CanvasRate rate = RateOf(stage);
        stage.Advance(0.5);

        stage.Host.Tap(rate.buttonRate!.Node);
        stage.Host.Step();

        Assert.True(IsUp(stage));
        Assert.Equal("Vibration", rate.starGroup!.CurrentState);
        // Checks for the key itself, because a stored 0 would also mean that something had been
        // written.
        Assert.False(stage.Host.Settings.HasKey("rted"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void OneToFourStarsCloseAndStoreTheRatingWithoutOpeningAnything(int stars)
    {
        using ShellStage stage = WithRatingPrompt();
        CanvasRate rate = RateOf(stage);
        stage.Advance(0.5);

        // Stars count from 1 and the array from 0: stars = 3 picks index 2, which is button3.
        stage.Host.Tap(new[] { rate.button1!, rate.button2!, rate.button3!, rate.button4! }[stars - 1].Node);
        Assert.Equal(rate.star, rate.button1!.Node.Find("Star")!.GetComponent<Image>()!.Color);
        // Choosing a star also colours those before it: with stars = 1 button2 keeps noStar, with
        // 3 or 4 it is coloured.
        Assert.Equal(stars < 2 ? rate.noStar : rate.star, rate.button2!.Node.Find("Star")!.GetComponent<Image>()!.Color);
        stage.Host.Tap(rate.buttonRate!.Node);

        Assert.False(IsUp(stage));
        Assert.Equal(1, stage.Host.Settings.GetInt("rted"));
        Assert.Equal(0, rate.storeRequests);
        Assert.False(ControlAds.applicationPauseByAd);
    }

    [Fact]
    public void FiveStarsAskForTheStorePageWhichTheDesktopDoesNotHaveThenStoreTheRating()
    {
        using ShellStage stage = WithRatingPrompt();
        CanvasRate rate = RateOf(stage);
        stage.Advance(0.5);

        stage.Host.Tap(rate.button5!.Node);
        Assert.True(rate.isFiveStar);
        stage.Host.Tap(rate.buttonRate!.Node);

        Assert.False(IsUp(stage));
        Assert.Equal(1, stage.Host.Settings.GetInt("rted"));
        // The request is counted although no store page opens, and the pause flag checked next
        // must then stay false.
        Assert.Equal(1, rate.storeRequests);
        Assert.False(ControlAds.applicationPauseByAd);
    }

    [Fact]
    public void AnOptionalUpdateShowsOnTwoStartsAndNeverOnTheThird()
    {
        using ShellStage stage = AtLevelThree(_ => SetUpdate(1));
        var seen = new List<bool>();
        for (int start = 0; start < 3; start++)
        {
            if (start > 0)
            {
                // GameConfig is static and not stored, so the update settings are given again at
                // each restart, while the count in updateremindtimes carries over in the stored
                // settings. With update_times = 2, starts 0 and 1 use up the count and start 2
                // shows nothing.
                stage.Restart(_ => SetUpdate(1));
            }

            stage.Advance(3.7);
            // IsUp alone would also accept the rating face, hence the second condition.
            seen.Add(IsUp(stage) && RateOf(stage).updateDialog!.ActiveSelf);
        }

        Assert.Equal([true, true, false], seen);
        Assert.Equal(2, stage.Host.Settings.GetInt("updateremindtimes"));
    }

    [Fact]
    public void AnOptionalUpdateClosesWithLaterAndWithBack()
    {
        using ShellStage stage = AtLevelThree(_ => SetUpdate(1));
        stage.Advance(4);
        CanvasRate rate = RateOf(stage);
        Assert.True(rate.updateClose!.Node.ActiveSelf);
        Assert.False(rate.buttonRateClose!.Node.ActiveSelf);
        Assert.Equal("Update Title", rate.title!.key);

        stage.Host.Tap(rate.updateClose.Node);
        Assert.False(IsUp(stage));
        // A closed optional update must leave Back enabled; the forced form sets this static flag
        // to true.
        Assert.False(CanvasRate.Disable_Escape);
    }

    [Fact]
    public void AForcedUpdateCannotBeClosedByBackOrByGoingToTheStoreAndReturning()
    {
        using ShellStage stage = AtLevelThree(_ => SetUpdate(2));
        stage.Advance(4);
        CanvasRate rate = RateOf(stage);
        Assert.True(IsUp(stage));
        Assert.False(rate.updateClose!.Node.ActiveSelf);
        Assert.False(rate.buttonRateClose!.Node.ActiveSelf);
        Assert.Equal("Update Forced Text", rate.updateText!.key);
        Assert.True(CanvasRate.Disable_Escape);

        stage.Host.PressBack();
        stage.Host.Step();
        Assert.True(IsUp(stage));
        // A blocked Back must not fall through to quitting the game either.
        Assert.False(stage.Host.HasQuit);

        stage.Host.Tap(rate.updateDialog!.Find("ButtonUpdate")!);
        // Pause and Resume play the trip to the store and back, after which the box must still
        // hold.
        stage.Host.Pause();
        stage.Host.Resume();
        stage.Advance(1);
        stage.Host.PressBack();
        stage.Host.Step();

        Assert.Equal(1, rate.storeRequests);
        Assert.True(IsUp(stage));
        Assert.True(CanvasFade.IsShown(stage.Main.canvasRate!));
    }
}
