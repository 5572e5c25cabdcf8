/*
 * Checks how the validator treats the content folder as a whole: which language folders and source
 * files must exist, and which exit code the tool returns. Most tests take a fresh FixtureContent,
 * spoil one thing on disk and run ContentValidator.Validate over its folder. Where Assert.Single
 * is used, the one fault must give exactly one error, with no follow-on errors from other checks.
 */
namespace Trelva.ContentTool.Tests;

public sealed class FolderValidationTests
{
    [Fact]
    public void FolderWithoutAnyLanguageYetIsAccepted()
    {
        using FixtureContent content = new();
        // Config.json stays in place; only the fixture's English folder goes. English is demanded
        // only once some language exists, as the "fr" test below shows.
        Directory.Delete(content.PathOf("us"), recursive: true);

        Assert.Empty(ContentValidator.Validate(content.Dir).Errors);
    }

    [Fact]
    public void UnknownLanguageFolderIsReported()
    {
        using FixtureContent content = new();
        // The folder is empty, yet the single error names the folder itself and not the source
        // files it lacks.
        Directory.CreateDirectory(content.PathOf("xx"));

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Equal(content.PathOf("xx"), error.File);
    }

    [Fact]
    public void LanguagesWithoutEnglishAreReported()
    {
        using FixtureContent content = new();
        // The moved files still hold English content, so other errors may join the expected one;
        // hence Contains and not Single.
        Directory.Move(content.PathOf("us"), content.PathOf("fr"));

        IReadOnlyList<ContentError> errors = ContentValidator.Validate(content.Dir).Errors;

        Assert.Contains(errors, e => e.Message.Contains("English content"));
    }

    [Theory]
    [InlineData("us/levels.txt")]
    [InlineData("us/dictionary.txt")]
    [InlineData("us/guide.json")]
    [InlineData("us/texts.json")]
    [InlineData("us/blocklist.txt")]
    [InlineData("Config.json")]
    public void MissingSourceIsReported(string file)
    {
        using FixtureContent content = new();
        File.Delete(content.PathOf(file));

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Equal(content.PathOf(file), error.File);
        Assert.Contains("missing", error.Message);
    }

    [Fact]
    public void ByteOrderMarkIsReported()
    {
        using FixtureContent content = new();
        // Written as raw bytes so that the mark really reaches the file. The level after it is
        // sound, which leaves the mark as the only fault.
        content.Write("us/levels.txt", [0xEF, 0xBB, 0xBF, .. "CAT;DOG---PETS\n"u8.ToArray()]);

        ContentError error = Assert.Single(ContentValidator.Validate(content.Dir).Errors);

        Assert.Contains("byte-order mark", error.Message);
    }

    [Fact]
    public void ShippedContentFolderHasNoErrors()
    {
        string shipped = RepositoryFolder.ShippedContent();

        // Comparing the errors as text makes a failing run print the file, line and message of
        // each.
        Assert.Empty(ContentValidator.Validate(shipped).Errors.Select(e => e.ToString()));
    }

    [Fact]
    public void ToolExitsWithOneOnErrorsAndZeroWithout()
    {
        using FixtureContent content = new();
        string output = Path.Combine(content.Root, "out");

        Assert.Equal(0, Program.Main(["pack", content.Dir, output]));
        // Spoiled only after the pack above, which needs sound content to return 0.
        content.Write("us/levels.txt", "CAT;cat---PETS\n");
        Assert.Equal(1, Program.Main(["validate", content.Dir]));
        Assert.Equal(2, Program.Main(["unpack"]));
    }
}
