/*
 * Pins down the session's rules by playing them on small prepared boards: drags and selection,
 * tile motion, the tile pool, resuming from files, word targets and bonus rewards. Most cases
 * resume a save, act through touches or direct calls, step the host and compare the resulting
 * state. Frames run only when the host is stepped, so motion can be followed frame by frame. Mode
 * numbers, file contents and timings are part of what is checked, so a change to one of them in
 * the session shows up here.
 */
using System.Numerics;
using Trelva.Game.Board;
using Trelva.Game.Panels;
using Trelva.Game.Session;
using Trelva.Game.Session.Tiles;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.GameSession;

/// <summary>Rules of the session that a broken copy of its code must not get past: each case shows one.</summary>
public sealed class SessionRulesTests
{
    public SessionRulesTests() => ProcessState.Isolate();

    private static SessionStage Resumed(GameCore saved, int level = 1, int levelCount = 3, List<Word>? levelWords = null) =>
        SessionStage.Resuming(saved, level, levelCount, levelWords);

    /// <summary>
    /// Writes the board as text to compare layouts: rows from the top, a dot for an empty cell and
    /// a slash after each row. CAT on the lower of two rows gives ".../CAT/".
    /// </summary>
    private static string Letters(GameCore board) =>
        string.Concat(Enumerable.Range(0, board.dataHeight).Select(i =>
            string.Concat(Enumerable.Range(0, board.dataWidth).Select(j => board.data[i, j].IsEmpty ? '.' : board.data[i, j].c)) + "/"));

    // A board of one word along its bottom row, as wide as the word.
    private static GameCore OneRow(string word, int rows)
    {
        var board = new GameCore(GameCore.EmptyGrid(rows, word.Length), [new Word(word, 0)], 1);
        for (int l = 0; l < word.Length; l++)
        {
            // Row indexes grow downwards, so rows - 1 is the bottom row. Each cell gets its
            // letter, word number 0 and the letter's place in the word.
            board.data[rows - 1, l].Set(word[l], 0, l);
        }

        return board;
    }

    [Fact]
    public void A_won_board_is_not_shuffled_and_takes_no_more_drags()
    {
        using SessionStage stage = Resumed(TestBoards.OnlyCat(1));

        stage.Drag(new Point(7, 2), new Point(7, 4));
        stage.Host.AdvanceSeconds(1);

        Assert.True(stage.Game.isWin);
        Assert.False(stage.Game.isStart);
        // With no word left nothing can be findable, so a won board must not be taken for one that
        // needs a shuffle.
        Assert.Null(stage.Game.gameReset);
    }

    [Fact]
    public void A_one_letter_selection_is_neither_a_word_nor_a_wrong_word()
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        // Collects the move modes of all tiles over the frames, so even a swing that starts and
        // ends between two checks is noticed.
        var modes = new HashSet<int>();

        stage.Drag(new Point(7, 0), new Point(7, 0));
        for (int f = 0; f < 60; f++)
        {
            stage.Host.Step();
            stage.Game.quads.ForEach(q => modes.Add(q.moveMode));
        }

        // 2 and 3 are the sideways and the upright swing of a wrong word.
        Assert.DoesNotContain(2, modes);
        Assert.DoesNotContain(3, modes);
        // All three words are still to be found.
        Assert.Equal(3, stage.Game.game!.wordsCount.Count);
    }

    [Theory]
    [InlineData("TELEPHONE")] // 9 columns: 1040 / 9 is not whole
    [InlineData("WATERMELON")] // 10 columns
    public void A_wide_board_takes_whole_tiles_that_fit_the_width(string word)
    {
        using SessionStage stage = Resumed(OneRow(word, 3));
        float t = stage.Game.size.X;

        Assert.Equal(MathF.Floor(t), t);
        // The lower bound leaves room for margins and whole-number rounding. For nine columns the
        // tiles must cover 991 to 1040, so whole sizes from 111 to 115 pass; for ten columns, 990
        // to 1040 allows 99 to 104.
        Assert.InRange(t * word.Length, 1040 - 40 - word.Length, 1040);
        // The scale is the tile's size relative to 130, so it must follow the rounded size, not
        // the exact quotient.
        Assert.Equal(t / 130f, stage.Game.scale, 4);
    }

    [Theory]
    [InlineData(0, 1, 0, 7, 7)] // from CAT's C dragged far right along the row: the last column
    [InlineData(2, -1, 0, 7, 0)] // from its T far left: the first column
    [InlineData(0, 0, 1, 0, 0)] // from the C far up: the top row
    public void A_drag_leaving_the_grid_is_held_at_its_edge(int fromColumn, int dx, int dy, int row, int column)
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        Vector2 start = stage.Host.ScreenPointOf(stage.Game.QuadAt(new Point(7, fromColumn))!.Node);
        // One row up on the screen, from DOG's column; nine rows above the bottom row of eight is past the top.
        float rowUp = stage.Host.ScreenPointOf(stage.Game.QuadAt(new Point(6, 3))!.Node).Y - stage.Host.ScreenPointOf(stage.Game.QuadAt(new Point(7, 3))!.Node).Y;
        // An axis with a zero direction keeps the start's coordinate, so the drag stays in its row
        // or column and leaves the grid on one side only.
        var away = new Vector2(dx == 0 ? start.X : dx > 0 ? 1075 : 4, dy == 0 ? start.Y : start.Y + 9 * rowUp);

        stage.Host.TouchDown(start);
        stage.Host.Step(2);
        stage.Host.TouchMove(away);
        stage.Host.Step(2);
        // Read while the finger is still down, so the result comes from the drag and not from what
        // the release does.
        Point? end = stage.Game.p2;
        stage.Host.TouchUp();
        stage.Host.Step();

        Assert.Equal(new Point(row, column), end);
    }

    [Fact]
    public void A_touch_that_starts_outside_the_grid_selects_nothing()
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));

        // This point lies near the left edge of the screen and off the grid.
        stage.Host.TouchDown(new Vector2(4, 300));
        stage.Host.Step(2);

        Assert.Null(stage.Game.p1);
        stage.Host.TouchUp();
        stage.Host.Step();
    }

    /// <summary>
    /// Levels are counted from zero but reported from one, and the group is the reported number
    /// divided by 100 without remainder. Level 98 is reported as 99 in group0; level 99 is reported
    /// as 100 and already opens group1.
    /// </summary>
    [Theory]
    [InlineData(9, "group0", "10")]
    [InlineData(98, "group0", "99")]
    [InlineData(99, "group1", "100")]
    [InlineData(199, "group2", "200")]
    public void A_passed_level_is_reported_in_its_group_of_a_hundred(int level, string group, string shown)
    {
        using SessionStage stage = Resumed(TestBoards.OnlyCat(level), level, levelCount: level + 3);

        stage.Drag(new Point(7, 2), new Point(7, 4));
        stage.Host.AdvanceSeconds(0.1);

        // Passing a level sends the event exactly once.
        var passed = Assert.Single(stage.Analytics.Events, e => e.Name == "NewLevelPassed_us");
        Assert.Equal(shown, Assert.Single(passed.Parameters, p => p.Key == group).Value);
    }

    // Follows one tile frame by frame until it rests again: the most swings counted and the modes it went through.
    private static (int Swings, List<int> Modes) FollowSwings(SessionStage stage, ImageQuad tile, Func<ImageQuad, int> count, Func<ImageQuad, int> mode)
    {
        var modes = new List<int>();
        int most = 0;
        // Stops when the mode is 0 again after at least one change. The first frames may still
        // show 0, so a single recorded mode does not end the loop; 600 frames bound it if the tile
        // never comes to rest.
        for (int f = 0; f < 600 && (modes.Count == 0 || mode(tile) != 0 || modes.Count < 2); f++)
        {
            stage.Host.Step();
            // The highest count is kept, so a counter set back to zero at the end does not lose
            // the result.
            most = Math.Max(most, count(tile));
            // A mode is noted only when it differs from the last one, so a mode held for many
            // frames appears once.
            if (modes.Count == 0 || modes[^1] != mode(tile))
            {
                modes.Add(mode(tile));
            }
        }

        return (most, modes);
    }

    [Theory]
    [InlineData(7, 0, 7, 1, 2, 8)] // "CA" along the bottom row: sideways, two leftward swings, back from the left
    [InlineData(5, 3, 6, 3, 3, 9)] // "DO" down a column: up and down, two swings, back from below
    public void A_wrong_word_swings_its_tiles_twice_and_brings_them_back(int i1, int j1, int i2, int j2, int swingMode, int returnMode)
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        ImageQuad tile = stage.Game.QuadAt(new Point(i1, j1))!;
        // Taken before the drag, as the place the tile has to return to.
        Vector3 rest = tile.targetPosition;

        stage.Drag(new Point(i1, j1), new Point(i2, j2));
        (int swings, List<int> modes) = FollowSwings(stage, tile, q => q.VibrationCount, q => q.moveMode);

        Assert.Equal(2, swings);
        // The leading 0 is the frame after the release, before the swing has begun.
        Assert.Equal([0, swingMode, returnMode, 0], modes);
        // A small distance is allowed, so the tile need not land on its exact starting point.
        Assert.True(Vector3.Distance(rest, tile.rect.AnchoredPosition3D) < 1f);
    }

    [Fact]
    public void A_bonus_word_found_again_wobbles_its_tiles_three_times_and_stands_them_up()
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        stage.Drag(new Point(7, 3), new Point(5, 3)); // GOD, a bonus word
        // The first find must have played out, or its motion would be counted with the second
        // one's.
        stage.Host.AdvanceSeconds(1.5);
        // The O in the middle of the word.
        ImageQuad tile = stage.Game.QuadAt(new Point(6, 3))!;

        stage.Drag(new Point(7, 3), new Point(5, 3)); // GOD again
        (int wobbles, List<int> modes) = FollowSwings(stage, tile, q => q.ShakeCount, q => q.rotateMove);

        Assert.Equal(3, wobbles);
        Assert.Equal([1, 2, 0], modes); // the wobble starts on the release frame
        // The rotation must end at exactly zero, so no tilt builds up over repeated wobbles.
        Assert.Equal(0f, tile.rect.Rotation);
    }

    /// <summary>
    /// Only the change from 7 to 0 is refused. The other rows show that a flight yields to mode 1,
    /// that a resting tile can enter flight, and that another motion can be put to rest.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 7)] // a tile in its shuffle flight keeps flying when asked to rest
    [InlineData(7, 1, 1)]
    [InlineData(0, 7, 7)]
    [InlineData(1, 0, 0)]
    public void Only_a_shuffle_flight_holds_against_rest(int before, int asked, int after)
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        ImageQuad tile = stage.Game.quads[0];
        // Set directly, so that the rule in SetMoveMode does not affect the starting state.
        tile.moveMode = before;

        tile.SetMoveMode(asked);

        Assert.Equal(after, tile.moveMode);
    }

    public static TheoryData<string> TutorialEffects => new() { "select", "pulse", "sideways", "upright", "wobble" };

    [Theory]
    [MemberData(nameof(TutorialEffects))]
    public void A_tutorial_tile_takes_no_selection_look_nor_motion_but_a_plain_one_does(string effect)
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        ImageQuad dimmed = stage.Game.QuadAt(new Point(7, 0))!;
        // The plain neighbour gets the same call as a control: without it the test would also pass
        // if the effect did nothing at all.
        ImageQuad plain = stage.Game.QuadAt(new Point(7, 1))!;
        dimmed.SetIsGuide(true);
        // One string holds all that an effect may change. The target scale is included, so a pulse
        // that has been ordered but not yet drawn counts as well.
        string Look(ImageQuad q) => $"{q.imageObject!.Color} {q.targetScale} {q.moveMode} {q.rotateMove}";
        string dimmedBefore = Look(dimmed);
        string plainBefore = Look(plain);

        foreach (ImageQuad q in new[] { dimmed, plain })
        {
            Action act = effect switch
            {
                "select" => q.SetSelected,
                "pulse" => q.SelectedOnce,
                "sideways" => q.HorizontalVibration,
                "upright" => q.VerticalVibration,
                _ => q.SetModeShake,
            };
            act();
        }

        // Every look each tile takes over the next half second.
        var dimmedLooks = new HashSet<string> { dimmedBefore };
        var plainLooks = new HashSet<string> { plainBefore };
        for (int f = 0; f < 30; f++)
        {
            // Looks are read before the step, so the state right after the call is seen too.
            dimmedLooks.Add(Look(dimmed));
            plainLooks.Add(Look(plain));
            stage.Host.Step();
        }

        Assert.Single(dimmedLooks);
        Assert.True(plainLooks.Count > 1, "the plain tile did not react");
    }

    [Fact]
    public void An_empty_pool_still_hands_out_new_active_tiles()
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        var holder = new Engine.Node("EmptyPool");
        stage.Game.Node.Scene!.Add(holder);
        // The pool starts with nothing parked, so GetObject has to build its tiles from the game's
        // template.
        var pool = new QuadPool(stage.Game.preQuad!, holder, count: 0);

        ImageQuad first = pool.GetObject();
        ImageQuad second = pool.GetObject();

        Assert.NotSame(first, second);
        Assert.True(first.Node.ActiveSelf && second.Node.ActiveSelf);
        // Count covers parked tiles only, not those handed out: it is 0 with two tiles out and 1
        // once the first is back.
        Assert.Equal(0, pool.Count);
        pool.SetObject(first);
        Assert.Equal(1, pool.Count);
        // A parked tile is used again before a new one is built.
        Assert.Same(first, pool.GetObject());
    }

    [Fact]
    public void A_tile_given_back_to_the_pool_is_parked_plain_and_inactive_under_its_holder_and_only_once()
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        var holder = new Engine.Node("SmallPool");
        stage.Game.Node.Scene!.Add(holder);
        var pool = new QuadPool(stage.Game.preQuad!, holder, count: 3);
        Assert.Equal(3, pool.Count);
        Assert.All(holder.Children, n => Assert.False(n.ActiveSelf));

        ImageQuad tile = pool.GetObject();
        Assert.Equal(2, pool.Count);
        // Gives the tile another parent, the gold mark and a move mode, as traces of play that the
        // pool must clear.
        tile.Node.SetParent(stage.Game.Node);
        tile.IsGoldQuad = true;
        tile.moveMode = 1;

        pool.SetObject(tile);
        // The second return must be ignored. A tile parked twice would make the count 4 and could
        // later be handed to two users at once.
        pool.SetObject(tile);

        Assert.Equal(3, pool.Count);
        Assert.Same(holder, tile.Node.Parent);
        Assert.False(tile.Node.ActiveSelf);
        Assert.False(tile.IsGoldQuad);
        Assert.Equal(10, tile.moveMode); // parked out of sight
        // The tile given back last comes out first, ahead of the two that were parked all along.
        Assert.Same(tile, pool.GetObject());
        Assert.Equal(2, pool.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the found-word flags were written before the word was found: the board decides
    public void A_resumed_level_shows_the_buttons_of_its_found_words_only(bool flagsLagBehind)
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        stage.Drag(new Point(7, 0), new Point(7, 2)); // CAT
        stage.Host.AdvanceSeconds(2); // saved 1.5 s after the word
        // The leading slash is cut off because Path.Combine treats such a name as rooted and would
        // drop the data folder.
        string flags = Path.Combine(stage.DataFolder, ControlGame.GameCompleteFile.TrimStart('/'));
        Assert.Equal(new byte[] { 0, 1, 1 }, File.ReadAllBytes(flags)); // a word's flag: letters of it are left
        if (flagsLagBehind)
        {
            // Claims that CAT still has letters left, against the saved board, where it is gone.
            File.WriteAllBytes(flags, [1, 1, 1]);
        }

        stage.Kill(); // started again from the files as they are: nothing is written on the way out
        stage.WaitForPlay();
        stage.Host.AdvanceSeconds(1);
        var list = (CanvasGameText)stage.Game.canvasGameText;

        Assert.DoesNotContain(stage.Game.game!.wordsCount, w => w.word == "CAT");
        // Buttons lie in list order, so the word number goes through GetIndex first.
        bool Shown(int no) => list.buttons[list.GetIndex(no)].GetComponent<Engine.UI.Button>()!.Interactable;
        Assert.Equal((true, false, false), (Shown(0), Shown(1), Shown(2)));
    }

    [Theory]
    [InlineData("CAT DOG BIRD", true)]
    [InlineData("CAT DOG BARD", false)] // a word of the level is not among the saved ones
    [InlineData("CAT DOG", false)] // the level has fewer words than the save
    [InlineData("CAT DOG BIRD FISH", false)]
    public void Only_a_save_with_the_level_s_own_words_is_resumed(string levelWords, bool resumed)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        // Words are numbered by their place in the string, as the board's own words are.
        List<Word> words = levelWords.Split(' ').Select((w, k) => new Word(w, k)).ToList();

        using SessionStage stage = Resumed(saved, levelWords: words);

        // An unchanged layout is the sign of a resumed save; otherwise a new board has been built.
        Assert.Equal(resumed, Letters(stage.Game.game!) == Letters(saved));
        // Whether resumed or rebuilt, the board ends up with the level's words, not with those of
        // a rejected save.
        Assert.Equal(words.Select(w => w.word).Order(), stage.Game.game!.words.Select(w => w.word).Order());
    }

    [Fact]
    public void The_target_word_is_made_findable_by_shuffling()
    {
        using SessionStage stage = Resumed(TestBoards.CatAndScatteredDog(1));
        stage.Game.magnifiterNo = 1; // DOG, which cannot be read as it lies
        // Makes sure the case is real: if DOG could be read from the start, the check after the
        // shuffle would prove nothing.
        Assert.False(stage.Game.GetGameNextStatus().FindCanRemove()[1]);

        stage.Game.CheckNowCanRemove();

        Assert.True(stage.Game.GetGameNextStatus().FindCanRemove()[1]);
        // Shuffling must not move the target to another word.
        Assert.Equal(1, stage.Game.magnifiterNo);
    }

    [Theory]
    [InlineData("CAT", 2, 1, 2)] // the target shows as many letters as the most either boost revealed
    [InlineData("CAT", 1, 3, 3)]
    [InlineData("DOG", 2, 1, 0)] // another word shows none
    [InlineData("HORSE", 2, 1, 5)] // a word not on the board (found) shows all
    public void The_meaning_box_shows_as_many_letters_as_the_boosts_revealed(string word, int marks, int hints, int expected)
    {
        GameCore saved = TestBoards.CatDogBird(1);
        using SessionStage stage = Resumed(saved);
        // The target is word 0, CAT. Its length shown is the larger of the two counts, not their
        // sum: 2 and 1 give 2, 1 and 3 give 3.
        stage.Game.magnifiterNo = 0;
        stage.Game.magnifiterCountSave = marks;
        stage.Game.hintCountSave = hints;

        Assert.Equal(expected, stage.Game.GetWordShowLength(word));
    }

    [Fact]
    public void Without_a_target_the_meaning_box_takes_the_best_findable_word_as_it()
    {
        using SessionStage stage = Resumed(TestBoards.CatDogBird(1));
        stage.Game.magnifiterNo = -1;
        stage.Game.magnifiterCountSave = 2;
        // Asked before the call under test, so the expected word does not depend on what that call
        // changes.
        int best = stage.Game.game!.GetCanRemoveCount();
        string bestWord = stage.Game.wordsNo[best].word;

        Assert.Equal(2, stage.Game.GetWordShowLength(bestWord));
        // The query has a side effect: it stores the chosen word as the target, so later calls
        // answer for the same word.
        Assert.Equal(stage.Game.wordsNo[best].no, stage.Game.magnifiterNo);
    }

    /// <summary>
    /// The need goes 5, 10, 20, 30 and the reward 10, 15, 20, 25. With a need of 5 the count starts
    /// at 4, GOD makes it 5, 10 gold is paid, and the files then hold 10 and 15.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 10, 15)]
    [InlineData(10, 20, 15, 20)]
    [InlineData(20, 30, 20, 25)]
    public void Each_bonus_reward_raises_the_next_need_and_the_next_reward(int need, int nextNeed, int reward, int nextReward)
    {
        // Built step by step, because the bonus files must be in place before Restart.
        using var stage = new SessionStage([TestBoards.WordsOf(TestBoards.CatDogBird(1)), TestBoards.WordsOf(TestBoards.CatDogBird(1))]);
        stage.WriteSave(TestBoards.CatDogBird(1), 1);
        // One short of the need, so a single bonus word earns the reward.
        File.WriteAllText(Path.Combine(stage.DataFolder, "game_bonus_count.txt"), (need - 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        File.WriteAllText(Path.Combine(stage.DataFolder, "game_bonus_need.txt"), need.ToString(System.Globalization.CultureInfo.InvariantCulture));
        File.WriteAllText(Path.Combine(stage.DataFolder, "game_bonus_gold.txt"), reward.ToString(System.Globalization.CultureInfo.InvariantCulture));
        stage.Restart();
        stage.WaitForPlay();
        int gold = stage.Main.gold;

        stage.Drag(new Point(7, 3), new Point(5, 3)); // GOD
        stage.Host.AdvanceSeconds(4);

        // The gold paid is the reward in force before the raise; the raised values apply to the
        // next round.
        Assert.Equal(gold + reward, stage.Main.gold);
        Assert.Equal(nextNeed.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.ReadFile(ControlGame.BonusNeedFile));
        Assert.Equal(nextReward.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.ReadFile(ControlGame.BonusGoldFile));
    }
}
