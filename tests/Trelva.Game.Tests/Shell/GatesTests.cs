/*
 * Drives a ShellStage to check the conditions that hold back interstitials, the update and rating
 * prompts, and the reminders. The limits come from static GameConfig fields, written after the
 * stage is built because its constructor isolates the process state first. Counts and marks are
 * read back from the host's settings, and time moves either through Advance, which runs frames, or
 * through Now, the clock handed to the game.
 */
using Trelva.Engine;
using Trelva.Game.Online;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Ads;

namespace Trelva.Game.Tests.Shell;

public sealed class GatesTests
{
    public GatesTests() => ProcessState.Isolate();

    /// <summary>
    /// With a spacing of 3 the first call shows an ad and then each third one: 1, 4, 7. Level 30
    /// equals after_level_every_one and already shows an ad at each call, so that bound is
    /// inclusive. Zero allows the first call alone, and -1 lifts the spacing.
    /// </summary>
    [Theory]
    [InlineData(3, 10, "1,4,7")]
    [InlineData(3, 30, "1,2,3,4,5,6,7")]
    [InlineData(0, 10, "1")]
    [InlineData(-1, 10, "1,2,3,4,5,6,7")]
    public void TheInterstitialGateSpacesAdsBelowTheEveryOneLevel(int everyLevel, int level, string shownCalls)
    {
        using var stage = new ShellStage();
        GameConfig.every_level = everyLevel;
        GameConfig.after_level_every_one = 30;
        stage.Main.level = level;
        var client = new ScriptedAdClient().Install();
        var shown = new List<int>();
        for (int call = 1; call <= 7; call++)
        {
            int before = client.InterstitialShows;
            stage.Main.ShowInterstitial();
            if (client.InterstitialShows > before)
            {
                shown.Add(call);
            }
        }

        Assert.Equal(shownCalls, string.Join(",", shown));
        // The counter advances with each call that passes the level and purchase gates, whether or
        // not an ad came up.
        Assert.Equal(7, GameConfig.adscnt);
    }

    [Fact]
    public void NoInterstitialBelowTheAdLevelOrAfterBuyingNoAds()
    {
        using var stage = new ShellStage();
        var client = new ScriptedAdClient().Install();
        stage.Main.level = 2;
        stage.Main.ShowInterstitial();
        // Level 10 passes the level gate, so only the purchase can hold back the second call.
        // Neither refused call moves adscnt.
        stage.Main.level = 10;
        stage.Main.SetIsBuyAds(true);
        stage.Main.ShowInterstitial();
        Assert.Equal(0, client.InterstitialShows);
        Assert.Equal(0, GameConfig.adscnt);
    }

    /// <summary>
    /// Needs a loaded scene, so call it once the stage is constructed; the caller assigns the node
    /// to the controller's field.
    /// </summary>
    private static Node AddBox(ShellStage stage, string name)
    {
        var node = new Node(name);
        node.AddComponent<Engine.UI.Canvas>().SortingOrder = -1;
        node.AddComponent<CanvasMessageMox>();
        stage.Host.Scenes.ActiveScene!.Add(node);
        return node;
    }

    private static void EnableUpdatePrompt()
    {
        GameConfig.update_type = 1;
        GameConfig.update_times = 5;
        GameConfig.update_versions = new List<int> { 88, ControlMain.VersionCode };
    }

    [Fact]
    public void TheUpdatePromptIsConsideredOncePerSession()
    {
        using var stage = new ShellStage();
        EnableUpdatePrompt();
        Assert.True(stage.Main.IsShowUpdateDialog());
        Assert.False(stage.Main.IsShowUpdateDialog());
        // Read after both calls: the refused one did not count. The count is a stored setting and
        // survives the restart, while the once-per-session mark does not.
        Assert.Equal(1, stage.Host.Settings.GetInt("updateremindtimes"));
        stage.Restart(_ => EnableUpdatePrompt());
        Assert.True(stage.Main.IsShowUpdateDialog());
        Assert.Equal(2, stage.Host.Settings.GetInt("updateremindtimes"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ADueUpdatePromptCountsBelowLevelTwoButShowsOnlyFromIt(int level, bool shown)
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt("level", level));
        EnableUpdatePrompt();
        stage.Main.canvasRate = AddBox(stage, "CanvasRate");
        stage.Advance(2 + 1.5 + 0.2);
        // The reminder is counted at both levels, so a prompt held back at level 1 still uses up
        // one reminder.
        Assert.Equal(1, stage.Host.Settings.GetInt("updateremindtimes"));
        Assert.Equal(shown, stage.Main.messageBox == stage.Main.canvasRate);
    }

    [Fact]
    public void ARatingPromptOpensOncePerListedLevelAndNeverAfterRating()
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt("level", 4));
        // Stored levels start at 0 and listed ones at 1: stored level 4 matches the entry 5 and
        // sets the mark "firstlevel5".
        GameConfig.review_level = new List<int> { 5 };
        Node rate = stage.Main.canvasRate = AddBox(stage, "CanvasRate");
        stage.Advance(3.7);
        Assert.Same(rate, stage.Main.messageBox);
        Assert.Equal(1, stage.Host.Settings.GetInt("firstlevel5"));

        stage.Main.CanvasBack();
        stage.Main.DisplayCanvasGameTips();
        stage.Advance(3.7);
        Assert.Null(stage.Main.messageBox);

        // With the level's mark gone, only "rted" is left to keep the prompt closed.
        stage.Host.Settings.DeleteKey("firstlevel5");
        stage.Host.Settings.SetInt("rted", 1);
        stage.Main.DisplayCanvasGameTips();
        stage.Advance(3.7);
        Assert.Null(stage.Main.messageBox);
    }

    /// <summary>
    /// Hours from the start: pause, reward, hint. The reward falls on the next whole day after the
    /// pause, and the hint does too but not before 48. A pause at 30 hours gives a reward at 48, a
    /// delay of 18 hours; a pause after ten minutes gives 24 and 48.
    /// </summary>
    public static TheoryData<double, double, double> ReminderTimes() => new()
    {
        { 30, 48, 48 },
        { 10.0 / 60, 24, 48 },
        { 47.5, 48, 48 },
        { 49, 72, 72 },
    };

    [Theory]
    [MemberData(nameof(ReminderTimes))]
    public void RemindersFallOnWholeDaysAfterTheStart(double pausedAfterHours, double rewardHours, double hintHours)
    {
        var start = new DateTime(2026, 5, 1, 8, 0, 0);
        using var stage = new ShellStage(start);
        stage.Main.SetHintWord("OWL");
        // The clock has to move before the pause, because pausing computes the delays from it.
        stage.Now = start.AddHours(pausedAfterHours);
        stage.Host.Pause();
        Assert.Equal(rewardHours - pausedAfterHours, stage.Notifications.Scheduled[ControlMain.RewardNotificationId].Delay.TotalHours, 6);
        Assert.Equal(hintHours - pausedAfterHours, stage.Notifications.Scheduled[ControlMain.HintNotificationId].Delay.TotalHours, 6);
        Assert.Contains("OWL", stage.Notifications.Scheduled[ControlMain.HintNotificationId].Message);
        stage.Host.Resume();
        Assert.Empty(stage.Notifications.Scheduled);
    }

    [Fact]
    public void WithoutAHintWordOnlyTheRewardReminderIsScheduled()
    {
        using var stage = new ShellStage();
        stage.Main.ClearHintWord();
        stage.Host.Pause();
        Assert.Equal([ControlMain.RewardNotificationId], stage.Notifications.Scheduled.Keys);
    }
}
