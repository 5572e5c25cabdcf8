/*
 * Lets an AutoPlayer play a real session through the headless input until it quits by itself. The
 * player is attached from the stage's scene callback, when the controllers it needs exist, and the
 * outcome is read afterwards from its counter, the saved settings and the analytics names.
 */
using Trelva.Game.Shell;
using Trelva.Engine;
using Trelva.Game.Session;

namespace Trelva.Game.Tests.GameSession;

public sealed class AutoPlayTests
{
    public AutoPlayTests() => ProcessState.Isolate();

    [Fact]
    public void The_autoplay_wins_levels_by_dragging_and_then_quits()
    {
        // Assigned inside the callback and kept here so that the number of levels won can be read
        // after the run.
        AutoPlayer? player = null;
        using var stage = new SessionStage(SavedStateTests.EnglishLevels(8), level: 2, onScene: (s, main) =>
        {
            var node = new Node("AutoPlayer");
            // All references are set before the node joins the scene, so the component has them
            // from its first step.
            player = node.AddComponent(new AutoPlayer { controlGame = main.controlGame!, controlMain = main, input = new HeadlessInputDriver(s.Host.Headless), levels = 3 });
            main.Node.Scene!.Add(node);
        });

        Assert.True(stage.Host.StepUntil(() => stage.Host.HasQuit, 240), "the autoplay did not finish");

        Assert.Equal(3, player!.LevelsWon);
        // Starting at level 2 and winning three levels leaves 5 saved.
        Assert.Equal(5, stage.Host.Settings.GetInt("level"));
        Assert.Contains("TapBoost1", stage.Analytics.Names);
        Assert.Contains("TapBoost3", stage.Analytics.Names);
    }
}
