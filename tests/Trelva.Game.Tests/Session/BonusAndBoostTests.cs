/*
 * Drives a whole game session without a window to check bonus words and the boost buttons. A test
 * resumes a small saved board with CAT, DOG and BIRD on it, drags over tiles or taps a button,
 * then lets simulated time pass so that animations and delayed payments finish. Results are read
 * from the live game, from its text files and from the stored settings, so a change must keep
 * these in step. The files callback plants counters or stock before the session loads them.
 */
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Board;
using Trelva.Game.Session;

namespace Trelva.Game.Tests.GameSession;

public sealed class BonusAndBoostTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one of them.
    /// </summary>
    public BonusAndBoostTests() => ProcessState.Isolate();

    [Fact]
    public void The_bonus_word_that_reaches_the_need_pays_its_reward_in_coins_and_raises_the_next_need()
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1), files: s =>
        {
            // Four bonus words counted and five needed: the next one reaches the need. The reward
            // stored here, 10, is what gets paid, while the count falls back to 0, the need goes
            // from 5 to 10 and the reward from 10 to 15.
            File.WriteAllText(Path.Combine(s.DataFolder, "game_bonus_count.txt"), "4");
            File.WriteAllText(Path.Combine(s.DataFolder, "game_bonus_need.txt"), "5");
            File.WriteAllText(Path.Combine(s.DataFolder, "game_bonus_gold.txt"), "10");
        });
        // Read after the session has loaded, so the later check measures the reward alone whatever
        // gold the player started with.
        int gold = stage.Main.gold;

        stage.Drag(new Point(7, 3), new Point(5, 3)); // DOG upwards: GOD
        stage.Host.AdvanceSeconds(4); // the five coins fly to the counter before the gold arrives

        Assert.Equal(["GOD"], stage.Game.listBonusWords);
        Assert.Equal(gold + 10, stage.Main.gold);
        Assert.Equal("0", stage.ReadFile(ControlGame.BonusCountFile));
        Assert.Equal("10", stage.ReadFile(ControlGame.BonusNeedFile));
        Assert.Equal("15", stage.ReadFile(ControlGame.BonusGoldFile));
        Assert.Equal("GOD", stage.ReadFile(ControlGame.BonusWordsFile));
        // The bonus word stays on the board.
        Assert.Equal(3, stage.Game.game!.wordsCount.Count);
        Assert.NotNull(stage.Game.QuadAt(new Point(5, 3)));
    }

    [Fact]
    public void The_bonus_button_opens_the_panel_with_the_level_s_bonus_words_and_the_board_waits_meanwhile()
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1));
        stage.Drag(new Point(7, 3), new Point(5, 3));
        stage.Host.AdvanceSeconds(0.5);

        // The drag after this tap runs over CAT, which would normally be found. Three words left
        // on the board therefore prove that the open panel held the touch back.
        stage.Host.Tap(stage.Game.buttonBonusWord!.Node);
        stage.Host.AdvanceSeconds(0.5);
        Assert.True(stage.Game.isShowBonus);
        stage.Drag(new Point(7, 0), new Point(7, 2));

        Assert.Equal(3, stage.Game.game!.wordsCount.Count);
    }

    [Fact]
    public void The_same_bonus_word_twice_only_wobbles_the_tiles()
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1));
        stage.Drag(new Point(7, 3), new Point(5, 3));
        stage.Host.AdvanceSeconds(0.5);
        // A bonus word keeps its tiles, so the same drag can be made again. The word is already
        // listed, so the count stays at 1 and the middle tile, (6, 3), gets the wobble instead.
        stage.Drag(new Point(7, 3), new Point(5, 3));

        Assert.Equal(["GOD"], stage.Game.listBonusWords);
        Assert.Equal(1, stage.Game.bonusWordsCount);
        Assert.Equal(1, stage.Game.QuadAt(new Point(6, 3))!.rotateMove);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Boost_uses_as_many_as_the_target_has_letters_remove_it_and_clear_the_stored_target(bool magnifierButton)
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1));
        BoostButton button = magnifierButton ? stage.Game.buttonMagnifier! : stage.Game.buttonHint!;
        Func<int> stockOf = magnifierButton ? stage.Main.GetMagnifierCount : stage.Main.GetHintCount;
        int stock = stockOf();
        // Despite its name, the result is used as a word number: it indexes wordsNo and is
        // compared with the no of tiles and words. It must be read before the first tap, while the
        // word is still on the board.
        int target = stage.Game.game!.GetCanRemoveCount();
        int length = stage.Game.wordsNo[target].word.Length;

        for (int k = 0; k < length; k++)
        {
            // Checked before each tap, so the removal may start with the last letter's boost and
            // no earlier.
            Assert.False(stage.Game.isAutoMove);
            stage.Host.Tap(button.Node);
            stage.Host.Step();
        }

        Assert.True(stage.Game.isAutoMove);
        stage.Host.AdvanceSeconds(0.6);
        // The target's tiles stop being playable first; the word is checked as gone from the board
        // after a further 1.5 seconds.
        Assert.DoesNotContain(stage.Game.quads, q => q.no == target && q.isCanOp);
        stage.Host.AdvanceSeconds(1.5);

        Assert.DoesNotContain(stage.Game.game!.wordsCount, w => w.no == target);
        // The stock stops at zero: with 3 in stock and a target of 4 letters the result is 0, not
        // -1.
        Assert.Equal(Math.Max(0, stock - length), stockOf());
        Assert.False(stage.Host.Settings.HasKey(PlayerSettings.MagnifiterNo.Name));
        // The stored target must be absent, while the two use counters must be present and zero.
        // The default of -5 makes a missing counter fail the check.
        Assert.Equal(0, stage.Host.Settings.GetInt(PlayerSettings.MagicUse.Name, -5));
        Assert.Equal(0, stage.Host.Settings.GetInt(PlayerSettings.HintUse.Name, -5));
        Assert.Equal(-1, stage.Game.magnifiterNo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_word_removed_by_its_last_boost_leaves_no_selection_behind(bool magnifierButton)
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1));
        BoostButton button = magnifierButton ? stage.Game.buttonMagnifier! : stage.Game.buttonHint!;
        int target = stage.Game.game!.GetCanRemoveCount();
        for (int k = 0; k < stage.Game.wordsNo[target].word.Length; k++)
        {
            stage.Host.Tap(button.Node);
            stage.Host.Step();
        }

        // Checked straight after the last tap, before time is advanced, both in memory and in the
        // saved board, so a session resumed at this moment would not bring a selection back
        // either.
        Assert.Empty(stage.Game.game!.points);
        Assert.Null(stage.Game.game.start);
        Assert.Empty(BoardDocument.Read(stage.ReadFile(ControlGame.GameDataFile)).points);
        stage.Host.AdvanceSeconds(2.1);

        // A boost that no touch begins (a key, the autoplay, a timed call) starts from a clean board.
        Exception? error = Record.Exception(() => stage.Game.HintRemove());
        Assert.Null(error);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void After_a_shuffle_the_marked_letters_of_the_target_are_marked_again_where_they_now_stand(int marks)
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1));
        // One or two marks are fewer than the three letters of the shortest word, so the target is
        // still on the board when the shuffle comes.
        for (int k = 0; k < marks; k++)
        {
            stage.Host.Tap(stage.Game.buttonMagnifier!.Node);
        }

        int target = stage.Game.magnifiterNo;
        string before = string.Join(",", stage.Game.quads.Select(q => q.dataPosition.ToString()));
        // A mark left on a tile of another word: the marks after the shuffle come from the board, not from the tiles.
        stage.Game.quads.First(q => q.isCanOp && q.no != target).SetHint();

        stage.Host.Tap(stage.Game.buttonReset!.Node);
        stage.Host.AdvanceSeconds(0.6);

        Assert.NotEqual(before, string.Join(",", stage.Game.quads.Select(q => q.dataPosition.ToString())));
        List<Point> run = stage.Game.game!.GetCanRemovePoints(target);
        // Marks belong to the first letters of the target's run on the shuffled board. Both sides
        // are sorted by row and column because the tile list has an order of its own.
        Assert.Equal(run.Take(marks).OrderBy(p => (p.i, p.j)), stage.Game.quads.Where(q => q.isHint).Select(q => q.dataPosition).OrderBy(p => (p.i, p.j)));
        Assert.Equal(2, stage.Main.GetResetCount());
    }

    [Fact]
    public void A_boost_with_no_stock_and_too_little_gold_opens_the_shop_and_spends_nothing()
    {
        using SessionStage stage = SessionStage.Resuming(TestBoards.CatDogBird(1), files: s =>
            s.Host.Settings.SetInt("magnifier", 0));
        stage.Main.gold = 10;

        stage.Host.Tap(stage.Game.buttonMagnifier!.Node);

        Assert.Equal(10, stage.Main.gold);
        // No target was chosen, so the refused boost left no half-begun removal behind.
        Assert.Equal(-1, stage.Game.magnifiterNo);
        Assert.Equal(1, stage.Main.ShopRequests);
    }
}
