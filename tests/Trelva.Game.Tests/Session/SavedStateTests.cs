/*
 * Checks that a level survives a restart or a kill, and that a bad save leads to a playable level.
 * Most tests write a good save, spoil one file or setting, restart the session and wait for play.
 * The order matters: the damage has to be done after WriteSave, which would overwrite it, and
 * before Restart, which reads it. A rejected board is recognised by its analytics event and by a
 * full set of words and tiles.
 */
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell;
using Trelva.Game.Board;
using Trelva.Game.Session;

namespace Trelva.Game.Tests.GameSession;

public sealed class SavedStateTests
{
    public SavedStateTests() => ProcessState.Isolate();

    // Real levels of the English list: laid out by the game itself.
    public static List<List<Word>> EnglishLevels(int count)
    {
        string[] lines = File.ReadAllLines(Path.Combine(SessionStage.RepositoryRoot(), "content", "us", "levels.txt"));
        // Lines without the separator are skipped before counting. The words stand before it,
        // split by semicolons, and their position becomes their number: "CAT;DOG---" gives CAT
        // number 0 and DOG number 1.
        return lines.Where(l => l.Contains("---")).Take(count)
            .Select(l => l[..l.IndexOf("---", StringComparison.Ordinal)].Split(';').Select((w, k) => new Word(w, k)).ToList())
            .ToList();
    }

    /// <summary>
    /// Turns the grid into one string that can be compared: rows from the top, a dot for an empty
    /// cell and a slash after each row, as in "CAT./".
    /// </summary>
    private static string Letters(GameCore board)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < board.dataHeight; i++)
        {
            for (int j = 0; j < board.dataWidth; j++)
            {
                text.Append(board.data[i, j].IsEmpty ? '.' : board.data[i, j].c);
            }

            text.Append('/');
        }

        return text.ToString();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_level_resumes_with_its_letters_found_words_boost_progress_and_centring(bool killed, bool backgroundSaves)
    {
        using var stage = new SessionStage(EnglishLevels(6), level: 3, backgroundSaves: backgroundSaves);
        stage.WaitForPlay();
        stage.DragSomeWord();
        // Tiles fall after a word is found. Waiting for rest, pausing and waiting again also
        // covers a movement that begins during the pause.
        Assert.True(stage.Host.StepUntil(stage.TilesAtRest, 5));
        stage.Host.AdvanceSeconds(0.5);
        Assert.True(stage.Host.StepUntil(stage.TilesAtRest, 5));
        stage.DragSomeWord();
        stage.Host.AdvanceSeconds(2);
        Assert.True(stage.Host.StepUntil(stage.TilesAtRest, 5));
        // One magnifier use marks one letter, so the resumed level must show a use count of 1 and
        // a single marked tile.
        stage.Host.Tap(stage.Game.buttonMagnifier!.Node);

        ControlGame before = stage.Game;
        // Everything to compare is copied before the session ends. The letters come from
        // GetGameNextStatus, and the resumed board has to match them.
        string letters = Letters(before.GetGameNextStatus());
        string[] remaining = before.game!.wordsCount.Select(w => w.word).Order().ToArray();
        int target = before.magnifiterNo;
        float centring = before.canvasQuadOffset;
        // Two words were dragged, so exactly two must be missing; otherwise the test would compare
        // a level with no progress.
        Assert.Equal(before.wordsNo.Count - 2, remaining.Length);
        Assert.True(target >= 0);

        if (killed)
        {
            stage.Kill();
        }
        else
        {
            stage.Restart();
        }

        stage.WaitForPlay();
        ControlGame after = stage.Game;
        Assert.Equal(letters, Letters(after.game!));
        Assert.Equal(remaining, after.game!.wordsCount.Select(w => w.word).Order().ToArray());
        Assert.Equal(target, after.magnifiterNo);
        Assert.Equal(1, after.magnifiterCountSave);
        Assert.Single(after.quads, q => q.isCanOp && q.isHint);
        Assert.Equal(centring, after.canvasQuadOffset);
        // One playable tile per letter still to find: with two words of 3 letters left, that makes
        // 6.
        Assert.Equal(after.game.wordsCount.Sum(w => w.word.Length), after.quads.Count(q => q.isCanOp));
        Assert.All(after.quads.Where(q => q.isCanOp), q => Assert.Equal(after.game.data[q.dataPosition.i, q.dataPosition.j].c.ToString(), q.Letter));
    }

    /// <summary>
    /// In turn: JSON cut off in the middle, text that is no JSON, a board with neither cells nor
    /// words, and a cell that belongs to word 7 when word 0 is the only one.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[[{\"c\":\"A\",\"no\"")]
    [InlineData("not a board")]
    [InlineData("{\"data\":[],\"words\":[]}")]
    [InlineData("{\"data\":[[{\"c\":\"A\",\"no\":7,\"l\":0}]],\"words\":[{\"word\":\"CAT\",\"no\":0}]}")]
    public void A_damaged_save_starts_the_level_fresh_and_is_reported(string damaged)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1);
        File.WriteAllText(Path.Combine(stage.DataFolder, "game_game_data.txt"), damaged);
        stage.Restart();
        stage.WaitForPlay();

        Assert.Contains("Error_LoadGameData_NotLoadBug", stage.Analytics.Names);
        Assert.Equal(3, stage.Game.game!.wordsCount.Count);
        // CAT, DOG and BIRD have 3 + 3 + 4 letters, so a complete fresh level has 10 tiles.
        Assert.Equal(10, stage.Game.quads.Count);
        // The fresh level was saved over the damaged file.
        Assert.Equal(3, BoardDocument.Read(stage.ReadFile(ControlGame.GameDataFile)).words.Count);
    }

    /// <summary>
    /// Boards that parse well but cannot be finished: words with no letters on the grid, one word
    /// whose letters are gone while it is still to be found, and a grid beyond the size limit.
    /// </summary>
    public static TheoryData<string> UnplayableSaves() => ["every cell empty", "a found word's letters", "a board bigger than any grid"];

    [Theory]
    [MemberData(nameof(UnplayableSaves))]
    public void A_save_that_reads_but_could_never_be_won_starts_the_level_fresh(string fault)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1);
        GameCore damaged = fault == "a board bigger than any grid"
            ? new GameCore(GameCore.EmptyGrid(BoardDocument.MaxSide + 8, BoardDocument.MaxSide + 8), saved.words, 1)
            : TestBoards.CatDogBird(1);
        for (int i = 0; i < damaged.dataHeight; i++)
        {
            for (int j = 0; j < damaged.dataWidth; j++)
            {
                // Clears the whole grid for the first fault and just the letters of word 0 for the
                // second. The oversized grid matches neither condition and stays as built.
                if (fault == "every cell empty" || (fault == "a found word's letters" && damaged.data[i, j].no == 0))
                {
                    damaged.data[i, j].Clear();
                }
            }
        }

        File.WriteAllText(Path.Combine(stage.DataFolder, "game_game_data.txt"), BoardDocument.Write(damaged));
        stage.Restart();
        stage.WaitForPlay();

        Assert.Contains("Error_LoadGameData_NotLoadBug", stage.Analytics.Names);
        Assert.Equal(3, stage.Game.game!.wordsCount.Count);
        Assert.Equal(10, stage.Game.quads.Count);
        // Null means that no reason was found to call the board unplayable.
        Assert.Null(BoardDocument.Unplayable(stage.Game.game));
    }

    [Theory]
    [InlineData("-1e30")]
    [InlineData("1000000000")]
    [InlineData("-3000")]
    [InlineData("NaN")]
    public void A_stored_centring_never_puts_the_tiles_off_screen(string offset)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1);
        File.WriteAllText(Path.Combine(stage.DataFolder, "game_canvas_offset.txt"), offset);
        stage.Restart();
        stage.WaitForPlay();

        Assert.NotEmpty(stage.Game.quads);
        // Checked on the screen, after the stored offset has gone through the layout. A NaN
        // position would fail too, since .NET orders NaN below all numbers.
        Assert.All(stage.Game.quads, q => Assert.InRange(stage.Host.ScreenPointOf(q.Node).X, 0, 1080));
    }

    /// <summary>
    /// The target stored below is word 2, BIRD, with 4 letters. A huge count must end between 0 and
    /// 4, a negative one at exactly 0, and a valid 2 must stay 2.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 0, 4)]
    [InlineData(-5, 0, 0)]
    [InlineData(2, 2, 2)]
    public void Stored_boost_uses_are_bounded_by_the_longest_word(int stored, int least, int most)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1, s =>
        {
            s.SetInt(PlayerSettings.MagnifiterNo.Name, 2);
            s.SetInt(PlayerSettings.HintUse.Name, stored);
        });
        stage.Restart();
        stage.WaitForPlay();

        Assert.InRange(stage.Game.hintCountSave, least, most);
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_saved_board_starts_the_level_fresh_without_waiting()
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1);
        string path = Path.Combine(stage.DataFolder, "game_game_data.txt");
        // mkfifo fails when the path already exists, so the good save has to go first.
        File.Delete(path);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
        {
            await mkfifo.WaitForExitAsync();
        }

        // Reading a pipe that has no writer could block for good. The restart runs on another
        // thread with a time limit, so a block ends as a failed test.
        await Task.Run(() =>
        {
            stage.Restart();
            stage.WaitForPlay();
        }).WaitAsync(TimeSpan.FromMinutes(2));

        Assert.Contains("Error_LoadGameData_NotLoadBug", stage.Analytics.Names);
        Assert.Equal(3, stage.Game.game!.wordsCount.Count);
    }

    [Fact]
    public void A_board_saved_before_its_gravity_settled_is_settled_before_the_tiles_are_built()
    {
        GameCore saved = TestBoards.CatDogBird(1);
        // C one row up, with an empty cell below it.
        saved.data[7, 0].Clear();
        // The letter keeps its word number 0 and letter index 0; only its row changes from 7 to 6.
        // Gravity must bring it back to (7, 0) during loading.
        saved.data[6, 0].Set('C', 0, 0);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1);
        stage.Restart();
        stage.WaitForPlay();

        Assert.False(stage.Game.game!.HasVerticalMove());
        Assert.Equal('C', stage.Game.game.data[7, 0].c);
    }

    [Fact]
    public void Saved_files_are_replaced_whole_and_leave_no_temporary_files()
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using var stage = new SessionStage([TestBoards.WordsOf(saved), TestBoards.WordsOf(saved), TestBoards.WordsOf(saved)]);
        stage.WriteSave(saved, 1);
        // Plants the leftover of an interrupted write. Normal saving has to get rid of it, since
        // no .tmp file may remain at the end.
        File.WriteAllText(Path.Combine(stage.DataFolder, "game_game_data.txt.tmp"), "half a bo");
        stage.Restart();
        stage.WaitForPlay();
        stage.Drag(new Point(7, 0), new Point(7, 2));
        stage.Host.AdvanceSeconds(2);

        Assert.Equal(2, BoardDocument.Read(stage.ReadFile(ControlGame.GameDataFile)).wordsCount.Count);
        Assert.Empty(Directory.GetFiles(stage.DataFolder, "*.tmp"));
        // One byte per word in number order: 0 for CAT, which was just found, and 1 for the two
        // words still open.
        Assert.Equal([0, 1, 1], File.ReadAllBytes(Path.Combine(stage.DataFolder, "game_game_complete.txt")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_saves_a_running_level_but_not_one_still_waiting_to_start(bool started)
    {
        using var stage = new SessionStage(EnglishLevels(4), level: 2);
        // Stops at the first moment when a board exists. The level has not started yet then, which
        // the check of isStart confirms for the false case.
        Assert.True(stage.Host.StepUntil(() => stage.Game.game is not null, 10));
        if (started)
        {
            stage.WaitForPlay();
        }

        Assert.Equal(started, stage.Game.isStart);
        string file = Path.Combine(stage.DataFolder, "game_game_data.txt");
        // With the earlier save removed, a file found afterwards can only have been written by
        // GameStopNow.
        File.Delete(file);
        stage.Game.GameStopNow();

        Assert.Equal(started, File.Exists(file));
        // The board and its tiles are dropped in both cases, whether or not the level was saved.
        Assert.Null(stage.Game.game);
        Assert.Empty(stage.Game.quads);
    }
}
