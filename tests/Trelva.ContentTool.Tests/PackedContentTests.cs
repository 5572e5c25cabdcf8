/*
 * Checks that packed content can be read by the game's own loaders, that faulty content is not
 * packed, and that the build puts the shipped content beside the program. The loaders fill static
 * fields of ControlMain, so the results are read from there after each routine has run to its end.
 */
using System.Collections;
using Trelva.Engine.Resources;
using Trelva.Game.Content;
using Trelva.Game.Shell;

namespace Trelva.ContentTool.Tests;

public sealed class PackedContentTests
{
    [Fact]
    public void PackedFilesReadBackThroughTheGamesLoaders()
    {
        using FixtureContent content = new();
        string output = Path.Combine(content.Root, "resources");
        Assert.Empty(ContentPacker.Pack(content.Dir, output).Errors);
        FolderResourceStore resources = new(output);
        // The override is static and would leak into other tests, so the finally block clears it
        // even when an assertion fails.
        ControlLoading.SetLanguageOverride("us");
        try
        {
            Drain(ControlLoading.LoadWords(resources, () => 0));
            Drain(ControlLoading.LoadBonus(resources));
            Localization texts = TranslationLoader.LoadTranslation(resources, new LocalizationManager());

            Assert.Equal(["ANIMALS", "COLOURS", "NIGHT"], ControlMain.tips);
            Assert.Equal(["SUN", "MOON", "STAR", "SKY"], ControlMain.listStrings[2].Select(w => w.word));
            // Both sides are sorted because only the set of words matters, and the empty key is
            // left out because it is no word of the source file.
            Assert.Equal(File.ReadAllLines(content.PathOf("us/dictionary.txt")).Order(), ControlMain.bonusDictionary.Keys.Where(k => k.Length > 0).Order());
            Assert.Equal("GREAT", texts.localization["JumpText"]);
            // The guide and the configuration must come through byte for byte, not merely with
            // equal meaning.
            Assert.Equal(File.ReadAllBytes(content.PathOf("us/guide.json")), resources.Read("gus"));
            Assert.Equal(File.ReadAllBytes(content.PathOf("Config.json")), resources.Read(ContentPacker.ConfigResource));
        }
        finally
        {
            ControlLoading.SetLanguageOverride(null);
        }
    }

    /// <summary>
    /// The level lacks its "---". Even the output folder must be absent, so validation has to
    /// finish before anything is created.
    /// </summary>
    [Fact]
    public void NothingIsWrittenWhenTheContentHasErrors()
    {
        using FixtureContent content = new();
        content.Write("us/levels.txt", "CAT;DOG\n");
        string output = Path.Combine(content.Root, "resources");

        Assert.NotEmpty(ContentPacker.Pack(content.Dir, output).Errors);
        Assert.False(Directory.Exists(output));
    }

    [Fact]
    public void BuildPlacesTheShippedContentNextToTheProgram()
    {
        string resources = Path.Combine(AppContext.BaseDirectory, "resources");
        string shipped = RepositoryFolder.ShippedContent();

        Assert.Equal(File.ReadAllBytes(Path.Combine(shipped, "Config.json")), File.ReadAllBytes(Path.Combine(resources, ContentPacker.ConfigResource)));
        foreach (LanguageFolder language in ContentValidator.Languages(shipped))
        {
            Assert.True(File.Exists(Path.Combine(resources, "l" + language.Code)), language.Code);
            Assert.True(File.Exists(Path.Combine(resources, "t" + language.Code)), language.Code);
        }
    }

    /// <summary>
    /// An iterator does no work until it is stepped, so merely calling a loader would load nothing.
    /// Yielded values are ignored, so no waiting takes place.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
