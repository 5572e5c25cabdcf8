/*
 * Starts the game through GameLaunch with different GameSetup values and checks what reaches the
 * process-wide ControlLoading, LocalizationManager and ContentLog. Launch disposes its host before
 * the assertions run, so they see only state that outlives the host. The constructor isolates that
 * state before each test.
 */
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Game.Content;
using Trelva.Game.Scenes;
using Trelva.Game.Shell;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Shell;

/// <summary>What the program decides about a run in its <see cref="GameSetup"/> is what the run's content, texts and log use.</summary>
public sealed class RunSetupTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so runs share no saved files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-run-" + Guid.NewGuid().ToString("N"));

    public RunSetupTests()
    {
        ProcessState.Isolate();
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => TestFolders.Delete(folder);

    [Fact]
    public void The_setup_decides_the_language_the_runtime_the_texts_and_the_content_log()
    {
        var java = new ScriptedJavaRuntime { DefaultLocaleLanguage = "de" };
        var texts = new LocalizationManager();
        var lines = new List<string>();

        // The code is trimmed and lower-cased: " FR " becomes "fr". It also wins over the "de" the
        // Java runtime reports.
        Launch(new GameSetup { Language = " FR ", JavaRuntime = java, Localization = texts, ContentLog = (_, line) => lines.Add(line) });
        ContentLog.Write("a line of the content");

        Assert.Equal("fr", ControlLoading.LanguageOverride);
        Assert.Equal("fr", ControlLoading.RequestedLanguageCode());
        Assert.Same(java, ControlLoading.JavaRuntime);
        Assert.Same(texts, LocalizationManager.Instance);
        Assert.Contains("a line of the content", lines);
    }

    [Fact]
    public void What_the_setup_leaves_open_stays_as_the_run_has_it()
    {
        var java = new ScriptedJavaRuntime();
        // Set before the launch, so the empty setup has something it could wrongly overwrite.
        ControlLoading.JavaRuntime = java;
        Assert.True(ControlLoading.SetLanguageOverride("it"));
        LocalizationManager texts = LocalizationManager.Instance;

        Launch(new GameSetup());

        Assert.Equal("it", ControlLoading.LanguageOverride);
        Assert.Same(java, ControlLoading.JavaRuntime);
        Assert.Same(texts, LocalizationManager.Instance);
    }

    [Fact]
    public void An_unknown_language_in_the_setup_is_reported_and_the_system_language_kept()
    {
        var lines = new List<string>();

        Launch(new GameSetup { Language = "klingon", ContentLog = (_, line) => lines.Add(line) });

        Assert.Null(ControlLoading.LanguageOverride);
        // The report arrives in the setup's own log, so that log must be installed before the
        // language is checked.
        Assert.Contains(lines, l => l.Contains("unknown language \"klingon\"", StringComparison.Ordinal));
    }

    private void Launch(GameSetup setup)
    {
        using var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder });
        GameLaunch.Start(host, setup);
    }
}
