/*
 * Plays levels with key presses alone and checks the tile cursor, the held selection and the
 * handover between keyboard and mouse. The helpers build on one another: Press sends a key and
 * runs a step, WalkTo steers the cursor with it, SelectWithKeys marks a run between two tiles, and
 * FinishLevelWithKeys repeats that until the level is won. They read the cursor and board again
 * after a step, because a key press or a found word can change both.
 */
using Trelva.Engine.Input;
using Trelva.Game.Board;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.GameSession;

public sealed class KeyboardPlayTests
{
    public KeyboardPlayTests() => ProcessState.Isolate();

    private static void Press(SessionStage stage, GameKey key)
    {
        stage.Host.Headless.PressKey(key);
        // The key takes effect when the game runs its next step, so callers can read the result at
        // once.
        stage.Host.Step();
    }

    private static Point Cursor(SessionStage stage) =>
        stage.Game.KeyCursor ?? throw new InvalidOperationException("the cursor is not on the board");

    /// <summary>
    /// Walks the cursor to a tile with the arrows only: sideways along its row, down towards the full bottom row when a
    /// row ends short of the column, then up or down the column.
    /// </summary>
    private static void WalkTo(SessionStage stage, Point target)
    {
        // With no cursor on the board yet, the first key brings it up; only then can Cursor be
        // read without throwing.
        if (stage.Game.KeyCursor is null)
        {
            Press(stage, GameKey.Down);
        }

        // The limit of 60 steps turns a walk that cannot arrive into a failed assertion below
        // instead of an endless loop.
        for (int step = 0; step < 60 && Cursor(stage) != target; step++)
        {
            Point at = Cursor(stage);
            GameKey key = at.j != target.j ? (at.j < target.j ? GameKey.Right : GameKey.Left)
                : at.i < target.i ? GameKey.Down : GameKey.Up;
            Press(stage, key);
            // The key moved nothing, so the row has no tile further that way. From (5, 3) to (7,
            // 0), for example, Left is blocked on the short upper rows, Down leads to row 7, and
            // Left then runs along it.
            if (Cursor(stage) == at)
            {
                Press(stage, GameKey.Down);
            }
        }

        Assert.Equal(target, Cursor(stage));
    }

    /// <summary>Selects from one tile to another with the keys: walk, Space, walk, Space.</summary>
    private static void SelectWithKeys(SessionStage stage, Point from, Point to)
    {
        WalkTo(stage, from);
        Press(stage, GameKey.Select);
        Assert.True(stage.Game.IsKeySelecting);
        // The two tiles must lie on one row or one column with tiles all the way between them,
        // since the loop ends only when the cursor arrives.
        while (Cursor(stage) != to)
        {
            Point at = Cursor(stage);
            Press(stage, at.i != to.i ? (at.i < to.i ? GameKey.Down : GameKey.Up) : at.j < to.j ? GameKey.Right : GameKey.Left);
        }

        Press(stage, GameKey.Select);
        stage.Host.Step();
    }

    /// <summary>Finds every word of the level with the keys, waiting for the tiles to settle between words.</summary>
    private static void FinishLevelWithKeys(SessionStage stage)
    {
        for (int word = 0; word < 20 && !stage.Game.isWin; word++)
        {
            // The win is accepted as well, since a won level need not offer an open board again.
            Assert.True(stage.Host.StepUntil(() => stage.TilesAtRest() && stage.Game.IsBoardOpenToTouch || stage.Game.isWin, 10), "the board never settled");
            if (stage.Game.isWin)
            {
                break;
            }

            GameCore board = stage.Game.game!;
            // FindCanRemove is indexed by word number, so this picks the lowest number that can be
            // found now. IndexOf gives -1 when there is none.
            int no = Array.IndexOf(board.FindCanRemove(), true);
            Assert.True(no >= 0, "no word can be found on the board");
            List<Point> run = board.GetCanRemovePoints(no);
            // Counted before the selection, because a found word leaves wordsCount and the wait
            // below looks for a smaller number.
            int left = board.wordsCount.Count;
            SelectWithKeys(stage, run[0], run[^1]);
            // isWin is tested first, so the board is not read once the level is won.
            Assert.True(stage.Host.StepUntil(() => stage.Game.isWin || stage.Game.game!.wordsCount.Count < left, 5), "the selected word was not found");
        }

        Assert.True(stage.Game.isWin);
    }

    [Fact]
    public void A_level_is_finished_and_left_by_Next_with_the_keyboard_alone()
    {
        using var stage = new SessionStage(SavedStateTests.EnglishLevels(6), level: 3);
        stage.WaitForPlay();

        FinishLevelWithKeys(stage);
        // Select works as Next only when the card is up and its button accepts input, so both are
        // awaited.
        Assert.True(stage.Host.StepUntil(() => stage.Main.isShowNext && stage.Game.canvasGameText.GetButtonNextInteractable(), 10), "the level-complete card never came");
        Assert.False(stage.Game.tileCursor!.IsShown);
        Press(stage, GameKey.Select);

        // The old level still counts as won for a while; waiting for isWin to clear makes sure the
        // board seen is the new one.
        Assert.True(stage.Host.StepUntil(() => stage.Game.isStart && stage.Game.game is not null && !stage.Game.isWin, 10), "Enter did not lead into the next level");
        Assert.Equal(4, stage.Main.level);
    }

    [Fact]
    public void The_tutorial_is_finished_with_the_keyboard_alone_starting_on_the_guide_word()
    {
        using var stage = new SessionStage(SavedStateTests.EnglishLevels(4), level: 0, tutorialDone: false);
        stage.WaitForPlay();

        // The first key places the cursor on the guide word's tile at (5, 3) instead of moving it
        // to the right.
        Press(stage, GameKey.Right);
        Assert.Equal(new Point(5, 3), stage.Game.KeyCursor);
        Assert.True(stage.Game.tileCursor!.IsShown);
        FinishLevelWithKeys(stage);

        Assert.False(stage.Game.isGuideMode);
        Assert.Equal(1, stage.Main.level);
    }

    [Fact]
    public void A_selection_held_with_Space_runs_down_a_column_and_is_found_on_the_second_Space()
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1));
        WalkTo(stage, new Point(5, 3));
        List<string> played = stage.Host.Headless.Audio.Played;
        // The list keeps growing, so its length marks where the sounds of the selection begin and
        // leaves out those of the walk.
        int before = played.Count;
        Press(stage, GameKey.Select);
        Press(stage, GameKey.Down);
        Press(stage, GameKey.Down);

        GameCore board = stage.Game.game!;
        Assert.Equal("DOG", board.GetString());
        Assert.Equal([new Point(5, 3), new Point(6, 3), new Point(7, 3)], board.points);
        // One rising note per letter, as a drag plays them.
        string[] notes = stage.Game.controlSound.LetterSelects.Take(3).Select(p => p.Clip!.Name).ToArray();
        // Compares order and number, so a repeated or missing note fails as well.
        Assert.Equal(notes, played.Skip(before).Where(notes.Contains));
        // All three letters are selected, yet the word counts as found only when Space is pressed
        // again.
        Assert.Equal(3, stage.Game.game!.wordsCount.Count);

        Press(stage, GameKey.Select);
        stage.Host.Step();

        Assert.False(stage.Game.IsKeySelecting);
        Assert.DoesNotContain(stage.Game.game!.wordsCount, w => w.word == "DOG");
        // The found word's cells are empty now: the cursor waits on the nearest tile left.
        Assert.Null(stage.Game.QuadAt(new Point(5, 3)));
        Assert.NotNull(stage.Game.QuadAt(stage.Game.KeyCursor));
    }

    [Fact]
    public void A_key_selection_that_spells_no_word_shakes_like_a_wrong_drag()
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1));
        SelectWithKeys(stage, new Point(7, 2), new Point(7, 4));
        Point[] tac = [new Point(7, 2), new Point(7, 3), new Point(7, 4)];
        // moveMode 2 is the sideways shake. All three tiles must show it in the same step, and it
        // must begin within a second.
        Assert.True(stage.Host.StepUntil(() => Array.TrueForAll(tac, p => stage.Game.QuadAt(p)!.moveMode == 2), 1), "the tiles did not shake sideways");

        Assert.Equal(3, stage.Game.game!.wordsCount.Count);
        Assert.Null(stage.Game.game.start);
        Assert.Contains(stage.Game.controlSound.SoundVibration!.Clip!.Name, stage.Host.Headless.Audio.Played);

    }

    [Fact]
    public void The_number_keys_press_the_boost_buttons_and_keys_are_ignored_while_the_shop_is_in_front()
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1), files: s => s.Host.Settings.SetInt("magnifier", 0));
        // With no magnifier in stock and only 10 gold, the boost key cannot pay and asks for the
        // shop instead.
        stage.Main.gold = 10;
        WalkTo(stage, new Point(7, 0));

        Press(stage, GameKey.Boost3);
        stage.Host.AdvanceSeconds(0.5);

        Assert.Equal(1, stage.Main.ShopRequests);
        Assert.False(stage.Game.IsBoardOpenToTouch);
        Assert.False(stage.Game.tileCursor!.IsShown);
        // These four keys would select (7, 0) to (7, 2) and find CAT if they reached the board.
        // The unmoved cursor and the three words left show that they did not.
        Press(stage, GameKey.Select);
        Press(stage, GameKey.Right);
        Press(stage, GameKey.Right);
        Press(stage, GameKey.Select);

        Assert.False(stage.Game.IsKeySelecting);
        Assert.Null(stage.Game.game!.start);
        Assert.Equal(3, stage.Game.game.wordsCount.Count);
        Assert.Equal(new Point(7, 0), stage.Game.KeyCursor);
    }

    [Fact]
    public void The_mouse_takes_over_from_the_keyboard_and_hides_the_cursor()
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1));
        WalkTo(stage, new Point(7, 0));
        Assert.True(stage.Game.tileCursor!.IsShown);

        stage.Drag(new Point(5, 3), new Point(7, 3));
        stage.Host.Step();

        Assert.False(stage.Game.tileCursor.IsShown);
        Assert.DoesNotContain(stage.Game.game!.wordsCount, w => w.word == "DOG");
        // The cursor was hidden by the mouse, and a single key press brings it back.
        Press(stage, GameKey.Right);
        Assert.True(stage.Game.tileCursor.IsShown);
    }
}
