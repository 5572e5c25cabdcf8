/*
 * Loads a small French language next to an English one and checks that levels, bonus words, guide
 * and texts come from the same language. The French set is tried whole first, then with one
 * resource removed or spoiled for each row of Breakages. Load runs the word, bonus and text
 * loaders in that order, and the results are read from static state and the returned manager. The
 * constructor and Dispose keep the override and the log from leaking between tests.
 */
using System.Collections;
using Trelva.Game.Content;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.Content;

/// <summary>A language is played whole or not at all: one unusable file of it and the whole game is in English.</summary>
public sealed class WholeLanguageTests : IDisposable
{
    private readonly LogCapture log;

    public WholeLanguageTests()
    {
        ProcessState.Isolate();
        log = new LogCapture();
        ControlLoading.SetLanguageOverride("fr");
    }

    public void Dispose()
    {
        ControlLoading.SetLanguageOverride(null);
        log.Dispose();
    }

    /// <summary>
    /// Each row names the one resource to spoil and how; Break turns the second value into the
    /// change.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "lfr", "missing" },
        { "dfr", "damaged" },
        { "gfr", "missing" },
        { "gfr", "damaged" },
        { "gfr", "another guide word" },
        { "tfr", "missing" },
        { "tfr", "damaged" },
    };

    [Fact]
    public void WholeLanguageIsPlayedInEveryPart()
    {
        MemoryResourceStore resources = Both();

        LocalizationManager texts = Load(resources);

        Assert.Equal("fr", ControlLoading.getSystemLanguageCode());
        Assert.Equal(["ANIMAUX"], ControlMain.tips);
        Assert.True(ControlMain.bonusDictionary.ContainsKey("chien"));
        Assert.Equal("Jouer", texts.GetText("Play"));
        LanguageData data = ControlLoading.CreateLanguageData();
        // The guide word and the guide's resource must agree, as the guide board is built for that
        // word.
        Assert.Equal(("CHIEN", "gfr"), (data.GuideWord, data.GuideDataPath));
        Assert.DoesNotContain(log.Lines, l => l.Contains("in English"));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void OneUnusableFileFallsBackToEnglishWhole(string file, string breakage)
    {
        MemoryResourceStore resources = Both();
        Break(resources, file, breakage);

        LocalizationManager texts = Load(resources);

        Assert.Equal(LanguageTable.English, ControlLoading.getSystemLanguageCode());
        Assert.Equal(["PETS"], ControlMain.tips);
        Assert.True(ControlMain.bonusDictionary.ContainsKey("dog"));
        // The French word must be gone, which shows that the English dictionary replaces the
        // French one and is not merged into it.
        Assert.False(ControlMain.bonusDictionary.ContainsKey("chien"));
        Assert.Equal("Play", texts.GetText("Play"));
        LanguageData data = ControlLoading.CreateLanguageData();
        Assert.Equal(("DOG", "gus", "lus", "dus"), (data.GuideWord, data.GuideDataPath, data.LevelPath, data.DictPath));
        Assert.Equal(0, ControlLoading.getGuidWordIdx());
        // The log must name the spoiled resource, so that the cause of the switch can be found.
        Assert.Contains(log.Lines, l => l.Contains(file) && l.Contains("the game is in English"));
    }

    private static void Break(MemoryResourceStore resources, string file, string breakage)
    {
        switch (breakage)
        {
            case "missing":
                resources.Remove(file);
                break;
            case "another guide word":
                // This board is well formed and CHAT is a word of the level, but the French guide
                // word is CHIEN, so only the mismatch makes it unusable.
                resources.Text(file, LanguageFixtures.GuideBoard("fr", "CHAT"));
                break;
            default:
                // The same raw bytes replace packed lists and JSON alike.
                resources.Raw(file, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, (byte)'{']);
                break;
        }
    }

    /// <summary>
    /// A level line holds its words parted by semicolons, then three dashes and the tip: the French
    /// line gives CHAT and CHIEN with the tip ANIMAUX.
    /// </summary>
    private static MemoryResourceStore Both() => new MemoryResourceStore()
        .Packed("lfr", "CHAT;CHIEN---ANIMAUX\n").Packed("dfr", "chat\nchien\n")
        .Text("gfr", LanguageFixtures.GuideBoard("fr")).Text("tfr", LanguageFixtures.Texts("Jouer"))
        .Packed("lus", "CAT;DOG---PETS\n").Packed("dus", "cat\ndog\n")
        .Text("gus", LanguageFixtures.GuideBoard("us")).Text("tus", LanguageFixtures.Texts("Play"));

    /// <summary>
    /// The texts are loaded last, yet a broken tfr must turn the words English as well, so checking
    /// each resource only in its own loader would not pass.
    /// </summary>
    private static LocalizationManager Load(MemoryResourceStore resources)
    {
        Drain(ControlLoading.LoadWords(resources, () => 0));
        Drain(ControlLoading.LoadBonus(resources));
        LocalizationManager texts = new();
        TranslationLoader.LoadTranslation(resources, texts);
        return texts;
    }

    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
