namespace Trelva.ContentTool.Tests;

/// <summary>A language's blocklist keeps its words out of the bonus dictionary and the levels.</summary>
public sealed class BlocklistValidationTests
{
    private const string Blocklist = "us/blocklist.txt";

    // The fixture's dictionary is bird, blue, cat, dog, green, moon, red, sky, star, sun (one a line, in that order);
    // its levels are CAT;DOG;BIRD, RED;BLUE;GREEN, SUN;MOON;STAR;SKY.
    public static TheoryData<string, string[]> BlockedWords => new()
    {
        // A word as it stands: its dictionary line and the level that has it.
        { "cat", ["us/dictionary.txt:3:\"cat\"", "us/levels.txt:1:\"CAT\""] },
        // A root: every word containing it, wherever it is.
        { "*oo", ["us/dictionary.txt:6:\"moon\"", "us/levels.txt:3:\"MOON\""] },
        { "*s", ["us/dictionary.txt:8:\"sky\"", "us/dictionary.txt:9:\"star\"", "us/dictionary.txt:10:\"sun\"", "us/levels.txt:3:\"SUN\"", "us/levels.txt:3:\"STAR\"", "us/levels.txt:3:\"SKY\""] },
        // A whole word blocks only itself: "re" is in "red" and "green" but is no word of them.
        { "re", [] },
    };

    [Theory]
    [MemberData(nameof(BlockedWords))]
    public void BlockedWordIsReportedWhereverItIs(string line, string[] expected)
    {
        using FixtureContent content = new();
        content.Write(Blocklist, content.Read(Blocklist) + line + "\n");

        IReadOnlyList<ContentError> errors = ContentValidator.Validate(content.Dir).Errors;

        Assert.All(errors, e => Assert.Contains("must not be", e.Message));
        Assert.Equal(
            expected.Order(StringComparer.Ordinal),
            errors.Select(e => $"{Path.GetRelativePath(content.Dir, e.File)}:{e.Line}:{e.Message.Split(' ')[1]}").Order(StringComparer.Ordinal));
    }

    public static TheoryData<string, string> BadLines => new()
    {
        { "Cat", "letter 'C' must be lower case" },
        { "*", "root mark with no root" },
        { "hell", "\"hell\" is listed twice" },
        { "кот", "is not a letter of the language" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void BadBlocklistLineIsReportedAtItsLine(string line, string expected)
    {
        using FixtureContent content = new();
        string before = content.Read(Blocklist);
        content.Write(Blocklist, before + line + "\n");

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Equal(content.PathOf(Blocklist), error.File);
        Assert.Equal(before.Split('\n').Length, error.Line);
        Assert.Contains(expected, error.Message);
    }

    // A level word is lower-cased as the bonus check lower-cases it in its language before it is looked up.
    public static TheoryData<string, string, string> LanguageCases => new()
    {
        { "tr", "ışık", "IŞIK" },
        { "tr", "kitap", "KİTAP" },
        { "az", "kitab", "KİTAB" },
        { "el", "δρόμος", "ΔΡΌΜΟΣ" },
    };

    [Theory]
    [MemberData(nameof(LanguageCases))]
    public void LevelWordIsLowerCasedByItsLanguagesRule(string code, string listed, string levelWord)
    {
        string folder = Directory.CreateTempSubdirectory("trelva-blocklist-").FullName;
        try
        {
            var language = new LanguageFolder(code, folder);
            File.WriteAllText(language.Blocklist, listed + "\n");
            ErrorList errors = new();

            BlocklistValidator.Validate(language, $"ABC;{levelWord}---TITLE\n", dictionary: null, errors);

            ContentError error = Assert.Single(errors.Errors);
            Assert.Equal((language.Levels, 1), (error.File, error.Line));
            Assert.Contains($"\"{levelWord}\" must not be in a level", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void BlocklistOfCommentsAloneIsReported()
    {
        using FixtureContent content = new();
        content.Write(Blocklist, "# nothing yet\n");

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Contains("names no word", error.Message);
    }
}
