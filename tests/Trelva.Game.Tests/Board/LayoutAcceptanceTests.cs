using Trelva.Game.Board;
using static Trelva.Game.Tests.Board.BoardFixtures;

namespace Trelva.Game.Tests.Board;

/// <summary>
/// Every layout the generator calls accepted meets each of its rules at once, for new levels, shuffles before any
/// word was found and shuffles after; the word checks name what is wrong.
/// </summary>
public class LayoutAcceptanceTests
{
    private static LevelLayout Layout(int seed) => new(new ManualClock(TimeSpan.FromMilliseconds(1)), new SeededRandomSources(seed));

    private static int Count(bool[] flags) => flags.Count(f => f);

    private static int Letters(IEnumerable<Word> words) => words.Sum(w => w.word.Length);

    [Fact]
    public void An_accepted_new_level_meets_every_rule_and_from_level_ten_is_trimmed()
    {
        var random = new Random(21);
        int accepted = 0;
        for (int k = 0; k < 40; k++)
        {
            string[] texts = SampleWords(random, random.Next(3, 10), 3, 8);
            int level = k % 2 == 0 ? random.Next(0, 10) : random.Next(10, 300);
            LevelLayout layout = Layout(k + 1);
            GameCore board = layout.AsyncInit(Words(texts), level);
            int total = texts.Sum(t => t.Length);
            Assert.True(layout.LastOutcome.Runs >= 1);
            if (level < 10)
            {
                // The whole grid of the level stays.
                Assert.Equal(LevelLayout.GridWidth(total), board.dataWidth);
            }
            else
            {
                // Trimmed to the letters: the top row and both edge columns hold some.
                string[] rows = Rows(board);
                Assert.Contains(rows[0], c => c != '.');
                Assert.Contains(rows, r => r[0] != '.');
                Assert.Contains(rows, r => r[^1] != '.');
            }

            if (!layout.LastOutcome.Accepted)
            {
                continue;
            }

            accepted++;
            bool[] removable = board.FindCanRemove();
            string shown = string.Join("\n", Rows(board));
            Assert.True(Count(removable) <= LayoutRules.MaxRemovable(texts.Length), shown);
            Assert.True(LayoutRules.ShapeHolds(board.GetValuesWidth(), board.GetValuesHeight()), shown);
            Assert.True(board.crossPoint >= LayoutRules.NewLevelMinCross(level, texts.Length, total), shown);
            Assert.True(board.CheckCanRemoves(removable), shown);
            Assert.True(total > 50 || board.GetValuesWidth() >= 5, shown);
        }

        Assert.True(accepted >= 20, $"only {accepted} of 40 layouts were accepted");
    }

    [Theory]
    [InlineData(false)] // before any word was found
    [InlineData(true)] // after one was
    public void An_accepted_shuffle_meets_every_rule_and_changes_the_letters(bool played)
    {
        var random = new Random(played ? 8 : 4);
        int accepted = 0;
        for (int k = 0; k < 40; k++)
        {
            string[] texts = SampleWords(random, random.Next(4, 10), 3, 8);
            int level = random.Next(10, 300);
            LevelLayout layout = Layout(300 + k);
            GameCore board = layout.AsyncInit(Words(texts), level);
            // After some were found: from one word up to all but one, so that few and many remain.
            for (int found = played ? random.Next(1, texts.Length) : 0; found > 0; found--)
            {
                int next = Array.IndexOf(board.FindCanRemove(), true);
                if (next < 0)
                {
                    break;
                }

                Find(board, next);
            }

            string[] before = Rows(board);
            GameCore shuffled = layout.AsyncReset(board, -1);
            if (!layout.LastOutcome.Accepted)
            {
                continue;
            }

            accepted++;
            string shown = string.Join("\n", Rows(shuffled));
            Assert.NotEqual(before, Rows(shuffled));
            int s = shuffled.wordsCount.Count;
            int total = Letters(shuffled.wordsCount);
            bool[] removable = shuffled.FindCanRemove();
            if (!played)
            {
                Assert.True(Count(removable) <= LayoutRules.MaxRemovable(shuffled.words.Count), shown);
                Assert.True(LayoutRules.ShapeHolds(shuffled.GetValuesWidth(), shuffled.GetValuesHeight()), shown);
                Assert.True(shuffled.crossPoint >= LayoutRules.UnplayedResetMinCross(level, s, total), shown);
                Assert.True(shuffled.CheckCanRemoves(removable), shown);
            }
            else if (s <= 3)
            {
                Assert.True(Count(removable) <= 2, shown);
                Assert.True(shuffled.crossPoint >= LayoutRules.PlayedResetMinCross(s), shown);
            }
            else
            {
                (int min, int max) = LayoutRules.PlayedResetWidth(total);
                Assert.True(Count(removable) <= LayoutRules.PlayedResetMaxRemovable(s), shown);
                Assert.InRange(shuffled.GetValuesWidth(), min, max);
                Assert.True(LayoutRules.ShapeHolds(shuffled.GetValuesWidth(), shuffled.GetValuesHeight()), shown);
                Assert.True(shuffled.crossPoint >= LayoutRules.PlayedResetMinCross(s), shown);
            }
        }

        Assert.True(accepted >= 15, $"only {accepted} of 40 shuffles were accepted");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shuffle_given_no_time_stops_after_its_first_try(bool played)
    {
        // The clock jumps a second at every reading: the first look at it is already past the limit.
        var layout = new LevelLayout(new ManualClock(TimeSpan.FromSeconds(1)), new SeededRandomSources(3));
        GameCore board = Layout(3).AsyncInit(Words("ORCHESTRA", "VIOLIN", "CELLO", "TRUMPET", "FLUTE", "OBOE"), 20);
        if (played)
        {
            Find(board, Array.IndexOf(board.FindCanRemove(), true));
        }

        GameCore shuffled = layout.AsyncReset(board, -1);

        // Before any word was found the first layout is judged before the clock is read: a second one follows it.
        LayoutOutcome outcome = layout.LastOutcome;
        Assert.Equal(played ? 1 : outcome.Accepted ? 1 : 2, outcome.Runs);
        Assert.True(!played || !outcome.Accepted);
        Assert.Equal(board.wordsCount.Select(w => w.no).Order(), shuffled.wordsCount.Select(w => w.no).Order());
    }

    [Theory]
    [InlineData(1.0, 2)] // 1 s, 2 s: past the limit of 1.5 s after the second layout
    [InlineData(0.75, 3)] // 0.75, 1.5 (the limit, not past it), 2.25
    public void A_new_level_that_meets_no_rule_is_laid_out_until_its_time_is_past(double step, int runs)
    {
        // Three words too long for eight columns stand upright and readable: more than two are always removable.
        var layout = new LevelLayout(new ManualClock(TimeSpan.FromSeconds(step)), new SeededRandomSources(3));

        layout.AsyncInit(Words("ABCDEFGHI", "JKLMNOPQR", "STUVWXYZA"), 40);

        Assert.False(layout.LastOutcome.Accepted);
        Assert.Equal(runs, layout.LastOutcome.Runs);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void From_the_tenth_level_a_new_board_is_trimmed_to_its_letters(int level, bool trimmed)
    {
        LevelLayout layout = Layout(2);
        GameCore board = layout.AsyncInit(Words("CAT", "DOG", "BIRD", "FISH"), level);
        var grid = (Width: LevelLayout.GridWidth(14), Height: LevelLayout.GridHeight(LevelLayout.GridWidth(14), 4, level));

        Assert.Equal(!trimmed, (board.dataWidth, board.dataHeight) == grid);
        Assert.Equal((board.dataWidth, board.dataHeight), (layout.width, layout.height));
    }

    [Fact]
    public void A_word_list_that_fails_its_checks_is_not_laid_out()
    {
        var error = Assert.Throws<LayoutException>(() => Layout(1).AsyncInit(Words("CAT", "A"), 4));
        Assert.Contains("\"A\"", error.Message);
    }

    public static TheoryData<string[], int, string[]> Problems => new()
    {
        { [], 3, ["level 3", "no words"] },
        { ["CAT", ""], 3, ["level 3", "empty word"] },
        { ["CAT", "A"], 5, ["\"A\"", "level 5", "1 letter", "2 letters"] },
        // Equal lengths: the first of the longest is named.
        { ["ABCDEFGHIJK", "KJIHGFEDCBA"], 20, ["\"ABCDEFGHIJK\"", "level 20", "11 letters", "10 rows"] },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void A_word_list_no_grid_can_take_is_named_with_what_is_wrong(string[] words, int level, string[] fragments)
    {
        string? problem = LevelLayout.ValidateWords(words, level);

        Assert.NotNull(problem);
        Assert.All(fragments, f => Assert.Contains(f, problem));
    }

    [Theory]
    [InlineData(3, 7, 80)] // an early level of 10 columns: 8 rows, one more than its longest word
    [InlineData(20, 8, 120)] // a later one: 12 rows
    public void A_level_of_exactly_as_many_letters_as_its_grid_holds_is_taken_and_one_more_is_not(int level, int longest, int cells)
    {
        var words = Enumerable.Range(0, cells / longest).Select(_ => new string('A', longest)).ToList();
        if (cells % longest > 0)
        {
            words.Add(new string('B', cells % longest));
        }

        Assert.Equal(cells, LevelLayout.GridWidth(cells) * LevelLayout.GridHeight(LevelLayout.GridWidth(cells), longest, level));
        Assert.Null(LevelLayout.ValidateWords(words, level));
        words[^1] += "C";
        string? over = LevelLayout.ValidateWords(words, level);
        int width = LevelLayout.GridWidth(cells + 1);
        Assert.NotNull(over);
        Assert.All(
            new[] { "level " + level, (cells + 1) + " letters", width + "x" + LevelLayout.GridHeight(width, longest, level), "longest word \"" },
            f => Assert.Contains(f, over));
        Assert.Null(LevelLayout.ValidateWords(["AB", "CD"], level)); // two letters are enough for a word
    }

    [Theory]
    [InlineData(8, 8, 8, 8, true)]
    [InlineData(7, 8, 8, 8, false)] // the snapshot has fewer rows than the layout's grid
    [InlineData(8, 7, 8, 8, false)] // fewer columns
    [InlineData(8, 8, 7, 8, false)] // the board has fewer rows
    [InlineData(8, 8, 8, 7, false)] // fewer columns
    [InlineData(9, 9, 8, 8, true)] // a larger snapshot is compared over the grid only
    public void Comparing_letters_needs_the_whole_grid_on_both_sides(int snapRows, int snapColumns, int boardRows, int boardColumns, bool same)
    {
        LevelLayout layout = Layout(1);
        GameCore grid = layout.AsyncInit(Words("CAT", "DOG", "BIRD"), 1); // sets the layout's 8 x 10 grid
        var snapshot = new char[snapRows + layout.height - 8, snapColumns + layout.width - 8];
        var board = new GameCore(GameCore.EmptyGrid(boardRows + layout.height - 8, boardColumns + layout.width - 8), grid.words, 1);

        Assert.Equal(same, layout.CompareChars(snapshot, board));
    }
}
