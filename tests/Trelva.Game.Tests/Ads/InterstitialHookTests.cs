/*
 * Counts how many interstitials the game asks for around one level win, for different values of
 * GameConfig.interad_delay. A one-word level is saved, reloaded and won by a single drag, then the
 * button that leads on is tapped. ScriptedAdClient stands in for the networks and counts the
 * shows, so the result depends on the game's decisions and not on loading times.
 */
using Trelva.Game.Ads;
using Trelva.Game.Board;
using Trelva.Game.Online;
using Trelva.Game.Tests.GameSession;

namespace Trelva.Game.Tests.Ads;

public sealed class InterstitialHookTests
{
    // Wins the level in play (a one-word level) and presses Next (or Collect on a gift level); counts the shows.
    private static int ShowsAroundOneWin(int level, int delay)
    {
        GameCore saved = TestBoards.OnlyCat(level);
        // Thirty copies of the same small level give the stage something to move on to after the
        // win.
        using var stage = new SessionStage(Enumerable.Range(0, 30).Select(_ => TestBoards.WordsOf(saved)).ToList(), level: level);
        // The save is written first because Restart is what brings it onto the board.
        stage.WriteSave(saved, level);
        stage.Restart();
        stage.WaitForPlay();
        GameConfig.interad_delay = delay;
        // Ads start after level 4, so levels 5 and 9 qualify while level 2 does not; every_level =
        // 1 makes no level skip its turn.
        GameConfig.after_level = 4;
        GameConfig.every_level = 1;
        var client = new ScriptedAdClient().Install();
        try
        {
            stage.Drag(new Point(7, 2), new Point(7, 4));
            var text = stage.Game.canvasGameText!;
            // Level 5 gives 6 % 10 = 6 and takes Next; level 9 gives 10 % 10 = 0 and takes
            // Collect.
            Engine.UI.Button next = (level + 1) % 10 == 0 ? text.buttonCollect! : text.buttonNext!;
            Assert.True(stage.Host.StepUntil(() => next.IsInteractable() && next.Node.ActiveInHierarchy, 10), "no button to go on with");
            stage.Host.Tap(next.Node);
            Assert.True(stage.Host.StepUntil(() => stage.Game.isStart && !stage.Game.isWin, 10), "the next level did not start");
            // The extra second lets a show that comes just after the next level starts be counted
            // too.
            stage.Host.AdvanceSeconds(1);
            return client.InterstitialShows;
        }
        finally
        {
            // interad_delay is static, so it goes back to 0 even when a wait above fails.
            GameConfig.interad_delay = 0;
            ControlAds.ResetProcessState();
        }
    }

    /// <summary>
    /// Delays 0, 1, 2 and 4 must lead to exactly one request, so a value that fired at two moments
    /// would fail with 2. Delay 3 leads to none here.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    [InlineData(3, 0)]
    public void Each_interstitial_moment_asks_once_around_a_level_and_the_others_never(int delay, int shows)
    {
        Assert.Equal(shows, ShowsAroundOneWin(5, delay));
    }

    // A gift level has Collect instead of Next: its button is the moment of 1 and 2.
    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void On_a_gift_level_the_collect_button_is_the_moment_of_one_and_two(int delay, int shows)
    {
        Assert.Equal(shows, ShowsAroundOneWin(9, delay));
    }

    [Fact]
    public void Below_the_ad_level_no_moment_shows_an_ad()
    {
        Assert.Equal(0, ShowsAroundOneWin(2, 0));
    }
}
