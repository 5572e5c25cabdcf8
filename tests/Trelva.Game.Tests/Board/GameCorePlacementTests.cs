/*
 * Checks the rules that the word generator must keep, whatever its random choices are. Most tests
 * lay words out on an empty grid, either over many seeds or with one fixed seed, and then read the
 * cell labels back to recover where each word stands. The seed loops serve two purposes: showing
 * that both outcomes of a choice occur, and showing that a rule holds on each of the tried
 * layouts. Two helpers turn labels into ordered cells and judge whether these form a straight run.
 */
using Trelva.Game.Board;
using static Trelva.Game.Tests.Board.BoardFixtures;

namespace Trelva.Game.Tests.Board;

public class GameCorePlacementTests
{
    private static GameCore EmptyBoard(int height, int width, List<Word> words, int level, int seed) =>
        new(GameCore.EmptyGrid(height, width), words, level, new SeededRandomSources(seed));

    /// <summary>The cells of word <paramref name="no"/> in letter order.</summary>
    private static List<Point> Cells(GameCore board, int no, int length)
    {
        // The letter index of a label is used as the array index, so length must be the full
        // length of the word.
        var cells = new Point[length];
        for (int r = 0; r < board.dataHeight; r++)
        {
            for (int c = 0; c < board.dataWidth; c++)
            {
                if (board.data[r, c].no == no)
                {
                    cells[board.data[r, c].l] = new Point(r, c);
                }
            }
        }

        return cells.ToList();
    }

    /// <summary>True when the cells follow each other one step at a time along a row or a column.</summary>
    private static bool IsStraightRun(List<Point> cells, out bool forward)
    {
        // A one-letter word has no second cell to give a direction; step (0, 1) makes it count as
        // a forward run.
        int di = cells.Count > 1 ? cells[1].i - cells[0].i : 0;
        int dj = cells.Count > 1 ? cells[1].j - cells[0].j : 1;
        forward = di + dj > 0;
        for (int k = 1; k < cells.Count; k++)
        {
            // The last condition rejects steps other than one cell along an axis: a diagonal sums
            // to 2, and so does a jump over one cell.
            if (cells[k].i - cells[k - 1].i != di || cells[k].j - cells[k - 1].j != dj || Math.Abs(di) + Math.Abs(dj) != 1)
            {
                return false;
            }
        }

        return true;
    }

    [Fact]
    public void FirstWordGoesCentredOnTheBottomRowOrDownTheMiddleColumn()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 100; seed++)
        {
            GameCore board = EmptyBoard(10, 8, Words("ABCDE"), 20, seed);

            board.InsertWords(-1);

            // Level 20 allows reversed words, so the cells are sorted by position and only the
            // place is compared, not the reading direction.
            List<Point> cells = Cells(board, 0, 5).OrderBy(p => p.i).ThenBy(p => p.j).ToList();
            if (cells.All(p => p.i == 9))
            {
                // Five letters in eight columns leave two free cells on the left and one on the
                // right.
                Assert.Equal(new[] { 2, 3, 4, 5, 6 }, cells.Select(p => p.j));
                seen.Add("row");
            }
            else
            {
                Assert.All(cells, p => Assert.Equal(4, p.j));
                Assert.Equal(new[] { 5, 6, 7, 8, 9 }, cells.Select(p => p.i));
                seen.Add("column");
            }
        }

        // Both the flat and the upright placement must have turned up within the 100 seeds.
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(250, true)]
    public void OnlyLevelsFromTenOnGetReversedWords(int level, bool reversalsExpected)
    {
        int reversed = 0;
        for (int seed = 0; seed < 60; seed++)
        {
            GameCore board = EmptyBoard(10, 8, Words("CAT", "HORSE", "MOUSE", "EAGLE", "LION"), level, seed);

            board.InsertWords(-1);

            // Nothing is inserted after the last word, so it is still whole and its direction can
            // be read. Later insertions may have pushed earlier words apart.
            Word last = board.words[^1];
            Assert.True(IsStraightRun(Cells(board, last.no, last.word.Length), out bool forward));
            reversed += forward ? 0 : 1;
        }

        Assert.Equal(reversalsExpected, reversed > 0);
    }

    [Fact]
    public void KeptWordIsInsertedLastAsAStraightRun()
    {
        for (int seed = 0; seed < 60; seed++)
        {
            GameCore board = EmptyBoard(12, 10, Words("ARROW", "BOW", "QUIVER", "TARGET", "FLETCH", "STRING", "NOCK"), 30, seed);

            // The argument is a word number: 3 is TARGET, six letters long. The other tests here
            // pass -1, which matches no word.
            board.InsertWords(3);

            Assert.Equal(3, board.words[^1].no);
            Assert.True(IsStraightRun(Cells(board, 3, 6), out _), string.Join("\n", Rows(board)));
            Assert.True(board.FindCanRemove()[3]);
        }
    }

    /// <summary>
    /// The expected number is that of distinct lengths: 3, 4, 5, 3 gives 3, while three words of
    /// length 3 give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ABC", "DEFG", "HIJKL", "MNO" }, 3)]
    [InlineData(new[] { "ABC", "DEF", "GHIJ" }, 2)]
    [InlineData(new[] { "ABC", "DEF", "GHI" }, 1)]
    public void WordListsFollowTheNewOrderAndCountTheDistinctLengths(string[] texts, int countLenth)
    {
        GameCore board = EmptyBoard(10, 8, Words(texts), 20, 7);

        board.InsertWords(-1);

        Assert.Equal(board.words, board.wordsCount);
        // The generator reorders the words, so both sides are sorted before comparing.
        Assert.Equal(texts.Order(), board.words.Select(w => w.word).Order());
        Assert.Equal(countLenth, board.countLenth);
        // The words of distinct lengths go last.
        Assert.Equal(countLenth, board.words.TakeLast(countLenth).Select(w => w.word.Length).Distinct().Count());
    }

    [Fact]
    public void HorizontalWordsNeedSupportUnderEveryLetterAndNeverSitOnACompleteHorizontalWord()
    {
        GameCore board = Make(
            new[] { "......", "......", "AB.CDE" },
            new[] { "AB", "CDE", "XY" });
        Label(board, 0, 2, 0, 0, 1);
        Label(board, 1, 2, 3, 0, 1);

        // Row 1 lies on AB and CDE, both complete horizontal words: nothing may go on them.
        Assert.Empty(board.GetInsertHorizontalJs(2, 1));
        // On the bottom row a word touches or overlaps the block, from just left of it to just right of it.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, board.GetInsertHorizontalJs(2, 2));

        // Number 9 belongs to no listed word; it is enough that D no longer shares a label with C
        // and E. Start 0 stays out because AB is still whole, and starts 1 and 2 because the gap
        // at column 2 gives no support.
        board.data[2, 4].no = 9;
        // With CDE broken up, columns 3 and 4 carry letters of different words and can take a word of two.
        Assert.Equal(new[] { 3, 4 }, board.GetInsertHorizontalJs(2, 1));
    }

    /// <summary>
    /// Each word is longer than both sides of its grid: 11 letters against 10 by 8, and 4 against 3
    /// by 3. In the second case the 7 letters would fit into the 9 cells, so it is the length that
    /// rejects the word.
    /// </summary>
    [Theory]
    [InlineData(10, 8, "ABCDEFGHIJK")]
    [InlineData(3, 3, "ABCD")]
    public void AWordThatNoPlacementCanTakeIsRejectedAtOnce(int height, int width, string word)
    {
        GameCore board = EmptyBoard(height, width, Words("CAT", word), 20, 1);

        var error = Assert.Throws<LayoutException>(() => board.InsertWords(-1));

        Assert.Contains(word, error.Message);
        Assert.Contains("level 20", error.Message);
    }

    [Fact]
    public void ResetWordsLaysOutOnlyTheRemainingWords()
    {
        GameCore board = EmptyBoard(10, 8, Words("ARROW", "BOW", "QUIVER", "TARGET"), 20, 3);
        board.InsertWords(-1);
        // Only the list of remaining words shrinks; the full list keeps its four entries, as
        // asserted below.
        board.wordsCount.RemoveAll(w => w.word == "BOW");

        board.ResetWords(-1);

        AssertLabelling(board);
        Assert.DoesNotContain(board.data.Cast<Status>(), cell => cell.no >= 0 && board.GetWord(cell.no) == "BOW");
        Assert.Equal(4, board.words.Count);
        // ARROW, QUIVER and TARGET have 5 + 6 + 6 = 17 letters.
        Assert.Equal(17, board.data.Cast<Status>().Count(cell => !cell.IsEmpty));
    }

    [Fact]
    public void TheGamesClockSeededGeneratorsLayOutToo()
    {
        // No random sources are passed, so this goes through the constructor that supplies its
        // own.
        var board = new GameCore(GameCore.EmptyGrid(10, 8), Words("ARROW", "BOW", "QUIVER", "TARGET", "NOCK"), 20);

        board.InsertWords(-1);
        // A second run on the filled board must replace the first layout: the count stays at 5 + 3
        // + 6 + 6 + 4 = 24 letters.
        board.InsertWords(-1);

        AssertLabelling(board);
        Assert.Equal(24, board.data.Cast<Status>().Count(cell => !cell.IsEmpty));
    }
}
