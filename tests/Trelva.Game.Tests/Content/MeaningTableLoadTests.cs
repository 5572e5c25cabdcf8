/*
 * Checks the word meaning table from its packed file to the lines shown for a word.
 * ControlLoading.LoadMeans reads the file from a resource store, unpacks and parses it, and leaves
 * the result in ContentTables, where WordMeanings.GetWordMean looks words up. The load tests go
 * through that shared state, so the load has to be awaited before a lookup. Other tests hand JSON
 * straight to the parsers to fix which entries are found and which text is refused.
 */
using Trelva.Game.Content;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Tests.GameSession;

namespace Trelva.Game.Tests.Content;

public sealed class MeaningTableLoadTests
{
    public MeaningTableLoadTests() => ProcessState.Isolate();

    private static string ShippedTable() =>
        File.ReadAllText(Path.Combine(SessionStage.RepositoryRoot(), "content", "us", "meanings.json"));

    [Fact]
    public async Task The_shipped_English_table_loads_on_a_worker_and_gives_a_level_word_its_meanings_grouped()
    {
        // The store is filled under the name that the loader itself asks for, so the test follows
        // a change of that name.
        var store = new MemoryResourceStore().Packed(ControlLoading.GetTheMeansFile(), ShippedTable());

        Task load = ControlLoading.LoadMeans(store);
        // The time limit turns a load that never finishes into a failed test instead of a hung
        // run.
        await load.WaitAsync(TimeSpan.FromMinutes(2));

        // The returned task is also the one published in ContentTables, so other code can await
        // the same load.
        Assert.Same(load, ContentTables.meaningsLoad);
        // The lookup ignores case: the upper-case word finds the entry, and the result carries the
        // lower-case spelling.
        WordMean dog = WordMeanings.GetWordMean(ContentTables.meanings, "DOG");
        Assert.Equal("dog", dog.word);
        Assert.StartsWith("1.(noun)", dog.means[0]);
        Assert.Contains(dog.means, line => line.Contains("Canis"));
        Assert.Contains(dog.means, line => line.Contains(".(verb)"));
        // Nouns (three meanings) are listed before the verb (one).
        Assert.True(dog.means.FindIndex(l => l.Contains("(verb)")) > dog.means.FindLastIndex(l => l.Contains("(noun)")));
    }

    [Fact]
    public void Every_level_word_of_the_first_levels_has_a_meaning_in_the_shipped_table()
    {
        MeaningTable table = WordMeanings.Parse(System.Text.Encoding.UTF8.GetBytes(ShippedTable()));
        // Takes the part before the dashes on the first ten lines, so tips are never looked up as
        // words.
        string[] words = File.ReadLines(Path.Combine(SessionStage.RepositoryRoot(), "content", "us", "levels.txt"))
            .Take(10)
            .SelectMany(line => line.Split("---")[0].Split(';'))
            .ToArray();

        Assert.NotEmpty(words);
        Assert.All(words, w => Assert.NotEmpty(WordMeanings.GetWordMean(table, w).means));
    }

    /// <summary>
    /// Each case breaks a different stage: finding the file, unpacking it, or parsing the JSON. The
    /// first value just names the case in the failure message.
    /// </summary>
    public static TheoryData<string, byte[]?> Damaged() => new()
    {
        { "missing", null },
        { "not packed", "[{\"Word\":\"dog\"}]"u8.ToArray() },
        { "an object, not an array", PackedFile.Pack("{\"Word\":\"dog\"}") },
        { "cut short", PackedFile.Pack("[{\"Word\":\"dog\",\"PartOfSpeechMeanings\":[{\"MeaningList\":[\"a ca") },
        { "gzip cut short", PackedFile.Pack(ShippedTable())[..5000] },
        { "empty", PackedFile.Pack("") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public async Task A_missing_or_damaged_table_leaves_every_word_without_meanings(string what, byte[]? bytes)
    {
        var store = new MemoryResourceStore();
        if (bytes is not null)
        {
            // For the missing case nothing is stored, so the store's Read returns null. Raw keeps
            // the bytes as given, because Packed would wrap the damage in a valid file.
            store.Raw(ControlLoading.GetTheMeansFile(), bytes);
        }

        // Recording the exception lets the assertion name the case; LoadMeans itself must finish
        // without throwing.
        Exception? error = await Record.ExceptionAsync(() => ControlLoading.LoadMeans(store).WaitAsync(TimeSpan.FromMinutes(2)));

        Assert.True(error is null, what + ": " + error);
        Assert.Equal(0, ContentTables.meanings.Count);
        WordMean dog = WordMeanings.GetWordMean(ContentTables.meanings, "dog");
        // A word that is not found yields one empty line, not an empty list, so code that reads
        // the first line still works.
        Assert.Equal([""], dog.means);
        Assert.Equal("\n\n\n", CanvasWord.PlaneText(dog));
    }

    [Fact]
    public void A_word_with_several_entries_lists_them_in_table_order()
    {
        MeaningTable table = WordMeanings.Parse("""
            [{"Word": "bat", "PartOfSpeechMeanings": [{"PartOfSpeech": "noun", "MeaningList": ["a flying mammal"]}]},
             {"Word": "cat", "PartOfSpeechMeanings": [{"PartOfSpeech": "noun", "MeaningList": ["a pet"]}]},
             {"Word": "bat", "PartOfSpeechMeanings": [{"PartOfSpeech": "verb", "MeaningList": ["to hit"]}]}]
            """u8.ToArray());

        // Count is the number of entries, so "bat" counts twice. The numbering of the meanings
        // runs on across entries and does not restart at the verb.
        Assert.Equal(3, table.Count);
        Assert.Equal(["1.(noun)a flying mammal", "2.(noun)a flying mammal", "3.(verb)to hit"], WordMeanings.GetWordMean(table, "Bat").means);
    }

    /// <summary>
    /// The columns after the JSON are the word sought, the expected Count and the expected number
    /// of matches. Count takes in array elements without a word too: the first case has one entry
    /// for "cat", a number, a string and an object without the key, which makes 4.
    /// </summary>
    public static TheoryData<string, string, string, int, int> Lookups() => new()
    {
        // An escaped property name is still "Word"; words inside an entry's values are not entries of their own.
        { "escaped key, nested values", """[{"W\u006frd": "cat", "Notes": {"Word": "dog"}, "List": [1, {"Word": "x"}]}, 7, "text", {"NoWord": true}]""", "cat", 4, 1 },
        { "a word nested in an entry", """[{"W\u006frd": "cat", "Notes": {"Word": "dog"}}]""", "dog", 1, 0 },
        { "a word that is not a string is keyed by its JSON", """[{"Word": 12.50}, {"Word": ["a", "b"]}]""", "12.50", 2, 1 },
        { "an escaped word", """[{"Word": "caf\u00e9"}]""", "café", 1, 1 },
        { "white space after the array", "[{\"Word\": \"cat\"}]  \n", "cat", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Entries_are_found_by_their_own_word_and_come_back_whole(string what, string json, string word, int count, int found)
    {
        MeaningTable table = MeaningTable.Parse(System.Text.Encoding.UTF8.GetBytes(json));

        Assert.True(count == table.Count, what);
        System.Text.Json.Nodes.JsonObject[] entries = [.. table.Find(word)];
        Assert.True(found == entries.Length, what);
        // The key is looked up in its plain spelling, so an entry that wrote it with an escape
        // must come back decoded.
        Assert.All(entries, e => Assert.True(e.ContainsKey("Word"), what));
    }

    [Theory]
    [InlineData("[{\"Word\": \"cat\"}] x")]
    [InlineData("[{\"Word\": \"cat\"}")]
    [InlineData("[{\"Word\": \"cat\",}]")]
    [InlineData("\"cat\"")]
    public void Text_that_is_not_one_JSON_array_is_refused(string json)
    {
        // The parser throws on trailing text, a missing bracket, a trailing comma or a lone
        // string; it is the loader above that turns damage into an empty table.
        Assert.Throws<FormatException>(() => MeaningTable.Parse(System.Text.Encoding.UTF8.GetBytes(json)));
    }
}
