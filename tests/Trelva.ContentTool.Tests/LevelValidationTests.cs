/*
 * Checks the line rules of levels.txt and dictionary.txt, and the alphabets those rules rest on.
 * The file tests overwrite one source in a fresh FixtureContent, validate the whole folder and
 * expect a single error at a given line. The last two tests read the alphabets directly, with no
 * content folder.
 */
namespace Trelva.ContentTool.Tests;

public sealed class LevelValidationTests
{
    [Fact]
    public void FixtureContentHasNoErrors()
    {
        using FixtureContent content = new();

        // The baseline for the other tests: a single error can be put down to their own change
        // only while the untouched fixture is clean.
        Assert.Empty(ContentValidator.Validate(content.Dir).Errors);
    }

    [Theory]
    [InlineData("CAT;cat---PETS", "letter 'c' must be upper case")]
    [InlineData("CAT;DOG;CAT---PETS", "\"CAT\" appears twice")]
    [InlineData("CAT;DOG", "no \"---\"")]
    [InlineData("CAT;DOG---", "no tip")]
    [InlineData("CAT;DOG---   ", "no tip")]
    [InlineData("---PETS", "no words")]
    [InlineData("CAT;;DOG---PETS", "word 2 is empty")]
    [InlineData("CAT;DOG;---PETS", "word 3 is empty")]
    [InlineData("CAT;DÖG---PETS", "'Ö' (U+00D6) is not a letter")]
    [InlineData("CAT;DOG---PETS---MORE", "more than one \"---\"")]
    [InlineData("CAT;DOG---PETS\r", "carriage return")]
    [InlineData("CAT;A;DOG---PETS", "\"A\" of level 1 has 1 letter")]
    [InlineData("CAT;ABCDEFGHIJKLM---PETS", "\"ABCDEFGHIJKLM\" has 13 letters, more than the 12")]
    [InlineData("CAT;AB;CD;EF;GH;IJ;KL;MN;OP;QR;ST;UV;WX;YZ;BA;DC;FE;HG;JI;LK;NM---PETS", "level has 21 words, more than the 20")]
    public void BadLevelLineIsReportedAtItsLine(string line, string expected)
    {
        using FixtureContent content = new();
        content.Write("us/levels.txt", "SUN;MOON;STAR---SKY\n" + line + "\nRED;BLUE;GREEN---COLOURS\n");

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Equal(content.PathOf("us/levels.txt"), error.File);
        Assert.Equal(2, error.Line);
        Assert.Contains(expected, error.Message);
        Assert.StartsWith(content.PathOf("us/levels.txt") + "(2): error", error.ToString());
    }

    [Fact]
    public void GridCheckUsesTheLevelNumber()
    {
        // Eleven letters fit the tall grid of a first level (12 rows) but not the 10-row grid from level 10 on.
        string word = "ABCDEFGHIJK";
        using FixtureContent content = new();
        string early = string.Join('\n', Enumerable.Repeat($"CAT;{word}---LONG", 10));
        content.Write("us/levels.txt", early + "\n" + $"CAT;{word}---LONG" + "\n");

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Equal(11, error.Line);
    }

    [Fact]
    public void EmptyLevelFileIsAnError()
    {
        using FixtureContent content = new();
        content.Write("us/levels.txt", "");

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Contains("no levels", error.Message);
    }

    /// <summary>
    /// "Cat" after "cat" is reported for its case alone, not as a repeat too. A repeated word is
    /// reported at its later line, with the first line named in the message. The newline that ends
    /// the file does not count as an empty line.
    /// </summary>
    [Theory]
    [InlineData("cat\nCat\ndog\n", 2, "must be lower case")]
    [InlineData("cat\ndog\ncat\n", 3, "already on line 1")]
    [InlineData("cat\n\ndog\n", 2, "empty line")]
    [InlineData("cat\ndog\r\n", 2, "is not a letter")]
    public void BadDictionaryLineIsReportedAtItsLine(string text, int line, string expected)
    {
        using FixtureContent content = new();
        content.Write("us/dictionary.txt", text);

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Equal(line, error.Line);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void TurkishDictionaryKeepsTheDotlessI()
    {
        // Turkish has both the dotless and the dotted letter, so neither may stand in for the
        // other.
        Assert.Contains('ı', Alphabets.Lower("tr"));
        Assert.Contains('i', Alphabets.Lower("tr"));
        Assert.DoesNotContain('ı', Alphabets.Lower("us"));
    }

    [Fact]
    public void EveryGuideWordIsWrittenInItsLanguagesAlphabet()
    {
        // Runs over the game's own language table, so a language added there without an alphabet
        // fails here, with its code as the failure message.
        foreach (Trelva.Game.Content.LanguageInfo language in Trelva.Game.Content.LanguageTable.Languages)
        {
            Assert.True(Alphabets.Has(language.Code), language.Code);
            Assert.Null(LetterCheck.FirstBadLetter(language.GuideWord, Alphabets.Upper(language.Code), upperCase: true));
        }
    }
}
