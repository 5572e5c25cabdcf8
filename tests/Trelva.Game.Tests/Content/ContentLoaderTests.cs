/*
 * Runs the level and dictionary loaders of ControlLoading over an in-memory resource store and
 * checks what they leave in the static ControlMain collections, the completion counter and the
 * captured log. Each test starts with the language forced to French, so the loaders look for lfr
 * and dfr first and turn to the English lus and dus when those cannot be used. The loaders are
 * iterators that do nothing until stepped. Because the counter is static and keeps its value,
 * tests read it first and compare the difference.
 */
using System.Collections;
using Trelva.Game.Content;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.Content;

public sealed class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// One level per line: words split by semicolons, then three dashes and the tip. English has
    /// two levels and French one, so the tips and the count tell which file was loaded.
    /// </summary>
    private const string EnglishLevels = "CAT;DOG---PETS\nRED;BLUE---COLOURS\n";
    private const string FrenchLevels = "CHAT;CHIEN---ANIMAUX\n";

    private readonly LogCapture log;

    /// <summary>
    /// xUnit builds a new instance for each test, so this setup runs before each one.
    /// </summary>
    public ContentLoaderTests()
    {
        ProcessState.Isolate();
        log = new LogCapture();
        ControlLoading.SetLanguageOverride("fr");
    }

    public void Dispose()
    {
        // The override is static and would otherwise outlast this test.
        ControlLoading.SetLanguageOverride(null);
        log.Dispose();
    }

    [Fact]
    public void LoaderDoesAllItsWorkInItsFirstStepAndYieldsOnce()
    {
        MemoryResourceStore resources = French().Packed("lfr", FrenchLevels).Packed("dfr", "chat\nchien");
        int before = ControlLoading.completeflag;

        IEnumerator words = ControlLoading.LoadWords(resources, () => 0);
        IEnumerator bonus = ControlLoading.LoadBonus(resources);
        // Creating the iterators has run none of their code, so the counter has not moved yet.
        Assert.Equal(before, ControlLoading.completeflag);

        Assert.True(words.MoveNext());
        Assert.True(bonus.MoveNext());
        Assert.Equal(before + 2, ControlLoading.completeflag);
        Assert.Equal(["ANIMAUX"], ControlMain.tips);
        Assert.True(ControlMain.bonusDictionary["chien"]);
        Assert.False(words.MoveNext());
        Assert.False(bonus.MoveNext());
    }

    /// <summary>
    /// Each row pairs the reason expected in the log with the bytes of lfr; null leaves the file
    /// out. The truncated row keeps 20 bytes: the 8-byte header and 12 bytes of the gzip stream.
    /// </summary>
    public static TheoryData<string, byte[]?> UnusableLevelFiles => new()
    {
        { "no such packaged resource", null },
        { "shorter than its 8-byte header", [1, 2, 3] },
        { "damaged gzip stream", [.. new byte[8], .. "not gzip at all"u8.ToArray()] },
        { "truncated gzip stream", PackedFile.Pack(FrenchLevels)[..20] },
        { "file is empty", PackedFile.Pack("") },
        { "no usable level", PackedFile.Pack("---TIP\nCAT---\n") },
    };

    [Theory]
    [MemberData(nameof(UnusableLevelFiles))]
    public void UnusableLevelFileFallsBackToEnglish(string reason, byte[]? french)
    {
        MemoryResourceStore resources = French().Packed("dfr", "chat").Packed("lus", EnglishLevels);
        if (french is not null)
        {
            resources.Raw("lfr", french);
        }

        int before = ControlLoading.completeflag;
        Drain(ControlLoading.LoadWords(resources, () => 0));

        // Two files were tried, yet the loader counts as complete once.
        Assert.Equal(before + 1, ControlLoading.completeflag);
        Assert.Equal(["PETS", "COLOURS"], ControlMain.tips);
        Assert.Equal(2, ControlMain.listStrings.Count);
        Assert.Contains(log.Lines, l => l.Contains("lfr") && l.Contains(reason));
        Assert.Contains(log.Lines, l => l.Contains("the game is in English"));
    }

    [Fact]
    public void BadLinesAreSkippedAndTheRestKept()
    {
        // A usable lus is present too, so a single French tip proves that one bad line does not
        // trigger the fallback.
        MemoryResourceStore resources = French().Packed("dfr", "chat").Packed("lfr", "CHAT---\n" + FrenchLevels).Packed("lus", EnglishLevels);

        Drain(ControlLoading.LoadWords(resources, () => 0));

        Assert.Equal(["ANIMAUX"], ControlMain.tips);
        Assert.Single(ControlMain.listStrings);
        Assert.Contains(log.Lines, l => l.Contains("lfr line 1: level has no tip"));
    }

    [Fact]
    public void WithoutAnyLevelFileTheListsAreEmptyAndLoadingStillCompletes()
    {
        int before = ControlLoading.completeflag;

        Drain(ControlLoading.LoadWords(new MemoryResourceStore(), () => 3));
        Drain(ControlLoading.LoadBonus(new MemoryResourceStore()));

        Assert.Equal(before + 2, ControlLoading.completeflag);
        Assert.Empty(ControlMain.listStrings);
        Assert.Empty(ControlMain.tips);
        Assert.Empty(ControlMain.bonusDictionary);
        Assert.Contains(log.Lines, l => l.Contains("no usable lus"));
    }

    [Fact]
    public void FailingStoredLevelStillCompletesTheLoader()
    {
        int before = ControlLoading.completeflag;

        // The stored level is read through a callback; its exception must end up in the log, not
        // in the caller, and the counter must still rise.
        Drain(ControlLoading.LoadWords(new MemoryResourceStore().Packed("lfr", FrenchLevels), () => throw new IOException("settings unreadable")));

        Assert.Equal(before + 1, ControlLoading.completeflag);
        Assert.Contains(log.Lines, l => l.Contains("settings unreadable"));
    }

    [Fact]
    public void StoredLevelNearTheEndExtendsTheLoadedList()
    {
        string text = string.Join('\n', Enumerable.Range(0, 120).Select(i => $"W{i};X{i}---T{i}"));

        Drain(ControlLoading.LoadWords(French().Packed("dfr", "chat").Packed("lfr", text), () => 115));

        Assert.True(ControlMain.listStrings.Count > 120);
        Assert.Equal(ControlMain.listStrings.Count, ControlMain.tips.Count);
        // The file ends at T119, so entries from index 120 on were added by the loader; each must
        // carry a tip numbered 100 or higher.
        Assert.All(ControlMain.tips.Skip(120), t => Assert.True(int.Parse(t[1..]) >= 100));
    }

    [Fact]
    public void UnusableDictionaryFallsBackToEnglish()
    {
        MemoryResourceStore resources = French().Packed("lfr", FrenchLevels).Raw("dfr", [0, 0, 0]).Packed("dus", "cat\ndog\ncat\n");

        Drain(ControlLoading.LoadBonus(resources));

        // The repeated cat gives one key, and an empty key stands beside the words.
        Assert.Equal(["", "cat", "dog"], ControlMain.bonusDictionary.Keys.Order());
        Assert.Contains(log.Lines, l => l.Contains("dfr") && l.Contains("header"));
    }

    // The French tutorial board and texts; a test adds the level file and dictionary it is about.
    private static MemoryResourceStore French() =>
        new MemoryResourceStore().Text("gfr", LanguageFixtures.GuideBoard("fr")).Text("tfr", LanguageFixtures.Texts("Jouer"));

    /// <summary>
    /// Steps the loader to its end, since its work happens only inside MoveNext; yielded values are
    /// ignored.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
