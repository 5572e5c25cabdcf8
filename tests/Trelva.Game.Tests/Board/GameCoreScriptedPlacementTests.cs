using Trelva.Game.Board;
using static Trelva.Game.Tests.Board.BoardFixtures;

namespace Trelva.Game.Tests.Board;

/// <summary>
/// Runs of the generator with chosen coins, traced by hand: every branch, draw and retry shows in the grid, in the
/// number of coins drawn and in the crossing score.
/// </summary>
public class GameCoreScriptedPlacementTests
{
    // Word order with the first word always drawn: GH goes apart as the first of its length, so AB, CD, EF, GH and
    // then the kept Z. AB lies centred on the bottom row (coin 0: horizontal); CD and EF are slid under the A
    // (coins 0.99: vertical, then lift first), which pushes A up and breaks AB; GH lands on F and B and breaks EF;
    // Z goes on top of the A.
    private static readonly double[] Coins = { 0, 0, 0, 0.99, 0.99, 0, 0.99, 0.99 };

    public static TheoryData<string[], string[], int, int> Runs => new()
    {
        {
            // Four words: Z is the last word but only the fourth, so three removable words (CD, EF, Z) are too
            // many; it is undone five times and then accepted.
            new[] { "EF", "AB", "CD", "Z" },
            new[] { "........", "........", "........", "........", "...Z....", "...A....", "...C....", "...D....", "...E....", "...FB..." },
            2 + 3 + 3 + 6 * 2,
            2
        },
        {
            // Five words: the fifth and last word may leave three removable words (CD, GH, Z) and is kept at once.
            new[] { "GH", "AB", "CD", "EF", "Z" },
            new[] { "........", "........", "........", "...Z....", "...A....", "...C....", "...D....", "...E....", "...GH...", "...FB..." },
            2 + 3 + 3 + 2 + 2,
            4
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void PlacementFollowsTheCoinsAndUndoesTooManyRemovableWords(string[] texts, string[] expected, int coins, int crossPoint)
    {
        var random = new ScriptedRandomSources(Coins);
        var board = new GameCore(GameCore.EmptyGrid(10, 8), Words(texts), 0, random);

        board.InsertWords(texts.Length - 1);

        Assert.Equal(expected, Rows(board));
        Assert.Equal(coins, random.CoinsDrawn);
        Assert.Equal(1, random.PlacementRuns);
        Assert.Equal(crossPoint, board.crossPoint);
        AssertLabelling(board);
    }

    [Theory]
    // Single letters are always removable: from the third word on every placement leaves too many and is undone
    // five times before it is kept (one attempt draws two coins: reversal and direction, both 0: horizontal).
    [InlineData(2, 1 + 1)]
    [InlineData(3, 1 + 1 + 6)]
    [InlineData(4, 1 + 1 + 6 + 6)]
    [InlineData(5, 1 + 1 + 6 + 6 + 6)]
    [InlineData(6, 1 + 1 + 6 + 6 + 6 + 6)]
    public void APlacementIsUndoneAtMostFiveTimesInARow(int count, int attempts)
    {
        var random = new ScriptedRandomSources();
        string[] texts = "ABCDEF".Take(count).Select(c => c.ToString()).ToArray();
        var board = new GameCore(GameCore.EmptyGrid(10, 8), Words(texts), 0, random);

        board.InsertWords(-1);

        Assert.Equal(2 * attempts, random.CoinsDrawn);
        Assert.Equal(count, board.data.Cast<Status>().Count(cell => !cell.IsEmpty));
        Assert.All(board.FindCanRemove(), Assert.True);
    }
    [Theory]
    // Reversal coin, then direction coin (below 0.5: flat, centred on the bottom row; else down the middle column).
    [InlineData(20, 0.6, 0.0, new[] { "........", "........", "........", "...CBA.." })]
    [InlineData(20, 0.5, 0.0, new[] { "........", "........", "........", "...ABC.." })]
    [InlineData(9, 0.9, 0.0, new[] { "........", "........", "........", "...ABC.." })]
    [InlineData(10, 0.9, 0.5, new[] { "........", "....C...", "....B...", "....A..." })]
    [InlineData(0, 0.9, 0.99, new[] { "........", "....A...", "....B...", "....C..." })]
    public void OnlyLevelsFromTenOnReverseAndTheFirstWordStandsInTheMiddle(int level, double reversal, double direction, string[] expected)
    {
        var board = new GameCore(GameCore.EmptyGrid(4, 8), Words("ABC"), level, new ScriptedRandomSources(reversal, direction));

        board.InsertWords(-1);

        Assert.Equal(expected, Rows(board));
        AssertLabelling(board);
    }
}
