/*
 * Checks the validation of the three JSON sources: the guide board, the text table and the
 * configuration. Most tests parse the fixture's sound document into a JsonNode tree, change one
 * member, write it back and validate the whole folder. The text table's line tests write raw JSON
 * instead, because their line numbers depend on the exact layout. Assert.Single is used where a
 * change must cause one error, and Assert.Contains where one fault may bring others with it.
 */
using System.Text.Json.Nodes;

namespace Trelva.ContentTool.Tests;

public sealed class JsonValidationTests
{
    /// <summary>
    /// Each row pairs a part of the expected message with the name of a breakage, which the switch
    /// in the test turns into an edit of the board.
    /// </summary>
    public static TheoryData<string, string> BrokenGuides => new()
    {
        // DOG is the English guide word and must be word number 0.
        { "$.words", "SWAP_NUMBERS" },
        { "does not match that word", "RELABEL" },
        { "must be settled", "HOLE" },
        { "has 2 rows", "ROWS" },
        { "member \"countLenth\" is missing", "NO_COUNT" },
        { "is in no cell", "EMPTY_CELL" },
    };

    [Theory]
    [MemberData(nameof(BrokenGuides))]
    public void BrokenGuideBoardIsReported(string expected, string breakage)
    {
        using FixtureContent content = new();
        JsonObject guide = JsonNode.Parse(content.Read("us/guide.json"))!.AsObject();
        // Indexed as row, then column. Row 0 is the top and row 2 the bottom, as the HOLE case
        // relies on.
        JsonArray data = guide["data"]!.AsArray();
        switch (breakage)
        {
            case "SWAP_NUMBERS":
                // Only the word list is renumbered; the cells keep their old numbers, so errors
                // about cells may come as well.
                guide["words"]![0]!["no"] = 1;
                guide["words"]![1]!["no"] = 0;
                break;
            case "RELABEL":
                data[2]![0]!["l"] = 1;
                break;
            case "HOLE":
                // Rows 1 and 2 of the column are emptied and an O is put in row 0, so the letter
                // hangs over two empty cells.
                data[2]![1] = EmptyCell();
                data[1]![1] = EmptyCell();
                data[0]![1] = Cell('O', 0, 1);
                break;
            case "ROWS":
                // The board has three rows, so removing one gives the "has 2 rows" of the message.
                data.RemoveAt(0);
                break;
            case "NO_COUNT":
                guide.Remove("countLenth");
                break;
            case "EMPTY_CELL":
                // A top-row cell has nothing above it, so emptying it leaves no hanging letter:
                // the fault is a letter of a word that no cell holds.
                data[0]![2] = EmptyCell();
                break;
        }

        content.Write("us/guide.json", guide.ToJsonString());

        IReadOnlyList<ContentError> errors = ContentValidator.Validate(content.Dir).Errors;

        Assert.NotEmpty(errors);
        // One breakage may raise several errors, but all of them must name the guide and at least
        // one must hold the expected text.
        Assert.All(errors, e => Assert.Equal(content.PathOf("us/guide.json"), e.File));
        Assert.Contains(errors, e => e.Message.Contains(expected));
    }

    [Fact]
    public void ProblemInAnIndentedDocumentIsReportedAtItsLine()
    {
        using FixtureContent content = new();
        JsonObject guide = JsonNode.Parse(content.Read("us/guide.json"))!.AsObject();
        guide["level"] = "zero";
        string indented = guide.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
        content.Write("us/guide.json", indented);
        // FindIndex counts from 0 and error lines from 1, hence the + 1.
        int expectedLine = Array.FindIndex(indented.Split('\n'), l => l.Contains("\"level\"")) + 1;

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Equal(expectedLine, error.Line);
        Assert.Contains("$.level: must be an integer", error.Message);
    }

    [Theory]
    [InlineData("{\n  \"localization\": {\n    \"On\": \"On\",\n    \"Oops\": \"x\"\n    \"Off\": \"Off\"\n  }\n}", 5, "not valid JSON")]
    [InlineData("{\n  \"localization\": {\n    \"Level\": \"Level {0\"\n  }\n}", 3, "not a valid format")]
    [InlineData("{\n  \"localization\": {\n    \"Level\": 3\n  }\n}", 3, "must be a string")]
    [InlineData("{\n  \"texts\": {}\n}", 1, "member \"localization\" is missing")]
    public void BrokenTextTableIsReportedAtItsLine(string json, int line, string expected)
    {
        using FixtureContent content = new();
        content.Write("us/texts.json", json);

        IReadOnlyList<ContentError> errors = ContentValidator.Validate(content.Dir).Errors;

        // These small tables also lack keys the game names, such as "JumpText", so other errors
        // are allowed beside the expected one.
        Assert.Contains(errors, e => e.File == content.PathOf("us/texts.json") && e.Line == line && e.Message.Contains(expected));
    }

    [Fact]
    public void TextTableLackingAKeyTheGameNamesIsReported()
    {
        using FixtureContent content = new();
        JsonObject texts = JsonNode.Parse(content.Read("us/texts.json"))!.AsObject();
        texts["localization"]!.AsObject().Remove("JumpText");
        content.Write("us/texts.json", texts.ToJsonString());

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Contains("\"JumpText\" is missing", error.Message);
    }

    /// <summary>
    /// A null expectation means the text is accepted: a value may be shown twice, and values may
    /// come in any order. "Level {0} of {1}" fails because one passed value fills only {0}.
    /// </summary>
    [Theory]
    [InlineData("Level Complete", "Level Complete!", "has no {0}")]
    [InlineData("Bundle Contents", "{0} coins and boosts", "has no {1}")]
    [InlineData("Level", "Level {0} of {1}", "has {1}, but the game passes only 1")]
    [InlineData("Coins Amount", "{0} Coins, {0} in all", null)]
    [InlineData("Chapter Levels", "{1} to {0}", null)]
    public void ATextMustShowEveryValueTheGameFillsIn(string key, string text, string? expected)
    {
        using FixtureContent content = new();
        JsonObject texts = JsonNode.Parse(content.Read("us/texts.json"))!.AsObject();
        texts["localization"]![key] = text;
        content.Write("us/texts.json", texts.ToJsonString());

        IReadOnlyList<ContentError> errors = ContentValidator.Validate(content.Dir).Errors;

        if (expected is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            ContentError error = Assert.Single(errors);
            Assert.Contains($"$.localization.{key}: text {expected}", error.Message);
        }
    }

    [Fact]
    public void ConfigurationLackingANumberIsReported()
    {
        using FixtureContent content = new();
        JsonObject config = JsonNode.Parse(content.Read("Config.json"))!.AsObject();
        config.Remove("after_level");
        content.Write("Config.json", config.ToJsonString());

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Contains("\"after_level\" is missing", error.Message);
    }

    /// <summary>
    /// A new object on each call is needed, since a JsonNode can have only one parent and the HOLE
    /// case places two empty cells.
    /// </summary>
    private static JsonObject EmptyCell() => new() { ["c"] = "\u0000", ["no"] = -1, ["l"] = -1 };

    /// <summary>
    /// The letter, its word's number and its position in that word, counted from 0: Cell('O', 0, 1)
    /// is the O of DOG, word 0.
    /// </summary>
    private static JsonObject Cell(char c, int no, int l) => new() { ["c"] = c.ToString(), ["no"] = no, ["l"] = l };
}
