/*
 * Pins the geometry of the word list, which WordListLayout.Compute derives from the words and the
 * level number alone, with no stage needed. Words are packed into rows, the rows are sorted by
 * word length, and the letter cells are centred line by line; the bubble, praise and title
 * positions follow from the rows. Coordinates have x zero at the middle and y growing upwards, so
 * lower lines have smaller y. Some tests check exact numbers for a tiny level, others check rules
 * that must hold for many lists.
 */
using System.Numerics;
using Trelva.Game.Panels;

namespace Trelva.Game.Tests.Panels;

public sealed class WordListLayoutTests
{
    [Fact]
    public void ThreeWordsOfTheFirstLevelMakeTwoCentredLines()
    {
        WordListLayout layout = WordListLayout.Compute(new[] { "CAT", "DOG", "BIRD" }, level: 0);

        // Cells of 100 against the base size of 90 give the scale 100/90, about 1.11.
        Assert.Equal(100, layout.CellSize);
        Assert.Equal(100 / 90f, layout.Scale, 4);
        Assert.Equal(new[] { "DOG", "CAT", "BIRD" }, layout.Completes);
        // NoToIndex goes from a word's number to its place in Completes: CAT is number 0 but
        // stands second, so entry 0 is 1, and DOG's entry is 0.
        Assert.Equal(new[] { 1, 0, 2 }, layout.NoToIndex);
        // Letters of a word are 100 apart. From -65 to 65 is 130, one cell plus a gap of 30
        // between the words, and the line from -265 to 265 is centred on zero.
        Assert.Equal(new float[] { -265, -165, -65 }, layout.Words[0].Cells.Select(c => c.X));
        Assert.Equal(new float[] { 65, 165, 265 }, layout.Words[1].Cells.Select(c => c.X));
        Assert.Equal(new float[] { -150, -50, 50, 150 }, layout.Words[2].Cells.Select(c => c.X));
        Assert.Equal(2, layout.Rows);

        // This comes to -305: 300 down, and 5 more because a cell of 100 is 10 larger than the
        // base 90. The second line is 120 lower, at -425.
        float first = -200 - 100 + (90 - 100) / 2f;
        Assert.All(layout.Words[0].Cells, c => Assert.Equal(first, c.Y, 3));
        Assert.All(layout.Words[2].Cells, c => Assert.Equal(first - 120, c.Y, 3));
        Assert.Equal(new Vector2(-165, first), layout.Words[0].Button);
        // The width counts base cells of 90, not drawn ones: three letters give 270, plus 12 makes
        // 282.
        Assert.Equal(3 * 90 + 12, layout.Words[0].ButtonWidth);
    }

    /// <summary>
    /// Levels 19 and 20 sit on either side of the switch, so a comparison that is off by one fails
    /// here.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(19, 100)]
    [InlineData(20, 96)]
    [InlineData(300, 96)]
    public void FromLevelTwentyTheCellsComeFromTheWiderRule(int level, int cell)
    {
        Assert.Equal(cell, WordListLayout.Compute(new[] { "CAT", "DOG", "BIRD" }, level).CellSize);
    }

    [Fact]
    public void TheBubbleSitsUnderTheLastLineAndThePraiseUnderTheBubble()
    {
        WordListLayout layout = WordListLayout.Compute(new[] { "CAT", "DOG", "BIRD" }, level: 0);
        // With cells of 100 the bubble lands at -305 - 130 - 120 = -555. The praise is then 45 *
        // 100/90 + 71 = 121 lower, at -676.
        float first = -305;

        // Scale above 0.71: 1.3 cells under the first line, then one more line.
        Assert.Equal(first - 130 - 120, layout.BubblePosition.Y, 3);
        Assert.Equal(layout.BubblePosition.Y - (45 * layout.Scale + 71), layout.AmazingPosition.Y, 3);
        Assert.Equal(layout.Scale, layout.BubbleScale);
    }

    [Fact]
    public void FourOrMoreLinesLiftTheListByFifty()
    {
        string[] words = { "APPLE", "BERRY", "CHERRY", "MELON", "LEMON", "GRAPE", "PEACH", "MANGO", "GUAVA", "OLIVE" };
        WordListLayout layout = WordListLayout.Compute(words, level: 25);

        // The lift applies only from four rows on, so the row count is checked first; otherwise a
        // change in packing would show up as a puzzling height.
        Assert.True(layout.Rows >= 4);
        // The usual first-row height plus 50. With cells of 96, for instance, it would be -300 - 3
        // + 50 = -253.
        Assert.Equal(-200 - 100 + (90 - layout.CellSize) / 2f + 50, layout.Words[0].Cells[0].Y, 3);
    }

    /// <summary>
    /// The first case is the list that is lifted by 50, where the room above the rows is smallest
    /// in that respect; the last has only four short words.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { "APPLE", "BERRY", "CHERRY", "MELON", "LEMON", "GRAPE", "PEACH", "MANGO", "GUAVA", "OLIVE" })]
    [InlineData(300, new[] { "INCH", "FOOT", "YARD", "MILE", "METRE", "GRAM", "OUNCE", "POUND", "LITRE", "ACRE", "HECTARE", "GALLON", "TONNE" })]
    [InlineData(5, new[] { "BOWL", "FORK", "PLATE", "CUP" })]
    public void TheTitleStaysBetweenTheLevelLineAndTheFirstRow(int level, string[] words)
    {
        WordListLayout layout = WordListLayout.Compute(words, level);

        // TitlePosition is the centre of the box, so each edge is half the height away.
        float titleTop = layout.TitlePosition.Y + layout.TitleBoxHeight / 2;
        float titleBottom = layout.TitlePosition.Y - layout.TitleBoxHeight / 2;
        Assert.True(titleTop <= WordListLayout.LevelLineBottom, $"title top {titleTop} over the level line");
        Assert.True(titleBottom >= layout.FirstRowTop, $"title bottom {titleBottom} under the first row's top {layout.FirstRowTop}");
        // Without a minimum height, a box shrunk to nothing would fit between the two limits and
        // pass.
        Assert.True(layout.TitleBoxHeight >= 40, $"title box {layout.TitleBoxHeight} too small to read");
    }

    [Fact]
    public void AWordTwiceInTheLevelFindsItsLastDisplayedCopy()
    {
        WordListLayout layout = WordListLayout.Compute(new[] { "SUN", "SUN", "MOON" }, level: 3);

        // Both copies of SUN are in Completes, yet word numbers 0 and 1 lead to the same place,
        // the later one. Code that looks up a place by word number cannot reach the earlier copy.
        int last = layout.Completes.LastIndexOf("SUN");
        Assert.Equal(new[] { last, last }, layout.NoToIndex.Take(2));
    }

    /// <summary>
    /// Two to nine words, with lengths from 2 to 10 letters, and levels on both sides of the
    /// cell-size switch at 20.
    /// </summary>
    public static TheoryData<string[], int> Levels() => new()
    {
        { new[] { "ON", "TO" }, 0 },
        { new[] { "CAT", "DOG", "BIRD", "FISH" }, 4 },
        { new[] { "RED", "BLUE", "GREEN", "BLACK", "WHITE" }, 12 },
        { new[] { "CAT", "DOG", "BIRD", "HORSE", "RABBIT", "MOUSE", "SNAKE" }, 30 },
        { new[] { "SPRING", "SUMMER", "AUTUMN", "WINTER", "SEASON", "WEATHER", "CLIMATE", "RAIN" }, 80 },
        { new[] { "AB", "CDE", "FGHI", "JKLMN", "OPQRST", "UVWXYZA", "BCDEFGHI", "JKLMNOPQR", "STUVWXYZAB" }, 150 },
    };

    [Theory]
    [InlineData(12, new[] { "RED", "BLUE", "GREEN", "BLACK", "WHITE" })]
    [InlineData(30, new[] { "CAT", "DOG", "BIRD", "HORSE", "RABBIT", "MOUSE", "SNAKE" })]
    // A row whose letters stop just inside the margin, with the findable dot of its last word past it.
    [InlineData(24, new[] { "ВЕТЧИНА", "СЫР", "ОЛИВКИ", "ЛУК", "ПЕРЕЦ" })]
    public void AListTooWideForTheMarginsIsNarrowedJustEnoughAndKeepsItsProportions(int level, string[] words)
    {
        WordListLayout layout = WordListLayout.Compute(words, level);

        Assert.True(layout.Fit < 1, "rows packed to the row limit would come within 20 units of the edge");
        // Fit multiplies the scale that the cell size gives, so the lettering shrinks by the same
        // factor as the cells.
        Assert.Equal(layout.CellSize / WordListLayout.DefaultCellSize * layout.Fit, layout.Scale, 4);

        // On the left the first letter cell, on the right the last one and the dot at that word's corner.
        float half = layout.DrawnCellSize / 2;
        float dot = WordListLayout.MarkReach * layout.Scale;
        // The distance from the middle to the left edge of the leftmost cell, made positive so it
        // can be compared with the right side.
        float left = layout.Words.SelectMany(w => w.Cells).Max(p => half - p.X);
        float right = layout.Words.Max(w => w.Cells[^1].X + half + dot);
        // Equality, not an upper limit, is what proves that the list was narrowed just enough: the
        // side that reaches furthest ends exactly at the margin.
        Assert.Equal(WordListLayout.SafeHalfWidth, MathF.Max(left, right), 2);
        Assert.Equal(MathF.Max(left, right), layout.Reach(), 2);
        foreach (WordPlacement word in layout.Words)
        {
            for (int i = 1; i < word.Cells.Count; i++)
            {
                // Neighbouring cells still touch, so the spacing was narrowed together with the
                // cells.
                Assert.Equal(layout.DrawnCellSize, word.Cells[i].X - word.Cells[i - 1].X, 2);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryWordIsPlacedOnceInsideTheScreenWithoutOverlap(string[] words, int level)
    {
        WordListLayout layout = WordListLayout.Compute(words, level);
        float c = layout.DrawnCellSize;

        // Comparing sorted copies catches a word that is lost or doubled, whatever order the
        // layout chose.
        Assert.Equal(words.OrderBy(w => w), layout.Completes.OrderBy(w => w));
        for (int k = 0; k < words.Length; k++)
        {
            // Following the number to its place must lead back to the same word.
            Assert.Equal(words[k], layout.Completes[layout.NoToIndex[k]]);
        }

        // Cells belong to one line when their heights agree; rounding keeps tiny float differences
        // from splitting a line.
        var lines = layout.Words.SelectMany(w => w.Cells).GroupBy(p => MathF.Round(p.Y)).ToList();
        Assert.Equal(layout.Rows, lines.Count);
        foreach (var line in lines)
        {
            float[] xs = line.Select(p => p.X).OrderBy(x => x).ToArray();
            float half = WordListLayout.SafeHalfWidth + 0.01f;
            // Outer edges are half a cell beyond the outer centres. The extra 0.01 in the limit
            // only absorbs float error.
            Assert.True(xs[0] - c / 2 >= -half && xs[^1] + c / 2 <= half, "a line keeps its margin from the screen's edges");
            Assert.Equal(0, (xs[0] + xs[^1]) / 2, 1);
            for (int i = 1; i < xs.Length; i++)
            {
                Assert.True(xs[i] - xs[i - 1] >= c - 0.01f, "letter cells do not overlap");
            }
        }

        foreach (WordPlacement word in layout.Words)
        {
            Assert.Equal(word.Word.Length, word.Cells.Count);
            Assert.Equal((word.Cells[0].X + word.Cells[^1].X) / 2, word.Button.X, 2);
        }
    }

    /// <summary>
    /// The first differing length decides, however many words follow: {3, 5} comes before {4}
    /// because 3 is less than 4. Only when one row runs out with all lengths equal does the shorter
    /// row come first, as {3} before {3, 4}.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, new[] { 3, 4 }, -1)]
    [InlineData(new[] { 3, 5 }, new[] { 4 }, -1)]
    [InlineData(new[] { 4 }, new[] { 3, 9 }, 1)]
    [InlineData(new[] { 3, 4 }, new[] { 3, 4 }, 0)]
    [InlineData(new[] { 3, 4 }, new[] { 3 }, 1)]
    public void RowsCompareByTheirWordLengthsThenByTheirWordCount(int[] a, int[] b, int expected)
    {
        // Rows hold indices into one shared word list, so b's words are appended after a's and b's
        // indices start at a.Length. Only the lengths matter, hence the repeated letter.
        var words = a.Concat(b).Select(n => new string('A', n)).ToList();
        var rowA = Enumerable.Range(0, a.Length).ToList();
        var rowB = Enumerable.Range(a.Length, b.Length).ToList();
        Assert.Equal(expected, WordListLayout.Compare(rowA, rowB, words));
    }

    [Fact]
    public void LongWordsOfEarlierRowsMoveBelowShorterOnes()
    {
        string[] words = { "ELEPHANT", "GIRAFFE", "CAT" };
        var rows = WordListLayout.PackRows(words, 120);
        // SortRows reorders the list in place. Each word has a row to itself here, so lengths 8, 7
        // and 3 come out as CAT, GIRAFFE, ELEPHANT, given by their indices 2, 1, 0.
        WordListLayout.SortRows(rows, words);

        Assert.Equal(new[] { new[] { 2 }, new[] { 1 }, new[] { 0 } }, rows.Select(r => r.ToArray()));
    }
}
