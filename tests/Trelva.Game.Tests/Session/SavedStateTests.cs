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
        return lines.Where(l => l.Contains("---")).Take(count)
            .Select(l => l[..l.IndexOf("---", StringComparison.Ordinal)].Split(';').Select((w, k) => new Word(w, k)).ToList())
            .ToList();
    }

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
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_resumes_with_its_letters_found_words_boost_progress_and_centring(bool killed)
    {
        using var stage = new SessionStage(EnglishLevels(6), level: 3);
        stage.WaitForPlay();
        stage.DragSomeWord();
        Assert.True(stage.Host.StepUntil(stage.TilesAtRest, 5));
        stage.Host.AdvanceSeconds(0.5);
        Assert.True(stage.Host.StepUntil(stage.TilesAtRest, 5));
        stage.DragSomeWord();
        stage.Host.AdvanceSeconds(2);
        Assert.True(stage.Host.StepUntil(stage.TilesAtRest, 5));
        stage.Host.Tap(stage.Game.buttonMagnifier!.Node);

        ControlGame before = stage.Game;
        string letters = Letters(before.GetGameNextStatus());
        string[] remaining = before.game!.wordsCount.Select(w => w.word).Order().ToArray();
        int target = before.magnifiterNo;
        float centring = before.canvasQuadOffset;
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
        Assert.Equal(after.game.wordsCount.Sum(w => w.word.Length), after.quads.Count(q => q.isCanOp));
        Assert.All(after.quads.Where(q => q.isCanOp), q => Assert.Equal(after.game.data[q.dataPosition.i, q.dataPosition.j].c.ToString(), q.Letter));
    }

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
        Assert.Equal(10, stage.Game.quads.Count);
        // The fresh level was saved over the damaged file.
        Assert.Equal(3, BoardDocument.Read(stage.ReadFile(ControlGame.GameDataFile)).words.Count);
    }

    [Fact]
    public void A_board_saved_before_its_gravity_settled_is_settled_before_the_tiles_are_built()
    {
        GameCore saved = TestBoards.CatDogBird(1);
        // C one row up, with an empty cell below it.
        saved.data[7, 0].Clear();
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
        File.WriteAllText(Path.Combine(stage.DataFolder, "game_game_data.txt.tmp"), "half a bo");
        stage.Restart();
        stage.WaitForPlay();
        stage.Drag(new Point(7, 0), new Point(7, 2));
        stage.Host.AdvanceSeconds(2);

        Assert.Equal(2, BoardDocument.Read(stage.ReadFile(ControlGame.GameDataFile)).wordsCount.Count);
        Assert.Empty(Directory.GetFiles(stage.DataFolder, "*.tmp"));
        Assert.Equal([0, 1, 1], File.ReadAllBytes(Path.Combine(stage.DataFolder, "game_game_complete.txt")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_saves_a_running_level_but_not_one_still_waiting_to_start(bool started)
    {
        using var stage = new SessionStage(EnglishLevels(4), level: 2);
        Assert.True(stage.Host.StepUntil(() => stage.Game.game is not null, 10));
        if (started)
        {
            stage.WaitForPlay();
        }

        Assert.Equal(started, stage.Game.isStart);
        string file = Path.Combine(stage.DataFolder, "game_game_data.txt");
        File.Delete(file);
        stage.Game.GameStopNow();

        Assert.Equal(started, File.Exists(file));
        Assert.Null(stage.Game.game);
        Assert.Empty(stage.Game.quads);
    }
}
