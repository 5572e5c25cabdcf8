/*
 * Checks the basic rules of play with touch: finding words, rejecting wrong selections, shuffling
 * a stuck board and nudging an idle player. The tests save a prepared board, restart the session
 * so that it resumes there, and wait until the level accepts input before they drag.
 */
using Trelva.Game.Shell;
using Trelva.Game.Board;

namespace Trelva.Game.Tests.GameSession;

public sealed class PlayTests
{
    public PlayTests() => ProcessState.Isolate();

    /// <summary>
    /// Repeats the board's words for levels 0 to 2, so the saved level 1 exists and has one after
    /// it.
    /// </summary>
    private static List<List<Word>> ThreeLevels(GameCore board) =>
        [TestBoards.WordsOf(board), TestBoards.WordsOf(board), TestBoards.WordsOf(board)];

    [Theory]
    [InlineData(7, 0, 7, 2, 0)] // along the bottom row: CAT
    [InlineData(5, 3, 7, 3, 1)] // down a column: DOG
    public void A_drag_over_a_word_finds_it(int i1, int j1, int i2, int j2, int no)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage(ThreeLevels(saved));
        stage.WriteSave(saved, 1);
        stage.Restart();
        stage.WaitForPlay();

        stage.Drag(new Point(i1, j1), new Point(i2, j2));

        GameCore board = stage.Game.game!;
        Assert.DoesNotContain(board.wordsCount, w => w.no == no);
        Assert.Equal(2, board.wordsCount.Count);
        // The tiles of the found word may still be in the list, but they can no longer be played.
        Assert.All(stage.Game.quads.Where(q => q.no == no), q => Assert.False(q.isCanOp));
    }

    [Theory]
    [InlineData(7, 2, 7, 0, 7, 1, 2)] // CAT backwards: TAC, along a row: sideways
    [InlineData(7, 3, 6, 3, 6, 3, 3)] // GO: a dictionary word of two letters, up a column: up and down
    public void A_selection_that_is_no_word_shakes_its_tiles_and_changes_nothing(int i1, int j1, int i2, int j2, int ti, int tj, int mode)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage(ThreeLevels(saved));
        stage.WriteSave(saved, 1);
        stage.Restart();
        stage.WaitForPlay();

        stage.Drag(new Point(i1, j1), new Point(i2, j2));
        // Short enough to catch the tiles while they still shake; moveMode 2 is sideways and 3 is
        // up and down.
        stage.Host.AdvanceSeconds(0.12);

        Assert.Equal(3, stage.Game.game!.wordsCount.Count);
        Assert.Equal(mode, stage.Game.QuadAt(new Point(ti, tj))!.moveMode);
        Assert.Empty(stage.Game.listBonusWords);
    }

    [Fact]
    public void A_stuck_board_shuffles_itself_so_a_word_can_be_found()
    {
        GameCore saved = TestBoards.CatAndScatteredDog(1);
        using var stage = new SessionStage(ThreeLevels(saved));
        stage.WriteSave(saved, 1);
        stage.Restart();
        stage.WaitForPlay();
        // DOG, word 1, cannot be found at the start. Once CAT is removed nothing else is left to
        // find, and that is what sets off the shuffle.
        Assert.False(stage.Game.game!.FindCanRemove()[1]);

        stage.Drag(new Point(7, 0), new Point(7, 2));
        stage.Host.AdvanceSeconds(0.5);

        Assert.NotNull(stage.Game.gameReset);
        // The shuffled board must have become the board in play, not just a prepared copy.
        Assert.Same(stage.Game.gameReset, stage.Game.game);
        Assert.True(stage.Game.GetGameNextStatus().FindCanRemove()[1]);
    }

    [Fact]
    public void Twenty_idle_seconds_make_the_magnifier_button_wiggle_and_a_touch_restarts_the_count()
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage(ThreeLevels(saved));
        stage.WriteSave(saved, 1);
        stage.Restart();
        stage.WaitForPlay();
        stage.Host.AdvanceSeconds(18);
        Assert.False(stage.Game.buttonMagnifier!.IsPlaying);

        // The wiggle must come between about 18 and 21 seconds after the level starts.
        Assert.True(stage.Host.StepUntil(() => stage.Game.buttonMagnifier.IsPlaying, 3));
        stage.Host.AdvanceSeconds(1);
        stage.Host.TouchDown(stage.Host.ScreenPointOf(stage.Game.QuadAt(new Point(7, 0))!.Node));
        // A step has to run before the touch reaches the game and resets the idle time.
        stage.Host.Step();
        Assert.Equal(0, stage.Game.noOperateTime);
    }
}
