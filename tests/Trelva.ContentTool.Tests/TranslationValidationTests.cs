namespace Trelva.ContentTool.Tests;

/// <summary>A translated text table is held against the English one.</summary>
public sealed class TranslationValidationTests
{
    private const string FrenchTexts = "fr/texts.json";

    public static TheoryData<string, string, string> BrokenTranslations => new()
    {
        // A key of the English table left out.
        { "\"Level\": \"Level {0}\",", "", "key \"Level\" of the English table is missing" },
        // A key the English table does not have.
        { "\"Return\": \"Return\",", "\"Return\": \"Rejouer\", \"Rejouer\": \"Rejouer\",", "key \"Rejouer\" is not in the English table" },
        // A text lost its placeholder (as the tutorial text must keep its {0}).
        { "\"Level\": \"Level {0}\"", "\"Level\": \"Niveau\"", "placeholders of the English text" },
        // A placeholder the English text does not fill.
        { "\"Chapter\": \"Chapter {0}\"", "\"Chapter\": \"Chapitre {1}\"", "placeholders of the English text" },
    };

    [Theory]
    [MemberData(nameof(BrokenTranslations))]
    public void BrokenTranslationIsReported(string english, string translated, string expected)
    {
        using FixtureContent content = new();
        string table = content.Read("us/texts.json");
        Assert.Contains(english, table);
        content.Write(FrenchTexts, table.Replace(english, translated));

        IReadOnlyList<ContentError> errors = ContentValidator.Validate(content.Dir).Errors;

        ContentError error = Assert.Single(errors, e => e.File == content.PathOf(FrenchTexts));
        Assert.Contains(expected, error.Message);
        Assert.True(error.Line > 0, "the error names a line of the table");
    }

    [Fact]
    public void CompleteTranslationHasNoTextError()
    {
        using FixtureContent content = new();
        content.Write(FrenchTexts, content.Read("us/texts.json").Replace("\"Return\": \"Return\"", "\"Return\": \"Rejouer\""));

        IReadOnlyList<ContentError> errors = ContentValidator.Validate(content.Dir).Errors;

        Assert.DoesNotContain(errors, e => e.File == content.PathOf(FrenchTexts));
    }

    [Fact]
    public void DictionaryOverTheSizeLimitIsReported()
    {
        using FixtureContent content = new();
        int words = DictionaryValidator.MaxBytes / 8 + 1;
        content.Write("us/dictionary.txt", string.Concat(Enumerable.Range(0, words).Select(Word)));

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Contains("more than the", error.Message);
    }

    // Distinct seven-letter words of a-z, one a line: eight bytes each.
    private static string Word(int n)
    {
        char[] letters = new char[7];
        for (int k = 6; k >= 0; k--)
        {
            letters[k] = (char)('a' + n % 26);
            n /= 26;
        }

        return new string(letters) + "\n";
    }
}
