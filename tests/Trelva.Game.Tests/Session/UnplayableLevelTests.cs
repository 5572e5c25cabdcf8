using System.Globalization;
using Trelva.Game.Board;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.GameSession;

/// <summary>A level file the game cannot use must never leave the player on an empty or frozen screen.</summary>
public sealed class UnplayableLevelTests
{
    public UnplayableLevelTests() => ProcessState.Isolate();

    private static List<Word> Playable() => [new("CAT", 0), new("DOG", 1), new("BIRD", 2)];

    // Sixty words of three letters: more letters than any grid of a level holds.
    private static List<Word> SixtyWords() => Enumerable.Range(0, 60).Select(i => new Word("C" + (char)('A' + i % 26) + (char)('A' + i / 26), i)).ToList();

    private static List<Word> OneLetterWord() => [new("CAT", 0), new("A", 1)];

    public static TheoryData<string> Faults => new() { "sixty words", "a one-letter word" };

    private static List<Word> Unplayable(string fault) => fault == "sixty words" ? SixtyWords() : OneLetterWord();

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_level_that_cannot_be_laid_out_is_skipped_with_a_notice_and_the_next_one_plays(string fault)
    {
        using var stage = new SessionStage([Playable(), Unplayable(fault), Playable(), Playable()], level: 1);
        int gold = stage.Main.gold;

        stage.WaitForPlay();

        Assert.Equal(2, stage.Main.level);
        Assert.Equal(2, stage.Host.Settings.GetInt("level"));
        Assert.Equal(gold, stage.Main.gold);
        Assert.Equal(3, stage.Game.game!.words.Count);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, ControlMain.LevelSkippedText, 2), stage.Main.saveNotice!.Showing);
        Assert.True(stage.Main.saveNotice.Node.ActiveSelf);
        Assert.Contains("Error_Layout_NotLoadBug", stage.Analytics.Names);
    }

    [Fact]
    public void The_last_level_that_cannot_be_laid_out_opens_the_map_and_says_why()
    {
        using var stage = new SessionStage([Playable(), Playable(), SixtyWords()], level: 2);

        Assert.True(stage.Host.StepUntil(() => stage.Main.isCanvasLevel, 15), "the level map did not open");

        Assert.Null(stage.Game.game);
        Assert.Equal(2, stage.Main.level);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, ControlMain.LevelUnplayableText, 3), stage.Main.saveNotice!.Showing);
        stage.Host.AdvanceSeconds(10);
        Assert.True(stage.Main.saveNotice.Node.ActiveSelf);
    }

    [Fact]
    public void With_no_usable_level_the_game_says_so_instead_of_an_empty_level()
    {
        using var stage = new SessionStage([], level: 3);

        stage.Host.AdvanceSeconds(6);

        Assert.Equal(ControlMain.NoLevelsText, stage.Main.saveNotice!.Showing);
        Assert.True(stage.Main.saveNotice.Node.ActiveSelf);
        Assert.False(stage.Main.isCanvasGame);
        Assert.Null(stage.Game.game);
        Assert.Equal(3, stage.Host.Settings.GetInt("level"));
    }
}
