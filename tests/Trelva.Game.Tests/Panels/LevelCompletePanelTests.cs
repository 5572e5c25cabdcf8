/*
 * Plays the panel shown after a won level and checks its steps against the virtual clock. Won
 * prepares a stage and calls ShowNext, which starts a chain of timed steps: the progress bar, the
 * gift on every tenth level tested, and the Next button. The tests advance the clock to either
 * side of a step and look at what can be pressed, what is paid and what is logged.
 */
using Trelva.Engine.Backend;
using Trelva.Game.Shell;
using Trelva.Engine.Logging;
using Trelva.Game.Online;
using Trelva.Game.Panels;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

public sealed class LevelCompletePanelTests
{
    public LevelCompletePanelTests() => ProcessState.Isolate();

    private static readonly List<string> Words = new() { "CAT", "DOG", "BIRD" };

    /// <summary>
    /// The level-up flag and the words must be set before ShowNext starts the chain. The advert
    /// delay is static, so it is written on each call, even when 0, to replace what another test
    /// left. The caller disposes of the stage.
    /// </summary>
    private static PanelStage Won(int level, int interadDelay = 0)
    {
        var stage = new PanelStage();
        GameConfig.interad_delay = interadDelay;
        stage.Panel.SetCompleteText(Words);
        stage.Panel.isLevelUp = true;
        stage.Panel.ShowNext(level);
        return stage;
    }

    [Fact]
    public void AnOrdinaryLevelShowsItsTenthsThenANextButtonThatCountsUpOnceItHasSettled()
    {
        using PanelStage stage = Won(5);
        CanvasGameText panel = stage.Panel;

        Assert.Equal("5/10", panel.textProgress!.Value);
        Assert.Equal(0.5f, panel.imageProgress2!.FillAmount, 3);
        Assert.Equal(new[] { "5" }, panel.textNext!.insertStrings);
        Assert.All(panel.images, cells => Assert.Empty(cells));
        Assert.True(panel.isDown);

        stage.Advance(1.05);
        // Next is still locked at 1.05 s; by 3.05 s it is usable and already shows the following
        // level.
        Assert.False(panel.GetButtonNextInteractable());
        stage.Advance(2);
        Assert.True(panel.GetButtonNextInteractable());
        Assert.Equal(new[] { "6" }, panel.textNext.insertStrings);
        Assert.False(panel.buttonCollect!.Interactable);
    }

    [Fact]
    public void TheGiftBarsFillIsTheStrongColourOnAPaleTrack()
    {
        using PanelStage stage = Won(3);
        stage.Advance(1.5);
        ColorF track = stage.Panel.imageProgress1!.Color;
        ColorF fill = stage.Panel.imageProgress2!.Color;

        Assert.True(track.A > 0.9f && fill.A > 0.9f, $"bar not shown: track {track.A:F2}, fill {fill.A:F2}");
        Assert.True(Luminance(track) - Luminance(fill) > 0.3f, $"fill {Luminance(fill):F2} does not stand out on the track {Luminance(track):F2}");
        Assert.Equal(0.3f, stage.Panel.imageProgress2.FillAmount, 3);
    }

    /// <summary>
    /// Weighs the channels by how bright they look, taking the stored values as they are without
    /// removing gamma: white gives 1 and pure green 0.7152.
    /// </summary>
    private static float Luminance(ColorF c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Fact]
    public void ATenthLevelFillsTheBarOffersTheGiftAndCollectPaysTwentyFiveInFiveCoins()
    {
        using PanelStage stage = Won(10);
        CanvasGameText panel = stage.Panel;
        Assert.Equal("10/10", panel.textProgress!.Value);
        // The label shows the final count at once, while the bar starts empty and fills up to 1 by
        // the time the gift is offered.
        Assert.Equal(0, panel.imageProgress2!.FillAmount, 3);

        stage.Advance(3.9);
        // The gift can be collected from some point between 3.9 and 4.2 s, not before.
        Assert.False(panel.buttonCollect!.Interactable);
        stage.Advance(0.3);
        Assert.True(panel.buttonCollect.Interactable);
        Assert.Equal(1, panel.imageProgress2.FillAmount, 2);
        stage.Advance(3);
        // Even at 7.2 s Next stays locked, because the gift has not been taken yet.
        Assert.False(panel.GetButtonNextInteractable());

        int before = stage.Main.gold;
        panel.OnClickButtonCollect();
        stage.Advance(0.15);
        Assert.Equal(5, stage.Coins.ChildCount);
        stage.Advance(2);
        Assert.Equal(before + 25, stage.Main.gold);
        // The balance must also be in the settings store, not just in memory.
        Assert.Equal(before + 25, stage.Host.Settings.GetInt("gold"));

        // The coins and, a second after them, their trails are gone.
        stage.Advance(1);
        Assert.Equal(0, stage.Coins.ChildCount);
    }

    [Fact]
    public void AWatchedVideoDoublesTheGift()
    {
        using PanelStage stage = Won(20);
        stage.Advance(4.5);
        int before = stage.Main.gold;
        // Stands for the end of the video and pays 50, twice the usual 25, without a press on
        // Collect.
        stage.Panel.FinishReward();
        stage.Advance(2.5);
        Assert.Equal(before + 50, stage.Main.gold);
    }

    [Fact]
    public void LeavingCancelsEveryPendingStepOfTheChain()
    {
        using PanelStage stage = Won(10);
        stage.Advance(0.2);
        stage.Panel.PressButtonNext();
        // Runs past the 4.2 s at which the gift would have been offered, so a step that was not
        // cancelled would show in the checks below.
        stage.Advance(6);

        Assert.False(stage.Panel.buttonCollect!.Interactable);
        Assert.False(stage.Panel.GetButtonNextInteractable());
        Assert.Equal(0, stage.Panel.textLevelComplete!.GetComponent<Engine.UI.Text>()!.Color.A, 2);
        Assert.False(stage.Panel.isDown);
    }

    [Fact]
    public void WithoutALevelUpTheBarIsSkippedAndNextComesAfterTheHeadline()
    {
        using var stage = new PanelStage();
        stage.Panel.SetCompleteText(Words);
        // The progress bar belongs to a level-up, so without one it must stay transparent.
        stage.Panel.isLevelUp = false;
        stage.Panel.ShowNext(3);
        stage.Advance(3);
        Assert.True(stage.Panel.GetButtonNextInteractable());
        Assert.Equal(0, stage.Panel.imageProgress1!.Color.A, 2);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    public void OnlyTheConfiguredMomentAsksForAnInterstitialBeforeTheGift(int delay, int lines)
    {
        using LogCapture log = Log.Capture();
        using PanelStage stage = Won(10, delay);
        stage.Advance(4.5);
        // Counts the lines instead of looking for one, so that asking twice for the same advert
        // fails too.
        Assert.Equal(lines, log.Lines.Count(l => l.Message.Contains("<Admob InterDelay>")));
    }

    [Fact]
    public void TheNextButtonMomentsLogTheirHooks()
    {
        using LogCapture log = Log.Capture();
        using PanelStage stage = Won(5, 2);
        stage.Advance(3);
        Assert.True(log.Contains(LogLevel.Error, "<Admob InterDelay> delay ad after next : 2"));
    }
}
