/*
 * Checks the idle timer that makes the magnifier button wiggle, using simulated time. The level is
 * saved, then the session is restarted so that it resumes from that save.
 */
using Trelva.Game.Board;
using Trelva.Game.Session;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.GameSession;

/// <summary>An idle player is nudged: the magnifier wiggles its "ButtonMagnifierVibration" clip with the jiggle sound every 20 s without a touch.</summary>
public sealed class IdleNudgeTests
{
    public IdleNudgeTests() => ProcessState.Isolate();

    [Fact]
    public void TwentySecondsWithoutATouchWiggleTheMagnifierAndATouchStartsTheCountAgain()
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1);
        stage.Restart();
        stage.WaitForPlay();
        ButtonMagnifier magnifier = stage.Game.buttonMagnifier!;
        List<string> played = stage.Host.Headless.Audio.Played;
        // Sounds from the start of the session are dropped, so the later checks see the nudge's
        // own sound.
        played.Clear();

        stage.Host.AdvanceSeconds(ControlGame.IdleNudgeSeconds - 1);
        Assert.False(magnifier.IsPlaying);
        stage.Drag(new Point(7, 2), new Point(7, 0)); // a wrong word: a touch, nothing found
        // Two waits of 19 seconds add up to about 38 without a nudge, which is possible only if
        // the touch between them reset the timer. The nudge must then follow within 2 more
        // seconds.
        stage.Host.AdvanceSeconds(ControlGame.IdleNudgeSeconds - 1);
        Assert.False(magnifier.IsPlaying, "the touch started the count again");
        Assert.DoesNotContain("HintJiggle", played);

        Assert.True(stage.Host.StepUntil(() => magnifier.IsPlaying, 2), "no nudge 20 s after the last touch");
        Assert.Contains("HintJiggle", played);
        Assert.Equal(ButtonMagnifier.VibrationClip, magnifier.animation!.CurrentClip);
    }
}
