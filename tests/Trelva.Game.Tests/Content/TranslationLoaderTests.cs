/*
 * Checks which text table TranslationLoader installs in a LocalizationManager when the content
 * language is German. Each test stores tde and tus, or leaves them out, in a memory store, loads
 * into a fresh manager, then reads texts and the captured log. A usable German table is installed
 * alone, an unusable one is replaced whole by the English one, and with neither the manager
 * answers with its missing text.
 */
using Trelva.Game.Shell;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

public sealed class TranslationLoaderTests : IDisposable
{
    /// <summary>
    /// Level is here but not in the German tables below, which shows whether English fills single
    /// gaps. Blank is an empty text, which counts as a text and not as missing.
    /// </summary>
    private const string English = "{\"localization\":{\"JumpText\":\"GREAT\",\"Blank\":\"\",\"Level\":\"Level {0}\"}}";

    private readonly LogCapture log;

    public TranslationLoaderTests()
    {
        ProcessState.Isolate();
        log = new LogCapture();
        ControlLoading.SetLanguageOverride("de");
    }

    public void Dispose()
    {
        ControlLoading.SetLanguageOverride(null);
        log.Dispose();
    }

    [Fact]
    public void TableOfTheContentLanguageIsInstalled()
    {
        LocalizationManager manager = new();
        // The leading byte order mark must not make the table unreadable.
        MemoryResourceStore resources = new MemoryResourceStore().Text("tde", "\uFEFF{\"localization\":{\"JumpText\":\"SUPER\",\"Blank\":\"\"}}").Text("tus", English);

        TranslationLoader.LoadTranslation(resources, manager);

        Assert.Equal("SUPER", manager.GetText("JumpText"));
        Assert.Equal("", manager.GetText("Blank"));
        // English has this key, yet it is not borrowed: the installed table is used alone.
        Assert.Equal(LocalizationManager.MissingText, manager.GetText("Level"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A null table means that tde is not stored at all. A table whose only text is null counts as
    /// holding no texts, so it falls back too.
    /// </summary>
    [Theory]
    [InlineData(null, "no such packaged resource")]
    [InlineData("{\"localization\":{\"JumpText\":", "line 1: damaged text table")]
    [InlineData("{\"localization\":{\"JumpText\":3}}", "damaged text table")]
    [InlineData("{\"texts\":{}}", "holds no texts")]
    [InlineData("{\"localization\":{}}", "holds no texts")]
    [InlineData("{\"localization\":null}", "holds no texts")]
    [InlineData("{\"localization\":{\"JumpText\":null}}", "holds no texts")]
    [InlineData("", "damaged text table")]
    [InlineData("[]", "damaged text table")]
    public void MissingOrDamagedTableFallsBackToEnglish(string? german, string reason)
    {
        LocalizationManager manager = new();
        MemoryResourceStore resources = new MemoryResourceStore().Text("tus", English);
        if (german is not null)
        {
            resources.Text("tde", german);
        }

        TranslationLoader.LoadTranslation(resources, manager);

        Assert.Equal("GREAT", manager.GetText("JumpText"));
        Assert.Contains(log.Lines, l => l.Contains("tde") && l.Contains(reason));
        Assert.Contains(log.Lines, l => l.Contains("using the English texts tus"));
    }

    [Fact]
    public void TextThatIsNullIsDroppedAndLoggedSoItsKeyShowsTheErrorText()
    {
        LocalizationManager manager = new();
        // One usable text keeps the German table in force, so only the null entry is lost.
        MemoryResourceStore resources = new MemoryResourceStore().Text("tde", "{\"localization\":{\"JumpText\":\"SUPER\",\"Return\":null}}").Text("tus", English);

        TranslationLoader.LoadTranslation(resources, manager);

        Assert.Equal("SUPER", manager.GetText("JumpText"));
        Assert.Equal(LocalizationManager.MissingText, manager.GetText("Return"));
        Assert.Contains(log.Errors, l => l.Contains("tde") && l.Contains("\"Return\""));
    }

    [Fact]
    public void WithoutAnyTableEveryTextIsTheErrorText()
    {
        LocalizationManager manager = new();

        TranslationLoader.LoadTranslation(new MemoryResourceStore(), manager);

        Assert.Equal(LocalizationManager.MissingText, manager.GetText("JumpText"));
    }
}
