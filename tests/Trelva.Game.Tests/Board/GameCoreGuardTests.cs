using Trelva.Game.Board;
using static Trelva.Game.Tests.Board.BoardFixtures;

namespace Trelva.Game.Tests.Board;

/// <summary>Where the board stops at the grid's edge or refuses what no grid can hold, instead of failing.</summary>
public class GameCoreGuardTests
{
    /// <summary>A board whose every cell carries a label of its own (row * 10 + column), so no two cells share a word.</summary>
    private static GameCore Distinct(string[] rows)
    {
        GameCore board = Make(rows, new[] { "A" });
        for (int r = 0; r < board.dataHeight; r++)
        {
            for (int c = 0; c < board.dataWidth; c++)
            {
                if (!board.data[r, c].IsEmpty)
                {
                    board.data[r, c].no = r * 10 + c;
                    board.data[r, c].l = 0;
                }
            }
        }

        return board;
    }

    public static TheoryData<string[], int, int, int, bool> VerticalStarts => new()
    {
        // The word reaches the bottom row.
        { new[] { "...", "...", ".D.", ".C.", "AB." }, 3, 1, 2, true },
        // No letter where the word ends: nothing is shifted.
        { new[] { "...", "...", ".D.", ".C.", "AB." }, 0, 2, 2, true },
        // The row the word ends in would shift onto nothing (no letter under its first gap).
        { new[] { "...", "...", ".D.", ".C.", "AB." }, 1, 1, 2, false },
        // Supported, but the check of the cells below the word looks at the cell under the word itself: always no.
        { new[] { "...", "...", ".D.", ".C.", "AB." }, 2, 1, 2, false },
        // The row the word ends in is full up to column 0: there is no gap to shift into.
        { new[] { "...", "...", ".D.", "EC.", "AB." }, 2, 1, 2, false },
        { new[] { "....", "....", "X...", "YZ..", "PQR." }, 1, 0, 2, false },
        // A row of letters that reaches column 0 above the word's end.
        { new[] { "..", "XY", ".Z", "PQ", "RS" }, 1, 1, 2, false },
    };

    [Theory]
    [MemberData(nameof(VerticalStarts))]
    public void VerticalStartCheckStaysInsideTheGrid(string[] rows, int y, int j, int length, bool expected)
    {
        GameCore board = Distinct(rows);

        Assert.Equal(expected, board.CheckInsertVerticalStart(y, j, length));
    }

    [Theory]
    // Dragged past the right edge and past the bottom: the selection ends at the edge.
    [InlineData(new[] { ".....", "..A..", "..BCD" }, 2, 2, 2, 9, "BCD")]
    [InlineData(new[] { "..A..", "..B..", "..C.." }, 0, 2, 7, 2, "ABC")]
    // Dragged past the left edge and past the top.
    [InlineData(new[] { "ABC..", "....." }, 0, 2, 0, -4, "CBA")]
    [InlineData(new[] { "A....", "B....", "C...." }, 2, 0, -3, 0, "CBA")]
    public void ADragBeyondTheGridStopsAtItsEdge(string[] rows, int i1, int j1, int i2, int j2, string expected)
    {
        GameCore board = Make(rows, new[] { "A" });

        board.GetStartAndEnd(new Point(i1, j1), new Point(i2, j2));

        Assert.Equal(expected, board.GetString());
        Assert.Equal(board.points[^1], board.end);
    }

    [Theory]
    // The grid is too low for the long word, but wide enough to lay it flat (a trimmed grid in a shuffle).
    [InlineData(3, 8, "ABCDEFG")]
    [InlineData(4, 9, "ABCDEFGHI")]
    public void AWordTallerThanTheGridIsLaidFlat(int height, int width, string longWord)
    {
        for (int seed = 0; seed < 40; seed++)
        {
            var board = new GameCore(GameCore.EmptyGrid(height, width), Words(longWord, "CAT", "DOG"), 20, new SeededRandomSources(seed));

            board.ResetWords(-1);

            AssertLabelling(board);
            int no = board.GetWordNo(longWord);
            Assert.Equal(longWord.Length, board.data.Cast<Status>().Count(cell => cell.no == no));
        }
    }

    [Fact]
    public void WordsThatCanNeverBeLaidOutEndTheRestartsWithAnError()
    {
        // One row of four cells: the first two-letter word goes flat in the middle, and then there is no room
        // for the second flat word and no height for an upright one, whatever the coins say.
        var board = new GameCore(GameCore.EmptyGrid(1, 4), Words("AB", "CD"), 20, new SeededRandomSources(1));

        var error = Assert.Throws<LayoutException>(() => board.InsertWords(-1));

        Assert.Contains("level 20", error.Message);
        Assert.Contains(GameCore.MaxRestarts.ToString(), error.Message);
    }

    [Theory]
    [InlineData(2, 3, new[] { "ABCD", "XY" })]
    [InlineData(2, 3, new[] { "ABC", "XYZ", "Q" })]
    public void MoreLettersThanCellsOrAWordLongerThanBothSidesAreRejectedAtOnce(int height, int width, string[] texts)
    {
        var board = new GameCore(GameCore.EmptyGrid(height, width), Words(texts), 20, new SeededRandomSources(1));

        Assert.Throws<LayoutException>(() => board.ResetWords(-1));
        Assert.All(board.data.Cast<Status>(), cell => Assert.True(cell.IsEmpty));
    }
}
