/*
 * Exercises single board operations on tiny hand-drawn grids: removing a selection, relabelling,
 * gravity, cloning, trimming and measuring. Each test draws its grid with Make, adds labels only
 * where the operation depends on them, calls the operation and compares the redrawn rows or the
 * measured numbers. Cells drawn by Make start with label -1, -1, so a test that needs a word's
 * letters tracked has to label them first. No generator run is involved, which keeps the expected
 * grids readable by hand.
 */
using Trelva.Game.Board;
using static Trelva.Game.Tests.Board.BoardFixtures;

namespace Trelva.Game.Tests.Board;

public class GameCoreMechanicsTests
{
    [Fact]
    public void PointsAreEqualByValueAndPrintTheirCoordinates()
    {
        var map = new Dictionary<Point, string> { [new Point(2, 3)] = "gold" };

        Assert.Equal("gold", map[new Point(2, 3)]);
        Assert.True(new Point(2, 3) == new Point(2, 3));
        Assert.NotEqual(new Point(2, 3), new Point(3, 2));
        Assert.Equal("(i:2,j:3)", new Point(2, 3).ToString());
    }

    [Fact]
    public void OneCellSelectionIsWalkedAsARow()
    {
        // Start and end are set directly, without GetStartAndEnd, so the removal has only these
        // two equal points to work from. With no direction to derive from them, the walk must
        // still clear one cell and strike A off the remaining words.
        GameCore board = Make(new[] { "A.", "BC" }, new[] { "A" });
        board.start = new Point(0, 0);
        board.end = new Point(0, 0);

        board.RemoveWord();

        Assert.Equal(new[] { "..", "BC" }, Rows(board));
        Assert.Empty(board.wordsCount);
    }

    [Fact]
    public void RemovingTextThatMatchesNoWordEmptiesTheCellsOnly()
    {
        // XYZ is not in the list, so the letters go but ABC stays among the remaining words.
        GameCore board = Make(new[] { "XYZ" }, new[] { "ABC" });
        board.GetStartAndEnd(new Point(0, 0), new Point(0, 2));

        board.RemoveWord();

        Assert.Equal(new[] { "..." }, Rows(board));
        Assert.Single(board.wordsCount);
    }

    [Fact]
    public void RemovingOneOfTwoEqualWordsTakesTheLaterOne()
    {
        GameCore board = Make(new[] { "AB", "AB" }, new[] { "AB", "AB" });
        board.GetStartAndEnd(new Point(1, 0), new Point(1, 1));

        board.RemoveWord();

        // Both words read AB, and the selected cells carry no labels that could tell them apart.
        // The survivor has number 0, so entry 1 was taken.
        Assert.Equal(0, Assert.Single(board.wordsCount).no);
    }

    [Fact]
    public void RelabellingLetsAWordBeSpelledWithOtherWordsLetters()
    {
        // TO is laid out down column 0; OX uses the O of row 1 and the X beside it. The player reads TO along row 0.
        GameCore board = Make(new[] { "TO", "OX" }, new[] { "TO", "OX" });
        Label(board, 0, 0, 0, 1, 0);
        Label(board, 1, 1, 0, 0, 1);
        // The second Label call overwrote TO's label on the O at (1, 0). These four lines give
        // that cell back to TO as letter 1 and make the O at (0, 1) letter 0 of OX, so each label
        // again stands in one cell.
        board.data[0, 1].no = 1;
        board.data[0, 1].l = 0;
        board.data[1, 0].no = 0;
        board.data[1, 0].l = 1;
        board.GetStartAndEnd(new Point(0, 0), new Point(0, 1));
        Assert.True(board.FindCanRemove()[0]);
        Assert.True(board.CompareString(out int no));

        // Exchanges the labels of the two O cells: (0, 1) becomes letter 1 of TO and (1, 0) letter
        // 0 of OX. Without this step, removing row 0 would take a letter labelled for OX and leave
        // behind one labelled for TO.
        board.CheckRemoveWord(no);

        Assert.Equal((0, 1), (board.data[0, 1].no, board.data[0, 1].l));
        AssertLabelling(board);
        board.RemoveWord();
        board.ClearStartAndEnd();
        board.GravityVerticalMove();
        Assert.Equal(new[] { "..", "OX" }, Rows(board));
        AssertLabelling(board);
    }

    [Fact]
    public void SearchAndSwapFailsWithEWhenNoCellCarriesTheLabel()
    {
        GameCore board = Make(new[] { "AB" }, new[] { "AB" });
        Label(board, 0, 0, 0, 0, 1);

        // AB has letters 0 and 1 only, so a search for letter 5 finds no cell to swap with.
        var error = Assert.Throws<InvalidOperationException>(() => board.SearchAndSwap(0, 0, 0, 5));

        Assert.Equal("E", error.Message);
    }

    /// <summary>
    /// In the first case X falls two rows in a single call. In the second, B drops from row 0 to
    /// row 2 while A moves one row and column 2 already rests.
    /// </summary>
    [Theory]
    [InlineData(new[] { "X", ".", ".", "Y" }, new[] { ".", ".", "X", "Y" })]
    [InlineData(new[] { "AB.", "..C", "D.E" }, new[] { "...", "A.C", "DBE" })]
    public void VerticalGravityPacksEveryColumnInOnePass(string[] before, string[] after)
    {
        GameCore board = Make(before, new[] { "A" });

        board.GravityVerticalMove();

        Assert.Equal(after, Rows(board));
        Assert.False(board.HasVerticalMove());
    }

    /// <summary>
    /// Columns close up to the right, against the rightmost occupied one: in "A..B.C" C stays, B
    /// moves one column and A three. Empty columns outside the letters are not gaps, so "A." and
    /// ".AB.." stay as they are.
    /// </summary>
    [Theory]
    [InlineData("A.B.", ".AB.")]
    [InlineData("A..B.C", "...ABC")]
    [InlineData(".AB..", ".AB..")]
    [InlineData("A.", "A.")]
    [InlineData(".A", ".A")]
    public void HorizontalGravityClosesOnlyInnerGaps(string before, string after)
    {
        GameCore board = Make(new[] { before }, new[] { "A" });

        board.GravityHorizontalMove();

        Assert.Equal(new[] { after }, Rows(board));
    }

    [Fact]
    public void HorizontalGravityCarriesWholeColumns()
    {
        // Column 2 is the gap. Columns 0 and 1 each move one to the right, and A travels with the
        // B beneath it.
        GameCore board = Make(new[] { "A...", "BC.D" }, new[] { "A" });

        board.GravityHorizontalMove();

        Assert.Equal(new[] { ".A..", ".BCD" }, Rows(board));
    }

    [Fact]
    public void CloneIsDeepAndDropsTheGeneratorData()
    {
        GameCore board = Make(new[] { "AB" }, new[] { "AB" });
        Label(board, 0, 0, 0, 0, 1);
        board.countLenth = 2;
        board.crossPoint = 4;
        board.RefreshWordDatas();
        board.GetStartAndEnd(new Point(0, 0), new Point(0, 1));

        // The generator's countLenth and wordDatas are reset even though both were filled above,
        // while crossPoint and the selected points carry over. The edits that follow touch only
        // the clone; the last three assertions would fail if cells, words or the remaining list
        // were shared.
        GameCore clone = board.GameClone();
        clone.data[0, 0].c = 'Z';
        clone.words[0].word = "ZZ";
        clone.wordsCount.Clear();

        Assert.Equal(0, clone.countLenth);
        Assert.Null(clone.wordDatas);
        Assert.Equal(4, clone.crossPoint);
        Assert.Equal(board.points, clone.points);
        Assert.Equal('A', board.data[0, 0].c);
        Assert.Equal("AB", board.words[0].word);
        Assert.Single(board.wordsCount);
    }

    [Fact]
    public void TrimmingKeepsTheLetterBlockAndItsShape()
    {
        // Letters in rows 3..7 and columns 2..6 of an 8 x 10 grid.
        var rows = new string[8];
        for (int r = 0; r < 8; r++)
        {
            // Each block row is 2 empty cells, 5 block cells and 3 empty cells, which makes the
            // width of 10. The dots inside "A...." and "G...H" must survive the trimming.
            rows[r] = r < 3 ? ".........." : "..".PadRight(2) + (r == 3 ? "A...." : r == 7 ? "BCDEF" : "G...H") + "...";
        }

        GameCore board = Make(rows, new[] { "A" });

        board.CutData();

        Assert.Equal((5, 5), (board.dataHeight, board.dataWidth));
        Assert.Equal(new[] { "A....", "G...H", "G...H", "G...H", "BCDEF" }, Rows(board));
    }

    [Theory]
    // A letter above an empty bottom cell at the right edge of the block still counts: the box is that of all letters.
    [InlineData(new[] { "....", "..C.", ".AB.", ".D.." }, new[] { ".C", "AB", "D." })]
    [InlineData(new[] { ".....", "...E.", ".A...", ".BC.." }, new[] { "..E", "A..", "BC." })]
    [InlineData(new[] { "...", "..." }, new string[0])]
    public void TrimmingKeepsEveryLetter(string[] rows, string[] expected)
    {
        GameCore board = Make(rows, new[] { "A" });

        board.CutData();

        Assert.Equal(expected, Rows(board));
        Assert.Equal(expected.Length, board.dataHeight);
        // A board without letters trims to 0 by 0, and then there is no first row to take a width
        // from.
        Assert.Equal(expected.Length == 0 ? 0 : expected[0].Length, board.dataWidth);
    }

    /// <summary>
    /// The span runs from the first to the last occupied bottom column with gaps included, so
    /// "AB.C" measures 4. The inner gap leaves the measured offset at 0 but makes
    /// GetHorizontalOffset 1. With "..AB" both give -2, and on an empty board of width 4 they part
    /// again, 0 against -4.
    /// </summary>
    [Theory]
    [InlineData(new[] { "....", ".AB." }, 1, 2, 0, 0)]
    [InlineData(new[] { "A...", "AB.C" }, 2, 4, 0, 1)]
    [InlineData(new[] { "....", "..AB" }, 1, 2, -2, -2)]
    [InlineData(new[] { "....", "...." }, 0, 0, 0, -4)]
    public void MeasuresTheBlock(string[] rows, int height, int span, int offset, int horizontalOffset)
    {
        GameCore board = Make(rows, new[] { "A" });

        board.HasBottomValue(out int measuredSpan, out int measuredOffset);

        Assert.Equal(height, board.GetValuesHeight());
        Assert.Equal(span, measuredSpan);
        Assert.Equal(offset, measuredOffset);
        Assert.Equal(horizontalOffset, board.GetHorizontalOffset());
    }
    [Fact]
    public void WordDatasRemembersWhereEachLetterWasLastSeen()
    {
        GameCore board = Make(new[] { "AB.", "..C" }, new[] { "ABC", "XY" });
        board.data[0, 0].Set('A', 0, 0);
        board.data[0, 1].Set('B', 0, 1);
        board.data[1, 2].Set('C', 0, 2);

        board.RefreshWordDatas();

        Assert.Equal(new[] { new Point(0, 0), new Point(0, 1), new Point(1, 2) }, board.wordDatas![0]);
        // A word with no labelled cell still gets one entry per letter, each holding the
        // no-position value.
        Assert.Equal(new[] { Point.NoPosition(), Point.NoPosition() }, board.wordDatas[1]);
        // One extra step between B and C; XY has never been seen.
        Assert.Equal(1, board.CalculateCross(0));
        Assert.Equal(0, board.CalculateCross(1));

        // A goes (found with another word, say) and C falls in beside B: A keeps its last place.
        board.data[0, 0].Clear();
        board.Swap(1, 2, 0, 2);
        board.RefreshWordDatas();

        Assert.Equal(new[] { new Point(0, 0), new Point(0, 1), new Point(0, 2) }, board.wordDatas[0]);
        // The emptied cell of A still counts through its remembered place: (0, 0), (0, 1), (0, 2)
        // are single steps, so no extra step is left.
        Assert.Equal(0, board.CalculateCross(0));
    }
}
