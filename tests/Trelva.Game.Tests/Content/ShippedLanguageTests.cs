/*
 * Plays each language folder the content tool lists through the game's own loaders, fed from an
 * in-memory store that holds that language and English. Load sets the language override and runs
 * the word and bonus routines to their end; they fill the static lists of ControlMain, which the
 * assertions then read. Because that state is static, the constructor isolates the process state
 * before each test and Dispose clears the override.
 */
using System.Collections;
using Trelva.ContentTool;
using Trelva.Game.Board;
using Trelva.Game.Content;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.Content;

/// <summary>Every language shipped in content/ is played whole: it loads, its first level lays out, its bonus words count.</summary>
public sealed class ShippedLanguageTests : IDisposable
{
    public ShippedLanguageTests()
    {
        ProcessState.Isolate();
        log = new LogCapture();
    }

    private readonly LogCapture log;

    public void Dispose()
    {
        ControlLoading.SetLanguageOverride(null);
        log.Dispose();
    }

    /// <summary>
    /// The codes come from the folders themselves, so a language added to the shipped content is
    /// tested without an edit here.
    /// </summary>
    public static TheoryData<string> ShippedLanguages()
    {
        TheoryData<string> codes = new();
        foreach (LanguageFolder language in ContentValidator.Languages(RepositoryFolder.ShippedContent()))
        {
            codes.Add(language.Code);
        }

        return codes;
    }

    [Theory]
    [MemberData(nameof(ShippedLanguages))]
    public void LanguageLoadsWholeAndItsFirstLevelLaysOut(string code)
    {
        Load(code);

        // A language with an unusable part is replaced by English, so the code in force must still
        // be the one asked for.
        Assert.Equal(code, ControlLoading.getSystemLanguageCode());
        Assert.Empty(log.Errors);
        // Levels and tips are parallel lists: each level has one tip at the same index.
        Assert.Equal(ControlMain.listStrings.Count, ControlMain.tips.Count);
        Assert.True(ControlMain.listStrings.Count >= 150, $"{code} has {ControlMain.listStrings.Count} levels");
        Assert.Contains(LanguageTable.Find(code).GuideWord, ControlMain.listStrings[0].Select(w => w.word));

        // The layout gets Word objects of its own, so nothing it writes to them reaches the static
        // level list.
        List<Word> first = ControlMain.listStrings[0].ConvertAll(w => new Word(w.word, w.no));
        // The fixed seed makes the layout the same on each run.
        GameCore board = new LevelLayout(TimeProvider.System, new SeededRandomSources(7)).AsyncInit(first, 0);

        foreach (Word word in first)
        {
            // Each letter takes a cell marked with its word's number, so a three-letter word must
            // own exactly three cells; a letter lost or overwritten makes the count differ.
            Assert.Equal(word.word.Length, board.data.Cast<Status>().Count(cell => cell.no == word.no));
        }
    }

    [Theory]
    [InlineData("us", "ACT")]
    [InlineData("de", "STRASSE")]
    [InlineData("fr", "FROMAGE")]
    [InlineData("es", "MESA")]
    [InlineData("it", "PANE")]
    [InlineData("pt", "MESA")]
    [InlineData("da", "BRØD")]
    [InlineData("fi", "LEIPÄ")]
    [InlineData("hu", "KENYÉR")]
    [InlineData("cs", "CHLÉB")]
    [InlineData("el", "ΔΡΌΜΟΣ")]
    [InlineData("bg", "ХЛЯБ")]
    [InlineData("id", "RUMAH")]
    [InlineData("nl", "HUIS")]
    [InlineData("sv", "HJÄRTA")]
    [InlineData("no", "SKJÆRE")]
    [InlineData("ru", "ДОМ")]
    [InlineData("pl", "ŻÓŁW")]
    [InlineData("tr", "IŞIK")]
    [InlineData("tr", "KİTAP")]
    [InlineData("hr", "KUĆA")]
    [InlineData("sr", "КУЋА")]
    [InlineData("sl", "ŠOLA")]
    [InlineData("sk", "ĽUDIA")]
    [InlineData("ro", "ȚARĂ")]
    [InlineData("lt", "ŽMOGUS")]
    [InlineData("ms", "RUMAH")]
    [InlineData("az", "IŞIQ")]
    [InlineData("az", "KİTAB")]
    [InlineData("ga", "FÓMHAR")]
    public void BonusWordOfTheLanguageIsRecognised(string code, string word)
    {
        Load(code);
        ControlMain main = new() { level = 0 };

        Assert.DoesNotContain(word, ControlMain.listStrings[0].Select(w => w.word));
        Assert.True(main.CompareListBonusWord(word), $"{word} is not a bonus word of {code}");
        // The prefix is cut from a real bonus word: ACT gives AC.
        Assert.False(main.CompareListBonusWord(word[..2]), "two letters are never a bonus word");
        Assert.False(main.CompareListBonusWord(ControlMain.listStrings[0][0].word), "a word of the level is not a bonus word");
    }

    private static void Load(string code)
    {
        // A refused code must stop the test here, or the checks would run on another language.
        Assert.True(ControlLoading.SetLanguageOverride(code));
        MemoryResourceStore resources = ShippedResources.For(code);
        Drain(ControlLoading.LoadWords(resources, () => 0));
        Drain(ControlLoading.LoadBonus(resources));
    }

    /// <summary>
    /// The loaders are coroutines; stepping them in a tight loop finishes them without an engine,
    /// and whatever they yield is ignored.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
