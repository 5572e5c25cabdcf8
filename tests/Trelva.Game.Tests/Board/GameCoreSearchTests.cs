/*
 * Covers how the board reads words: turning a drag into a selection, matching its text against the
 * list, and finding which words can be removed, which one to hint at and which one to target. The
 * grids are drawn by hand, so that the expected words can be checked by eye. Matching goes by the
 * letters in the cells; labels are added only in the tests that weigh one removal against another.
 */
using Trelva.Game.Board;
using static Trelva.Game.Tests.Board.BoardFixtures;

namespace Trelva.Game.Tests.Board;

public class GameCoreSearchTests
{
    /// <summary>
    /// Column 2 reads A, B, E, F from row 1 down and row 2 reads B, C, D, so a drag from the B can
    /// go either way.
    /// </summary>
    private static readonly string[] Block =
    {
        ".....",
        "..A..",
        "..BCD",
        "..E..",
        "..F..",
    };

    [Theory]
    // Vertical dominates, the current cell is projected onto the anchor's column.
    [InlineData(2, 2, 4, 3, "BEF")]
    // A tie is horizontal.
    [InlineData(2, 2, 3, 3, "BC")]
    // From an empty cell above the column, downwards: the selection starts at the first letter.
    [InlineData(0, 2, 3, 2, "ABE")]
    // Upwards, in drag order.
    [InlineData(4, 2, 1, 2, "FEBA")]
    // Right to left.
    [InlineData(2, 4, 2, 2, "DCB")]
    public void DragSelectsAStraightRunInDragOrder(int i1, int j1, int i2, int j2, string expected)
    {
        GameCore board = Make(Block, new[] { "A" });

        board.GetStartAndEnd(new Point(i1, j1), new Point(i2, j2));

        Assert.Equal(expected, board.GetString());
        Assert.Equal(board.points[0], board.start);
        // The end is the last selected cell, not the point dragged to: a drag from (2, 2) to (4,
        // 3) ends at (4, 2).
        Assert.Equal(board.points[^1], board.end);
    }

    [Fact]
    public void DragAcrossAGapStopsBeforeIt()
    {
        GameCore board = Make(new[] { "AB.CD" }, new[] { "ABCD" });

        // The row holds all the letters of ABCD, but the empty column 2 cuts the selection to AB,
        // which is not a listed word.
        board.GetStartAndEnd(new Point(0, 0), new Point(0, 4));

        Assert.Equal("AB", board.GetString());
        Assert.False(board.CompareString(out _));
    }

    [Fact]
    public void DragOverEmptyCellsOnlySelectsNothing()
    {
        GameCore board = Make(new[] { "...", "ABC" }, new[] { "ABC" });

        board.GetStartAndEnd(new Point(0, 0), new Point(0, 2));

        // A null start marks that nothing is selected; the points are left empty along with it.
        Assert.Null(board.start);
        Assert.Empty(board.points);
    }

    [Theory]
    [InlineData(0, 0, 0, 2, false)]
    [InlineData(0, 2, 0, 0, true)]
    public void AReversedWordMatchesOnlyRightToLeft(int i1, int j1, int i2, int j2, bool matches)
    {
        GameCore board = Make(new[] { "TAC" }, new[] { "CAT" });

        board.GetStartAndEnd(new Point(i1, j1), new Point(i2, j2));

        Assert.Equal(matches, board.CompareString(out int no));
        // A failed match reports -1, so that it cannot be mistaken for word 0.
        Assert.Equal(matches ? 0 : -1, no);
    }

    [Fact]
    public void WordsAreRemovableInAllFourDirectionsWhateverTheirLabels()
    {
        // No cell is labelled here, so the search can rely on nothing but the letters.
        GameCore board = Make(
            new[] { "TOD", "ANO", "CAG" },
            new[] { "CAT", "DOG", "NO", "TON", "XYZ" });

        bool[] flags = board.FindCanRemove();

        // CAT reads upwards, DOG downwards, NO to the right; TON and XYZ stand nowhere in a line.
        Assert.Equal(new[] { true, true, true, false, false }, flags);
        // The points come in letter order, C first, although the word runs up the grid.
        Assert.Equal(new[] { new Point(2, 0), new Point(1, 0), new Point(0, 0) }, board.GetCanRemovePoints(0));
        Assert.Empty(board.GetCanRemovePoints(3));
    }

    [Fact]
    public void TargetIsTheWordThatLeavesFewerRemovableWordsWhileTheHintIsTheLowerNumber()
    {
        // Removing CDF (word 0) drops E onto G, so AB and EG stay readable; removing AB (word 1) leaves nothing.
        GameCore board = Make(
            new[] { "..E.", "CDF.", "ABG." },
            new[] { "CDF", "AB", "EG" });
        Label(board, 0, 1, 0, 0, 1);
        Label(board, 1, 2, 0, 0, 1);
        // Step (2, 0) jumps over the F between E and G, so EG cannot be read until that F is gone.
        Label(board, 2, 0, 2, 2, 0);
        Assert.Equal(new[] { true, true, false }, board.FindCanRemove());

        // Removing word 0 leaves two readable words. Removing word 1 drops C and D to the bottom
        // row away from F, which leaves none, so word 1 wins.
        Assert.Equal(1, board.GetCanRemoveCount());
        Assert.Equal("CDF", board.GetHint());
        // Trying out the removals must leave the board itself as it was.
        Assert.Equal(new[] { "..E.", "CDF.", "ABG." }, Rows(board));
    }

    [Fact]
    public void OnATieTheTargetIsTheLowerNumber()
    {
        GameCore board = Make(new[] { "AB.CD" }, new[] { "CD", "AB" });
        Label(board, 0, 0, 3, 0, 1);
        Label(board, 1, 0, 0, 0, 1);

        // Removing either word leaves the other one readable, one each, so number 0 wins although
        // AB stands further left.
        Assert.Equal(0, board.GetCanRemoveCount());
    }

    [Fact]
    public void NothingRemovableGivesNoHintAndNoTarget()
    {
        GameCore board = Make(new[] { "AB" }, new[] { "XY" });

        Assert.Equal("", board.GetHint());
        Assert.Equal(-1, board.GetCanRemoveCount());
    }

    [Theory]
    // Lengths 3, 3, 3, 4: two share a length with an earlier one.
    [InlineData(new[] { "ABC", "DEF", "GHI", "JKLM" }, 0, true)]
    [InlineData(new[] { "ABC", "DEF", "GHI", "JKLM" }, 2, false)]
    [InlineData(new[] { "ABC", "DEF", "GHI", "JKL", "MNO" }, 0, false)]
    public void LengthRuleCountsRemovableWordsSharingALength(string[] words, int countLenth, bool holds)
    {
        GameCore board = Make(new[] { "A" }, words);
        // No insertion has run, so countLenth is set by hand. Two words sharing a length pass with
        // 0 and fail with 2, while the third case has four such words and fails even with 0.
        board.countLenth = countLenth;

        Assert.Equal(holds, board.CheckCanRemoves(Enumerable.Repeat(true, words.Length).ToArray()));
    }
}
