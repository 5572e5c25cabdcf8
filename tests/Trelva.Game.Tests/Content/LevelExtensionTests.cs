/*
 * Checks that LevelExtension.Extend lengthens a level list in place when the player nears its end,
 * by appending copies picked by a fixed-seed generator. The tests build numbered levels with
 * MakeLevels, run Extend, then recompute the picks with the runtime's seeded Random to get the
 * expected order. Levels and tips are parallel lists, so both must grow together. LogCapture holds
 * the line that Extend writes once its draws have run.
 */
using Trelva.Game.Shell;
using Trelva.Game.Board;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

public sealed class LevelExtensionTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the isolation runs again before every
    /// one of them.
    /// </summary>
    public LevelExtensionTests() => ProcessState.Isolate();

    [Fact]
    public void GeneratorDrawsTheClassicSubtractiveSequence()
    {
        // The runtime's seeded Random is the same Knuth generator: an independent check of every draw.
        LevelExtensionGenerator generator = new(LevelExtension.Seed);
        Random reference = new(LevelExtension.Seed);

        for (int i = 0; i < LevelExtension.Draws; i++)
        {
            Assert.Equal(reference.Next(), generator.Next());
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void GeneratorSeedsLikeTheClassicOneForEdgeSeeds(int seed)
    {
        // Negating int.MinValue overflows an int, so a generator that takes the absolute value of
        // its seed has to treat this one apart; -7 covers the ordinary negative seed.
        LevelExtensionGenerator generator = new(seed);
        Random reference = new(seed);

        Assert.Equal(Enumerable.Range(0, 100).Select(_ => reference.Next()), Enumerable.Range(0, 100).Select(_ => generator.Next()));
    }

    [Fact]
    public void NearTheEndCopiesOfLevelsFromHundredOnAreAppendedInDrawOrder()
    {
        (List<List<Word>> levels, List<string> tips) = MakeLevels(150);
        using LogCapture log = new();

        // With 150 levels and 141 stored, 9 are left, which is just inside the range that triggers
        // the extension; 10 left does not.
        LevelExtension.Extend(levels, tips, storedLevel: 141);

        Random draws = new(LevelExtension.Seed);
        // The remainder is taken by the starting count of 150, not by the growing one, so a copy
        // is never drawn from an earlier copy. A draw ending in index 99 or lower is used up but
        // adds nothing.
        List<int> expected = Enumerable.Range(0, LevelExtension.Draws).Select(_ => draws.Next() % 150).Where(k => k >= 100).ToList();
        Assert.Equal(150 + expected.Count, levels.Count);
        Assert.Equal(levels.Count, tips.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal("TIP" + expected[i], tips[150 + i]);
            Assert.Equal(levels[expected[i]].Select(w => (w.word, w.no)), levels[150 + i].Select(w => (w.word, w.no)));
        }

        Assert.Equal(["<Admob levels>" + levels.Count], log.Lines);
    }

    [Fact]
    public void CopiesAreSeparateWordsSoSortingOneLeavesTheOriginal()
    {
        (List<List<Word>> levels, List<string> tips) = MakeLevels(150);

        LevelExtension.Extend(levels, tips, storedLevel: 200);
        // The tip names its source level: "TIP123" without its first three characters gives index
        // 123.
        int original = int.Parse(tips[150][3..]);
        levels[150][0].word = "CHANGED";

        Assert.NotEqual("CHANGED", levels[original][0].word);
    }

    [Theory]
    [InlineData(150, 140)]
    [InlineData(150, 0)]
    [InlineData(20, 10)]
    public void FarFromTheEndNothingIsAppended(int count, int storedLevel)
    {
        (List<List<Word>> levels, List<string> tips) = MakeLevels(count);

        // All three cases leave at least 10 levels to play; 150 with 140 and 20 with 10 sit
        // exactly on that limit.
        LevelExtension.Extend(levels, tips, storedLevel);

        Assert.Equal(count, levels.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(100)]
    public void WithOneToHundredLevelsTheDrawsRunButAppendNothing(int count)
    {
        (List<List<Word>> levels, List<string> tips) = MakeLevels(count);
        using LogCapture log = new();

        // A remainder by 100 or less is at most 99, so no draw reaches index 100, yet the log line
        // still appears with the unchanged count.
        LevelExtension.Extend(levels, tips, storedLevel: 5000);

        Assert.Equal((count, count), (levels.Count, tips.Count));
        Assert.Equal(["<Admob levels>" + count], log.Lines);
    }

    [Fact]
    public void WithoutLevelsThereIsNothingToDrawFrom()
    {
        (List<List<Word>> levels, List<string> tips) = MakeLevels(0);
        using LogCapture log = new();

        // A count of zero would make the remainder a division by zero, so Extend must leave before
        // drawing, and before logging.
        LevelExtension.Extend(levels, tips, storedLevel: 5000);

        Assert.Empty(levels);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TwoStartsGiveTheSameList()
    {
        (List<List<Word>> first, List<string> firstTips) = MakeLevels(130);
        (List<List<Word>> second, List<string> secondTips) = MakeLevels(130);

        LevelExtension.Extend(first, firstTips, 500);
        LevelExtension.Extend(second, secondTips, 500);

        // Without this check two lists that were never extended would also compare equal.
        Assert.True(first.Count > 130);
        Assert.Equal(firstTips, secondTips);
        Assert.Equal(first.Select(l => string.Join(' ', l)), second.Select(l => string.Join(' ', l)));
    }

    private static (List<List<Word>> Levels, List<string> Tips) MakeLevels(int count)
    {
        List<List<Word>> levels = new();
        List<string> tips = new();
        for (int i = 0; i < count; i++)
        {
            // The positions 0 and 2 leave a gap, as a dropped repeat does in a parsed level, so
            // copies must carry the stored number and not recount.
            levels.Add([new Word("W" + i, 0), new Word("X" + i, 2)]);
            tips.Add("TIP" + i);
        }

        return (levels, tips);
    }
}
