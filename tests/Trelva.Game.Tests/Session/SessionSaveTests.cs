using Trelva.Engine.Storage;
using Trelva.Game.Board;
using Trelva.Game.Session;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Tests.GameSession;

/// <summary>The saved session on a data folder and a settings store of its own, with no game host.</summary>
public sealed class SessionSaveTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-sessionsave-" + Guid.NewGuid().ToString("N"));

    public SessionSaveTests() => Directory.CreateDirectory(folder);

    public void Dispose() => TestFolders.Delete(folder);

    private SessionSave Open() => new(new FileManager(folder), new PlayerSettings(new SettingsStore(Path.Combine(folder, "settings.json"))));

    [Fact]
    public void A_saved_level_reads_back_after_a_restart_with_its_found_words_and_counters()
    {
        GameCore board = TestBoards.CatDogBird(4);
        board.data[7, 0] = new Status();
        board.data[7, 1] = new Status();
        board.data[7, 2] = new Status(); // CAT found: none of its letters is left

        bool[] complete = Open().Save(board, level: 4, wordCount: 3, hintUses: 2, magnifierUses: 1, offset: -12.5f, magnifierTarget: 2, clearTarget: false);

        SessionSave again = Open();
        Assert.Equal(new[] { false, true, true }, complete);
        Assert.Equal(complete, again.LoadComplete());
        Assert.Equal(4, again.LoadLevel());
        Assert.Equal((2, 1, 2), (again.LoadHintUses(), again.LoadMagnifierUses(), again.LoadMagnifierTarget()));
        Assert.Equal(-12.5f, again.LoadOffset());
        GameCore? read = again.LoadBoard();
        Assert.NotNull(read);
        Assert.Equal(BoardDocument.Write(board), BoardDocument.Write(read));
    }

    [Fact]
    public void Clearing_the_target_forgets_it_and_starts_the_counters_again()
    {
        Open().Save(TestBoards.CatDogBird(1), 1, 3, hintUses: 3, magnifierUses: 2, 0, magnifierTarget: 1, clearTarget: true);

        SessionSave again = Open();
        Assert.Equal((0, 0, -1), (again.LoadHintUses(), again.LoadMagnifierUses(), again.LoadMagnifierTarget()));
        Assert.False(again.Prefs.Has(PlayerSettings.MagnifiterNo));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"data\":")]
    [InlineData("not a board")]
    public void A_missing_or_damaged_board_reads_as_nothing_saved_and_only_a_damaged_one_is_reported(string text)
    {
        File.WriteAllText(Path.Combine(folder, SessionSave.GameDataFile.TrimStart('/')), text);
        int reported = 0;

        Assert.Null(Open().LoadBoard(() => reported++));

        Assert.Equal(text.Length == 0 ? 0 : 1, reported);
    }

    [Theory]
    [InlineData("0", SessionSave.DefaultBonusNeed)]
    [InlineData("-3", SessionSave.DefaultBonusNeed)]
    [InlineData("x", SessionSave.DefaultBonusNeed)]
    [InlineData("7", 7)]
    public void A_bonus_need_that_would_pay_on_every_word_reads_as_the_default(string stored, int expected)
    {
        File.WriteAllText(Path.Combine(folder, SessionSave.BonusNeedFile.TrimStart('/')), stored);

        Assert.Equal(expected, Open().LoadBonusNeed());
    }

    [Fact]
    public void The_bonus_words_read_back_in_their_order()
    {
        Open().SaveBonusWords(["GOD", "ACT"]);

        Assert.Equal(new[] { "GOD", "ACT" }, Open().LoadBonusWords());
    }
}
