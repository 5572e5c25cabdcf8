/*
 * Pins the numbers that steer board generation, row by row, by passing plain counts to static
 * LayoutRules and LevelLayout methods. No board, clock or random source takes part, so a failure
 * points straight at a formula. Many rows sit in pairs on both sides of a step.
 */
using Trelva.Game.Board;

namespace Trelva.Game.Tests.Board;

/// <summary>The thresholds at the edges where they change.</summary>
public class LayoutRulesTests
{
    /// <summary>
    /// With 9 words at level 50, 49 letters demand 4 crossings and 50 demand 6, yet 8 words stay at
    /// 4 even with 60 letters, so both counts must be high enough.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 20, 2)]
    [InlineData(50, 8, 49, 4)]
    [InlineData(50, 8, 60, 4)]
    [InlineData(50, 9, 49, 4)]
    [InlineData(50, 9, 50, 6)]
    [InlineData(99, 12, 80, 9)]
    [InlineData(100, 10, 80, 7)]
    [InlineData(100, 11, 59, 8)]
    [InlineData(100, 11, 60, 11)]
    public void NewLevelCrossing(int level, int words, int letters, int expected)
    {
        Assert.Equal(expected, LayoutRules.NewLevelMinCross(level, words, letters));
    }

    [Theory]
    [InlineData(0, 5, 20, 2)]
    [InlineData(99, 8, 60, 4)]
    [InlineData(99, 9, 49, 4)]
    [InlineData(99, 9, 50, 6)]
    [InlineData(100, 10, 80, 7)]
    [InlineData(100, 11, 59, 8)]
    [InlineData(100, 11, 60, 11)]
    public void CrossingOfAShuffleBeforeAnyWordWasFound(int level, int words, int letters, int expected)
    {
        Assert.Equal(expected, LayoutRules.UnplayedResetMinCross(level, words, letters));
    }

    /// <summary>
    /// From 3 to 8 remaining words the crossings fit the count minus two; at 9 they jump to the
    /// full count.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 1, 2)]
    [InlineData(4, 2, 2)]
    [InlineData(5, 3, 3)]
    [InlineData(8, 6, 3)]
    [InlineData(9, 9, 3)]
    [InlineData(12, 12, 3)]
    public void CrossingAndReadableWordsOfAShuffleAfterSomeWereFound(int remaining, int minCross, int maxRemovable)
    {
        Assert.Equal(minCross, LayoutRules.PlayedResetMinCross(remaining));
        Assert.Equal(maxRemovable, LayoutRules.PlayedResetMaxRemovable(remaining));
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(14, 3)]
    public void ReadableWordsOfANewLayout(int words, int expected)
    {
        Assert.Equal(expected, LayoutRules.MaxRemovable(words));
    }

    /// <summary>
    /// At 50 letters a shuffle may narrow to 4 of 8 columns; from 51 it may give up one column.
    /// </summary>
    [Theory]
    [InlineData(50, 8, 4, 8)]
    [InlineData(51, 9, 8, 9)]
    [InlineData(70, 9, 8, 9)]
    [InlineData(71, 10, 9, 10)]
    public void GridWidthAndShuffleWidthFollowTheLetters(int letters, int columns, int minWidth, int maxWidth)
    {
        Assert.Equal(columns, LevelLayout.GridWidth(letters));
        Assert.Equal((minWidth, maxWidth), LayoutRules.PlayedResetWidth(letters));
    }

    /// <summary>
    /// Up to level 9 the height is max(longest, 7) + 1, so a 5-letter word gives 8. From level 10
    /// it is width + 2, and the 12-letter word leaves 9 columns at 11 rows.
    /// </summary>
    [Theory]
    [InlineData(8, 9, 9, 10)]
    [InlineData(8, 5, 9, 8)]
    [InlineData(8, 9, 10, 10)]
    [InlineData(10, 3, 10, 12)]
    [InlineData(9, 12, 250, 11)]
    public void GridHeight(int width, int longestWord, int level, int expected)
    {
        Assert.Equal(expected, LevelLayout.GridHeight(width, longestWord, level));
    }

    /// <summary>
    /// Height may exceed width by two at most, and width may not exceed height.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 7, true)]
    [InlineData(5, 8, false)]
    [InlineData(6, 5, false)]
    public void Shape(int usedWidth, int usedHeight, bool holds)
    {
        Assert.Equal(holds, LayoutRules.ShapeHolds(usedWidth, usedHeight));
    }
}
