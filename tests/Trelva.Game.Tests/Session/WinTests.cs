using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Ads;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Panels;
using Trelva.Engine;
using Trelva.Game.Board;

namespace Trelva.Game.Tests.GameSession;

public sealed class WinTests
{
    public WinTests() => ProcessState.Isolate();

    // A one-word level as the level in play, of a list of the given length.
    private static SessionStage OneWordLevel(int level, int levelCount)
    {
        GameCore saved = TestBoards.OnlyCat(level);
        // The level list repeats the saved board's words, and the save is written before the
        // restart so that the restarted session can resume it.
        var stage = new SessionStage(Enumerable.Range(0, levelCount).Select(_ => TestBoards.WordsOf(saved)).ToList(), level: level);
        stage.WriteSave(saved, level);
        stage.Restart();
        stage.WaitForPlay();
        return stage;
    }

    [Fact]
    public void Winning_the_tenth_level_advances_the_level_and_reports_the_milestone()
    {
        using SessionStage stage = OneWordLevel(9, 12);

        stage.Drag(new Point(7, 2), new Point(7, 4));
        stage.Host.AdvanceSeconds(0.1);

        Assert.True(stage.Game.isWin);
        Assert.False(stage.Game.isStart);
        // Level 9 of 12 has a successor, so the number moves to 10 and is stored at once; the
        // reported names and parameters carry the new number.
        Assert.Equal(10, stage.Main.level);
        Assert.Equal(10, stage.Host.Settings.GetInt("level"));
        Assert.Contains("tl0010", stage.Analytics.Names);
        var passed = Assert.Single(stage.Analytics.Events, e => e.Name == "NewLevelPassed_us");
        Assert.Equal("10", passed.Parameters["group0"]);
        Assert.True(stage.Main.isShowNext);
    }

    [Fact]
    public void Winning_the_last_level_keeps_the_level_number()
    {
        using SessionStage stage = OneWordLevel(2, 3);

        // With three levels the highest number is 2, so the win counts but there is nothing to
        // advance to, and no level-passed event is sent.
        stage.Drag(new Point(7, 2), new Point(7, 4));
        stage.Host.AdvanceSeconds(0.1);

        Assert.True(stage.Game.isWin);
        Assert.Equal(2, stage.Main.level);
        Assert.DoesNotContain(stage.Analytics.Names, n => n.StartsWith("NewLevelPassed_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tenth_level_pays_its_gift_with_collect_and_next_leads_into_the_eleventh()
    {
        using SessionStage stage = OneWordLevel(9, 12);
        int gold = stage.Main.gold;

        stage.Drag(new Point(7, 2), new Point(7, 4));
        var collect = stage.Game.canvasGameText!.buttonCollect!;
        // Collect has to be both active and interactable before a tap can work, so the host is
        // stepped until it is.
        Assert.True(stage.Host.StepUntil(() => collect.IsInteractable() && collect.Node.ActiveInHierarchy, 10), "no Collect button");
        stage.Host.Tap(collect.Node);
        stage.Host.AdvanceSeconds(3);

        Assert.Equal(gold + 25, stage.Main.gold);
        Assert.True(stage.Host.StepUntil(() => stage.Game.isStart && stage.Game.game is not null, 10), "the next level did not start");
        Assert.Equal(10, stage.Main.level);
        Assert.False(stage.Game.isWin);
        Assert.False(stage.Main.isShowNext);
    }

    [Fact]
    public void The_gifts_double_reward_button_keeps_the_levels_colour_under_its_white_label_and_greys_when_pressed()
    {
        using SessionStage stage = OneWordLevel(9, 12);
        new ScriptedAdClient { RewardReady = true }.Install();
        ControlAds.mainThread = stage.Host.MainThread;

        stage.Drag(new Point(7, 2), new Point(7, 4));
        var panel = (CanvasGameText)stage.Game.canvasGameText!;
        Button reward = panel.buttonReward!;
        Assert.True(stage.Host.StepUntil(() => reward.Interactable && reward.Node.ActiveInHierarchy && panel.buttonCollect!.IsInteractable(), 10), "no double-reward button beside Collect");
        stage.Host.AdvanceSeconds(1);

        ColorF ui = stage.Main.uiColorByLevel();
        ColorF offered = reward.Node.GetComponent<Image>()!.Color;
        Assert.Equal((ui.R, ui.G, ui.B), (offered.R, offered.G, offered.B));
        Assert.Equal(ColorF.White.WithAlpha(panel.textReward!.Color.A), panel.textReward.Color);
        Assert.True(panel.textReward.Color.A > 0.9f, "the label is not shown");
        Node box = panel.gift!.giftBox!;
        Assert.False(NodeBounds.Overlap(box, reward.Node), "the double-reward button covers the gift");
        Assert.False(NodeBounds.Overlap(reward.Node, panel.buttonCollect!.Node), "the double-reward button covers Collect");

        stage.Host.Tap(reward.Node);
        stage.Host.Step();
        ColorF pressed = reward.Node.GetComponent<Image>()!.Color;
        Assert.Equal(ui.G * 0.75f, pressed.G, 3);
        Assert.Equal(ui.B * 0.75f, pressed.B, 3);
    }

    [Theory]
    [InlineData(false, 0.0)] // a normal quit on the level-complete card
    [InlineData(true, 0.0)] // killed right after the win
    [InlineData(true, 4.0)] // killed while the gift shows, before Collect
    public void A_tenth_levels_gift_left_before_collect_is_paid_at_the_next_start(bool killed, double seconds)
    {
        using SessionStage stage = OneWordLevel(9, 12);
        int gold = stage.Main.gold;

        stage.Drag(new Point(7, 2), new Point(7, 4));
        stage.Host.AdvanceSeconds(0.1 + seconds);
        Assert.Equal(gold, stage.Main.gold);
        if (killed)
        {
            stage.Kill();
        }
        else
        {
            stage.Restart();
        }

        stage.Host.AdvanceSeconds(0.5);
        Assert.Equal(10, stage.Main.level);
        Assert.Equal(gold + 25, stage.Main.gold);
        Assert.Equal(gold + 25, stage.Host.Settings.GetInt("gold"));

        // Paid once: a later start pays nothing more.
        stage.Restart();
        stage.Host.AdvanceSeconds(0.5);
        Assert.Equal(gold + 25, stage.Main.gold);
    }

    [Fact]
    public void A_gift_cut_off_while_its_coins_fly_pays_the_rest_at_the_next_start_and_never_more()
    {
        using SessionStage stage = OneWordLevel(9, 12);
        int gold = stage.Main.gold;
        stage.Drag(new Point(7, 2), new Point(7, 4));
        var collect = stage.Game.canvasGameText!.buttonCollect!;
        Assert.True(stage.Host.StepUntil(() => collect.IsInteractable() && collect.Node.ActiveInHierarchy, 10), "no Collect button");
        stage.Host.Tap(collect.Node);
        Assert.True(stage.Host.StepUntil(() => stage.Main.gold > gold, 5), "no coin landed");
        Assert.True(stage.Main.gold < gold + 25, "every coin landed at once");

        stage.Kill();
        stage.Host.AdvanceSeconds(0.5);

        Assert.Equal(gold + 25, stage.Main.gold);
        Assert.Equal(gold + 25, stage.Host.Settings.GetInt("gold"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_lets_the_level_be_won_and_says_so_once()
    {
        using SessionStage stage = OneWordLevel(3, 12);
        // Every save goes through a temporary beside its file: with folders in their place no save can succeed.
        foreach (string name in new[] { "settings.json", "game_game_data.txt", "game_game_complete.txt", "game_canvas_offset.txt", "game_bonus_words.txt", "game_bonus_count.txt" })
        {
            Directory.CreateDirectory(Path.Combine(stage.DataFolder, name + ".tmp"));
        }

        stage.Drag(new Point(7, 2), new Point(7, 4));
        Assert.True(stage.Host.StepUntil(() => stage.Main.isShowNext && stage.Game.canvasGameText!.buttonNext!.Node.ActiveInHierarchy, 10), "the level-complete card never came");

        Assert.Equal(4, stage.Main.level);
        SaveNotice notice = stage.Main.saveNotice!;
        Assert.True(notice.Shown);
        Assert.Equal("Your progress cannot be saved: " + stage.Host.DataPath, notice.text!.Value);
        Assert.Equal(3, new Engine.Storage.SettingsStore(Path.Combine(stage.DataFolder, "settings.json")).GetInt("level"));
    }

    [Fact]
    public void The_interstitial_line_of_a_win_is_not_an_error()
    {
        using SessionStage stage = OneWordLevel(3, 12);
        using Engine.Logging.LogCapture log = Engine.Logging.Log.Capture();
        stage.Drag(new Point(7, 2), new Point(7, 4));
        stage.Host.AdvanceSeconds(2);

        Assert.True(log.Contains(Engine.Logging.LogLevel.Info, "<Admob InterDelay> delay ad before next : 0"));
        Assert.DoesNotContain(log.Lines, l => l.Level == Engine.Logging.LogLevel.Error && l.Message.Contains("InterDelay", StringComparison.Ordinal));
    }
}
