/*
 * Runs the layout generator end to end: AsyncInit builds a board from words and a level, and
 * AsyncReset lays the remaining words out again on a separate board. Time and chance come from a
 * ManualClock and seeded sources, so a test repeats exactly and the time limits depend on clock
 * readings, not on the speed of the machine. After a call, LastOutcome tells whether the layout
 * met the rules and how many runs it took. The long tests play boards through BoardFixtures
 * helpers and check labels and gravity after each move.
 */
using Trelva.Game.Board;
using static Trelva.Game.Tests.Board.BoardFixtures;

namespace Trelva.Game.Tests.Board;

public class LevelLayoutTests
{
    // 6 words, 40 letters, longest 9.
    private static readonly string[] FortyLetters = { "ORCHESTRA", "VIOLIN", "CELLO", "TRUMPET", "FLUTE", "OBOE" };

    /// <summary>A layout whose clock moves one millisecond per reading, so every limit is reached after a known number of runs.</summary>
    private static LevelLayout Layout(int seed) =>
        new(new ManualClock(TimeSpan.FromMilliseconds(1)), new SeededRandomSources(seed));

    [Fact]
    public void EarlyLevelsKeepTheirWholeGridAndLaterOnesAreTrimmed()
    {
        LevelLayout early = Layout(1);
        GameCore four = early.AsyncInit(Words(FortyLetters), 4);
        // The words' 36 letters give 8 columns, and below level 10 the height is the longest word
        // plus one: 9 + 1 = 10.
        Assert.Equal((10, 8), (four.dataHeight, four.dataWidth));
        Assert.Equal((10, 8), (early.height, early.width));

        LevelLayout later = Layout(1);
        GameCore twelve = later.AsyncInit(Words(FortyLetters), 12);
        Assert.True(twelve.dataHeight <= 10 && twelve.dataWidth <= 8);
        // The generator's own height and width must follow the trimmed board, not the grid it
        // started from.
        Assert.Equal((twelve.dataHeight, twelve.dataWidth), (later.height, later.width));
        AssertBoundingBox(twelve);
    }

    [Fact]
    public void WordsAreSortedByLengthInPlace()
    {
        List<Word> level = Words(FortyLetters);
        // This copy has its own order but shares the Word objects. Equality after the call
        // therefore means that no object changed its place, and the ascending lengths must come
        // from words rewritten inside those objects.
        List<Word> objects = level.ToList();

        GameCore board = Layout(2).AsyncInit(level, 30);

        Assert.Equal(objects, level);
        Assert.Equal(Enumerable.Range(0, 6), level.Select(w => w.no));
        Assert.Equal(new[] { 4, 5, 5, 6, 7, 9 }, level.Select(w => w.word.Length));
        Assert.Equal(level[0].word, board.GetWord(0));
    }

    [Fact]
    public void WhenNoLayoutMeetsTheRulesInTimeTheLastOneIsUsed()
    {
        // Three words too long for eight columns stand upright and readable: more than two are always removable.
        var clock = new ManualClock(TimeSpan.FromSeconds(1));
        var layout = new LevelLayout(clock, new SeededRandomSources(3));

        GameCore board = layout.AsyncInit(Words("ABCDEFGHI", "JKLMNOPQR", "STUVWXYZA"), 40);

        Assert.False(layout.LastOutcome.Accepted);
        // The clock jumps a second per reading, so the run count depends on how often generation
        // reads it. An extra reading in that loop can change this number.
        Assert.Equal(2, layout.LastOutcome.Runs);
        AssertLabelling(board);

        // The same generators, run twice by hand: the board is the second layout, only trimmed.
        List<Word> sorted = Words("ABCDEFGHI", "JKLMNOPQR", "STUVWXYZA");
        var replay = new GameCore(GameCore.EmptyGrid(10, 8), sorted, 40, new SeededRandomSources(3));
        // Both calls are needed although the second replaces the first layout: the first uses up
        // the random draws that came before the board under test.
        replay.InsertWords(-1);
        replay.InsertWords(-1);
        replay.CutData();
        Assert.Equal(Rows(replay), Rows(board));
    }

    /// <summary>
    /// From level 10 the height no longer grows with the longest word. Eight columns give 10 rows,
    /// so 11 letters fit neither across nor upright.
    /// </summary>
    [Theory]
    [InlineData(12, "ABCDEFGHIJK")]
    [InlineData(150, "ABCDEFGHIJKLM")]
    public void AsyncInitRejectsAWordLongerThanTheGridIsHigh(int level, string word)
    {
        var error = Assert.Throws<LayoutException>(() => Layout(1).AsyncInit(Words("CAT", "DOG", word), level));

        Assert.Contains(word, error.Message);
        Assert.Contains("level " + level, error.Message);
    }

    /// <summary>
    /// Plays generated levels to the end as the session would: after every found word the labels still hold and the
    /// letters have settled; when nothing can be found the remaining words are laid out again, which must leave the
    /// board in play untouched.
    /// </summary>
    [Fact]
    public void GeneratedLevelsKeepTheirInvariantsThroughoutPlay()
    {
        var random = new Random(11);
        // Every third level is 0 to 9, where the grid stays whole; the others run from 10 to 399,
        // where it is trimmed. The fixed seed repeats the same 120 levels.
        for (int k = 0; k < 120; k++)
        {
            int level = k % 3 == 0 ? random.Next(0, 10) : random.Next(10, 400);
            string[] texts = SampleWords(random, random.Next(3, 11), 3, 8);
            LevelLayout layout = Layout(k);

            GameCore board = layout.AsyncInit(Words(texts), level);

            // Every letter rests on another or on the bottom row, in one block: no flat word was left hanging.
            AssertLabelling(board);
            AssertSettled(board);
            if (level >= 10)
            {
                AssertBoundingBox(board);
            }
            else
            {
                Assert.Equal(LevelLayout.GridWidth(texts.Sum(t => t.Length)), board.dataWidth);
                Assert.Equal(Math.Max(texts.Max(t => t.Length), 7) + 1, board.dataHeight);
            }

            // A step either finds a word or shuffles. The cap of 60 turns a game that never ends
            // into a failure of the IsWin check below.
            for (int step = 0; step < 60 && !board.IsWin(); step++)
            {
                // The array is indexed by word number, so this picks the lowest readable word, or
                // -1 when a shuffle is due.
                int x = Array.IndexOf(board.FindCanRemove(), true);
                if (x >= 0)
                {
                    Find(board, x);
                    AssertLabelling(board);
                    AssertSettled(board);
                    continue;
                }

                string[] before = Rows(board);
                // ToList takes the values now. A lazy query would read the board again after the
                // shuffle and compare it with itself.
                var labels = board.data.Cast<Status>().Select(s => (s.no, s.l)).ToList();
                var remaining = board.wordsCount.Select(w => w.no).ToList();

                GameCore shuffled = layout.AsyncReset(board, -1);

                AssertSettled(shuffled);
                Assert.Equal(before, Rows(board));
                Assert.Equal(labels, board.data.Cast<Status>().Select(s => (s.no, s.l)));
                Assert.Equal(remaining, board.wordsCount.Select(w => w.no));
                AssertLabelling(shuffled);
                board = shuffled;
            }

            Assert.True(board.IsWin(), $"level {level} with {string.Join(";", texts)} was not finished");
        }
    }

    [Fact]
    public void ShuffleChangesTheLayoutKeepsTheTargetReadableAndLeavesTheBoardInPlay()
    {
        var random = new Random(5);
        for (int k = 0; k < 60; k++)
        {
            string[] texts = SampleWords(random, random.Next(4, 10), 3, 8);
            LevelLayout layout = Layout(100 + k);
            GameCore board = layout.AsyncInit(Words(texts), random.Next(10, 300));
            // Half the time the shuffle comes before any word is found.
            if (k % 2 == 1)
            {
                Find(board, Array.IndexOf(board.FindCanRemove(), true));
            }

            // The target comes from the words still to be found, since a found one has no letters
            // to lay out.
            int target = board.wordsCount[random.Next(board.wordsCount.Count)].no;
            string[] before = Rows(board);

            GameCore shuffled = layout.AsyncReset(board, target);

            Assert.Equal(before, Rows(board));
            Assert.True(shuffled.FindCanRemove()[target], string.Join("\n", Rows(shuffled)));
            // Sorted on both sides: the shuffle must keep the word numbers but may list the words
            // in another order.
            Assert.Equal(board.wordsCount.Select(w => w.no).Order(), shuffled.wordsCount.Select(w => w.no).Order());
            AssertLabelling(shuffled);
            // A rejected layout is a fallback and may equal the old board, so a change is demanded
            // only of an accepted one.
            if (layout.LastOutcome.Accepted)
            {
                Assert.NotEqual(before, Rows(shuffled));
            }
        }
    }

    [Fact]
    public void ShuffleForgetsATargetThatWasAlreadyFound()
    {
        var random = new CountingRandomSources(9);
        var layout = new LevelLayout(new ManualClock(TimeSpan.FromMilliseconds(1)), random);
        GameCore board = layout.AsyncInit(Words(FortyLetters), 20);
        int found = Array.IndexOf(board.FindCanRemove(), true);
        Find(board, found);
        // Generating the first board has already used placement runs, so the shuffle is measured
        // as a difference from here.
        int before = random.PlacementRuns;

        GameCore shuffled = layout.AsyncReset(board, found);

        AssertLabelling(shuffled);
        Assert.DoesNotContain(shuffled.wordsCount, w => w.no == found);
        // A found word can never become readable again: chasing it would repeat every generation ten more times.
        Assert.InRange(random.PlacementRuns - before, layout.LastOutcome.Runs, 11 * layout.LastOutcome.Runs - 1);
    }

    public static TheoryData<string[], string[], bool> Unplaceable => new()
    {
        // Before any word is found, and after one was: either way the remaining ABCDE fits no 2 x 3 grid.
        { new[] { "ABC", "DE." }, new[] { "ABCDE" }, false },
        { new[] { "ABC", "DE." }, new[] { "ABCDE", "XY" }, true },
    };

    [Theory]
    [MemberData(nameof(Unplaceable))]
    public void AShuffleThatCannotLayTheWordsOutKeepsTheBoardAsItIs(string[] rows, string[] texts, bool oneFound)
    {
        GameCore board = Make(rows, texts);
        Point[] cells = { new(0, 0), new(0, 1), new(0, 2), new(1, 0), new(1, 1) };
        // Spreads ABCDE over both rows as word 0, letters 0 to 4: ABC on top, DE below. The
        // shuffle thus starts from a labelled board that it cannot rebuild.
        for (int k = 0; k < cells.Length; k++)
        {
            board.data[cells[k].i, cells[k].j].no = 0;
            board.data[cells[k].i, cells[k].j].l = k;
        }

        if (oneFound)
        {
            // Dropping XY from wordsCount while words keeps it marks it as found. It has no
            // letters in the grid, which matches that state.
            board.wordsCount.RemoveAt(1);
        }

        LevelLayout layout = Layout(1);
        GameCore shuffled = layout.AsyncReset(board, 0);

        // Even a failed shuffle returns a separate board, so a caller can change the result
        // without touching the one in play.
        Assert.NotSame(board, shuffled);
        Assert.Equal(rows, Rows(shuffled));
        Assert.Equal(board.data.Cast<Status>().Select(s => (s.no, s.l)), shuffled.data.Cast<Status>().Select(s => (s.no, s.l)));
        Assert.Equal(board.wordsCount.Select(w => w.no), shuffled.wordsCount.Select(w => w.no));
        Assert.False(layout.LastOutcome.Accepted);
        Assert.Equal(rows, Rows(board));
    }

    [Fact]
    public void CompareCharsLooksAtLettersOnly()
    {
        GameCore board = Make(new[] { ".B", "AC" }, new[] { "AC", "B" });
        // No generation has run to set the size, so it is given by hand. The char grids below
        // carry no labels; moving B one cell to the left is enough to make them differ.
        var layout = new LevelLayout { height = 2, width = 2 };

        Assert.True(layout.CompareChars(new[,] { { '\0', 'B' }, { 'A', 'C' } }, board));
        Assert.False(layout.CompareChars(new[,] { { 'B', '\0' }, { 'A', 'C' } }, board));
    }

    /// <summary>
    /// Checks the top row and both side columns. The bottom row is left out because gravity puts
    /// letters there.
    /// </summary>
    private static void AssertBoundingBox(GameCore board)
    {
        string[] rows = Rows(board);
        Assert.Contains(rows[0], r => r != '.');
        Assert.Contains(rows, r => r[0] != '.');
        Assert.Contains(rows, r => r[^1] != '.');
    }
}
