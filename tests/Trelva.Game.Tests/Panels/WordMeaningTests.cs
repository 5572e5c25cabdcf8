/*
 * Covers the text side of the word box without a stage: parsing the meaning table, looking a word
 * up, ordering and numbering its meanings, and masking unknown letters. Parse turns the JSON bytes
 * into a table, GetWordMean makes the numbered lines from it, and CanvasWord only formats the
 * result.
 */
using System.Text;
using System.Text.Json.Nodes;
using Trelva.Game.Content;
using Trelva.Game.Panels;

namespace Trelva.Game.Tests.Panels;

public sealed class WordMeaningTests
{
    /// <summary>
    /// The group without a part of speech stands first in the data, so the expected order can only
    /// come from sorting.
    /// </summary>
    private const string Apple = """
        [{"Word": "apple", "PartOfSpeechMeanings": [
            {"MeaningList": ["fruit"]},
            {"PartOfSpeech": "noun", "MeaningList": ["a round <strong>fruit</strong>", "the tree"]}]}]
        """;

    [Fact]
    public void GroupsWithAPartOfSpeechComeFirstAndAreNumberedOnAfterThem()
    {
        MeaningTable table = WordMeanings.Parse(Encoding.UTF8.GetBytes(Apple));
        WordMean mean = WordMeanings.GetWordMean(table, "Apple");

        Assert.Equal("apple", mean.word);
        // Numbers run on across groups, and strong tags become b tags. The lookup for "Apple"
        // finds "apple", so case does not matter, while an unknown word yields no meanings.
        Assert.Equal(new[] { "1.(noun)a round <b>fruit</b>", "2.(noun)the tree", "3.fruit" }, mean.means);
        Assert.Empty(WordMeanings.GetWordMean(table, "pear").means);
    }

    [Fact]
    public void LargerGroupsComeFirst()
    {
        var groups = new[] { 1, 3, 2 }.Select(n => new JsonObject { ["MeaningList"] = new JsonArray(Enumerable.Range(0, n).Select(i => (JsonNode)JsonValue.Create("m" + i)!).ToArray()) }).ToList();
        // Sorts in place by the number of meanings, largest first: 1, 3, 2 becomes 3, 2, 1.
        WordMeanings.SortPOSMList(groups);
        Assert.Equal(new[] { 3, 2, 1 }, groups.Select(g => g["MeaningList"]!.AsArray().Count));
    }

    [Theory]
    [InlineData("TREE", 2, "TR??")]
    [InlineData("TREE", 4, "TREE")]
    [InlineData("TREE", 9, "TREE")]
    [InlineData("TREE", 0, "????")]
    public void TheBoxShowsOnlyTheKnownLetters(string word, int known, string shown)
    {
        // Letters past the known count become question marks, one each, so the length stays
        // visible. A count above the word's length, such as 9 for TREE, shows the whole word.
        Assert.Equal(shown, CanvasWord.GetShowWord(word, known));
    }

    [Fact]
    public void WithNoMeaningTableTheBoxShowsTheWordAlone()
    {
        WordMean mean = WordMeanings.GetWordMean(MeaningTable.Empty, "TREE");
        Assert.Equal("\n\n\n", CanvasWord.PlaneText(mean));
        // The root has to be an array of words; an object is refused with a FormatException and
        // not read as an empty table.
        Assert.Throws<FormatException>(() => WordMeanings.Parse(Encoding.UTF8.GetBytes("{}")));
    }
}
