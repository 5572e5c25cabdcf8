using Trelva.Game.Board;

namespace Trelva.Game.Tests.Board;

public class LevelLayoutValidateWordsTests
{
    [Theory]
    // 40 letters: 8 columns; from level 10 on 10 rows, so ten letters fit and eleven do not.
    [InlineData(12, new[] { "ABCDEFGHIJ", "ABCDEF", "ABCDEFGH", "ABCDEFGHIJ", "ABCDEF" }, null)]
    [InlineData(12, new[] { "ABCDEFGHIJK", "ABCDEF", "ABCDEFGH", "ABCDEFGHI", "ABCDEF" }, "ABCDEFGHIJK")]
    // Over 70 letters: 10 columns and 12 rows, so twelve letters fit and thirteen do not.
    [InlineData(150, new[] { "ABCDEFGHIJKL", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABC" }, null)]
    [InlineData(150, new[] { "ABCDEFGHIJKLM", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABCDEFGHIJ", "ABC" }, "ABCDEFGHIJKLM")]
    // The first ten levels grow their grid to the longest word.
    [InlineData(3, new[] { "ABCDEFGHIJKLMNO", "ABC", "ABCD" }, null)]
    public void AcceptsWordsUpToTheGridHeightAndNamesTheFirstThatIsLonger(int level, string[] words, string? offending)
    {
        string? message = LevelLayout.ValidateWords(words, level);

        if (offending is null)
        {
            Assert.Null(message);
        }
        else
        {
            Assert.NotNull(message);
            Assert.Contains("\"" + offending + "\"", message);
            Assert.Contains("level " + level, message);
        }
    }

    [Theory]
    [InlineData(new string[0], "no words")]
    [InlineData(new[] { "ABC", "" }, "empty word")]
    [InlineData(new[] { "ABC", "A" }, "\"A\" of level 20 has 1 letter")]
    public void RejectsLevelsWithoutWordsOrWithAnEmptyWord(string[] words, string expected)
    {
        Assert.Contains(expected, LevelLayout.ValidateWords(words, 20));
    }

    [Fact]
    public void RejectsMoreLettersThanTheGridHolds()
    {
        // 13 words of 10 letters: 130 letters for a 10x12 grid of 120 cells.
        string[] words = Enumerable.Repeat("ABCDEFGHIJ", 13).ToArray();

        Assert.Contains("130 letters", LevelLayout.ValidateWords(words, 40));
    }
}
