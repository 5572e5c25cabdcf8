/*
 * Pins down what the Back key does in each state of the shell: quit, close what is in front, or
 * nothing. The tests put a ShellStage into a state, often by setting flags on Main directly, then
 * press Back and look at HasQuit, Main.messageBox and the guide. The flags canEsc and isShowNext
 * can hold Back off, and the tutorial tests also follow the stored keys that make each guide show
 * once.
 */
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.Shell;

public sealed class BackKeyTests
{
    public BackKeyTests() => ProcessState.Isolate();

    private static void PressBack(ShellStage stage)
    {
        stage.Host.PressBack();
        stage.Host.Step();
    }

    [Fact]
    public void BackOnTheGameScreenSchedulesTheRemindersAndQuits()
    {
        using ShellStage stage = ShellStage.AtGameScreen();
        PressBack(stage);
        Assert.True(stage.Host.HasQuit);
        // Quitting has to leave reminders behind, just as a pause does.
        Assert.Contains(ControlMain.RewardNotificationId, stage.Notifications.Scheduled.Keys);
    }

    [Fact]
    public void BackOnTheGameScreenQuitsAlsoWhileTheLevelCompletePanelShows()
    {
        using ShellStage stage = ShellStage.AtGameScreen();
        // The flag alone does not stop Back from quitting; it matters when a box lies over the
        // panel, as a later test shows.
        stage.Main.isShowNext = true;
        PressBack(stage);
        Assert.True(stage.Host.HasQuit);
    }

    [Fact]
    public void BackWithTheBonusPanelUpClosesItAndStays()
    {
        using ShellStage stage = ShellStage.AtGameScreen();
        var panel = new Node("CanvasBonusWord");
        panel.AddComponent<Canvas>();
        stage.Main.canvasBonusWord = panel.AddComponent<CanvasBonusWord>();
        // The panel is built by hand, so it has to be added to the active scene and assigned to
        // Main before Back can find and fade it.
        stage.Host.Scenes.ActiveScene!.Add(panel);
        stage.Main.isShowBonusWord = true;
        PressBack(stage);
        Assert.False(stage.Host.HasQuit);
        Assert.False(CanvasFade.IsShown(panel));
    }

    [Fact]
    public void BackWithABoxOverTheLevelCompletePanelWaitsForNext()
    {
        using ShellStage stage = ShellStage.AtGameScreen();
        var box = new Node("CanvasSettings");
        box.AddComponent<Canvas>();
        box.AddComponent<CanvasMessageMox>();
        stage.Host.Scenes.ActiveScene!.Add(box);
        stage.Main.canvasSettings = box;
        // Set before the box opens, so both are up when Back is pressed.
        stage.Main.isShowNext = true;
        stage.Main.ShowCanvasSettings();
        Assert.Same(box, stage.Main.messageBox);

        // The Next button of the panel is not interactable yet: Back does nothing at all.
        PressBack(stage);
        Assert.False(stage.Host.HasQuit);
        Assert.Same(box, stage.Main.messageBox);

        // Nothing but this flag changes between the two presses, which proves that it was what
        // held Back off.
        stage.Main.isShowNext = false;
        PressBack(stage);
        Assert.Null(stage.Main.messageBox);
        Assert.True(stage.Main.isCanvasGame);
        Assert.False(stage.Host.HasQuit);
    }

    [Fact]
    public void BackIsIgnoredWhileATutorialOrTheTitleScreenIsUp()
    {
        using ShellStage stage = ShellStage.AtGameScreen();
        stage.Main.canEsc = false;
        PressBack(stage);
        Assert.False(stage.Host.HasQuit);

        // Restored first, so the second half tests the title screen alone and not canEsc again.
        stage.Main.canEsc = true;
        stage.Main.DisplayCanvasGameTips();
        PressBack(stage);
        Assert.False(stage.Host.HasQuit);
        // Back must not break off the level entry that is under way.
        Assert.True(stage.Main.IsEnteringLevel());
    }

    [Fact]
    public void BackPressedThroughoutTheLevelEntryLeavesTheGameScreenWholeAndQuitsOnlyThere()
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt("firstlevel0", 1));
        int frames = 0;
        // The loop makes no Step of its own: the stage moves on through PressBack. The limit of
        // 400 ends the loop if the game screen does not come, and the assert after it then fails.
        while (!stage.Main.isCanvasGame && frames++ < 400)
        {
            stage.Host.PressBack();
            Assert.False(stage.Host.HasQuit);
        }

        Assert.True(stage.Main.isCanvasGame);
        Assert.False(CanvasFade.IsShown(stage.Main.CanvasMainNode));
        // The presses during entry must not have changed the stored level.
        Assert.Equal(0, stage.Host.Settings.GetInt("level"));

        PressBack(stage);
        Assert.True(stage.Host.HasQuit);
    }

    [Fact]
    public void TheFirstLevelTutorialRunsOnceAndBlocksBack()
    {
        using var stage = new ShellStage();
        stage.Advance(3.7);
        Assert.True(stage.Main.IsGuideShown());
        Assert.False(stage.Main.canEsc);
        // The key is already stored while the guide is up, so leaving before it is hidden would
        // still count as seen. That is why the restart below shows no guide.
        Assert.Equal(1, stage.Host.Settings.GetInt("firstlevel1"));
        stage.Main.HideGuide();
        Assert.True(stage.Main.canEsc);
        Assert.False(stage.Main.IsGuideShown());

        stage.Restart();
        stage.Advance(3.7);
        Assert.False(stage.Main.IsGuideShown());
    }

    [Fact]
    public void TheSecondGuideShowsOnceAndBackAcknowledgesIt()
    {
        using var stage = new ShellStage(beforeStart: s =>
        {
            // Stored level 1 brings the second guide, where a fresh game brings the first.
            s.Host.Settings.SetInt("level", 1);
            s.Host.Settings.SetInt("firstlevel0", 1);
        });
        stage.Advance(3.7);
        Assert.True(stage.Main.IsGuideShown());
        Assert.True(stage.Main.controlGame!.isGuideMode2);
        Assert.Equal(1, stage.Host.Settings.GetInt("firstlevel2"));

        PressBack(stage);
        // The press is used up by closing the guide and must not quit as well.
        Assert.False(stage.Host.HasQuit);
        Assert.False(stage.Main.IsGuideShown());
        Assert.False(stage.Main.controlGame.isGuideMode2);
        Assert.True(stage.Main.canEsc);

        // Enters the level again in the same run; the stored firstlevel2 keeps the guide from
        // returning.
        stage.Main.DisplayCanvasGameTips();
        stage.Advance(3.7);
        Assert.False(stage.Main.IsGuideShown());
    }
}
