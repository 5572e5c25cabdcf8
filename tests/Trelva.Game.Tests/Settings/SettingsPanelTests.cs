/*
 * Exercises the settings panel: the music and sound switches, the support mail, the privacy page
 * and the close button. AtGameScreen brings a stage to the game screen, the test opens the panel
 * through Main.ShowCanvasSettings, lets half a second pass and taps buttons. Effects are read from
 * the stored settings, the Mute state of the sound sources and a ScriptedJavaRuntime that records
 * mails and pages. The static ControlAds.applicationPauseByAd tells whether the app itself sent
 * the player away.
 */
using Trelva.Game.Shell;
using Trelva.Game.Ads;
using Trelva.Game.Settings;
using Trelva.Game.Tests.Shell;
using Trelva.Game.UI;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Settings;

public sealed class SettingsPanelTests
{
    public SettingsPanelTests() => ProcessState.Isolate();

    private static CanvasSettings SettingsOf(ShellStage stage) => stage.Main.canvasSettings!.GetComponent<CanvasSettings>()!;

    /// <summary>
    /// Compares the text key and not the displayed words, so the result does not depend on a
    /// translation.
    /// </summary>
    private static string LabelOf(UIToggle toggle) => toggle.text!.key;

    /// <summary>
    /// The caller's action runs after the defaults and can overwrite them. The 4 seconds take the
    /// stage past level entry before a panel is opened.
    /// </summary>
    private static ShellStage AtGameScreen(Action<ShellStage>? beforeStart = null)
    {
        var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", 3);
            s.Host.Settings.SetInt("firstlevel0", 1);
            beforeStart?.Invoke(s);
        });
        stage.Advance(4);
        return stage;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void TheStoredChoicesAreAppliedFromTheFirstFrame(int music, int sound)
    {
        using var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("music", music);
            s.Host.Settings.SetInt("sound", sound);
        });
        // The clock is not advanced before the checks, so the stored values must have been applied
        // during the start itself.
        CanvasSettings settings = SettingsOf(stage);

        // Stored 1 means on and Mute means off, so the two are opposites. The four cases show that
        // music and sound do not affect each other.
        Assert.Equal(music == 0, stage.Main.controlSound!.MusicMain!.Mute);
        Assert.Equal(sound == 0, stage.Main.controlSound.SoundIn!.Mute);
        Assert.Equal(music == 1, settings.music);
        Assert.Equal(music == 1 ? "On" : "Off", LabelOf(settings.buttonMusic!));
        Assert.Equal(sound == 1 ? "On" : "Off", LabelOf(settings.buttonSound!));
    }

    [Fact]
    public void TappingTheSwitchesTurnsThemOffAndOnAndStoresEachChangeAtOnce()
    {
        using ShellStage stage = AtGameScreen();
        stage.Main.ShowCanvasSettings();
        stage.Advance(0.5);
        CanvasSettings settings = SettingsOf(stage);

        stage.Host.Tap(settings.buttonMusic!.Node);
        stage.Host.Tap(settings.buttonSound!.Node);
        // The default of -1 separates a stored 0 from a key that was not written.
        Assert.Equal(0, stage.Host.Settings.GetInt("music", -1));
        Assert.Equal(0, stage.Host.Settings.GetInt("sound", -1));
        Assert.True(stage.Main.controlSound!.MusicMain!.Mute);
        Assert.True(stage.Main.controlSound.SoundFound!.Mute);
        Assert.Equal("Off", LabelOf(settings.buttonMusic));

        stage.Restart();
        Assert.True(stage.Main.controlSound!.MusicMain!.Mute);
        stage.Advance(4);
        stage.Main.ShowCanvasSettings();
        stage.Advance(0.5);
        // The restart replaces the stage's objects, so the panel is looked up again; the earlier
        // reference belongs to the previous run.
        settings = SettingsOf(stage);
        stage.Host.Tap(settings.buttonMusic!.Node);
        Assert.Equal(1, stage.Host.Settings.GetInt("music", -1));
        Assert.False(stage.Main.controlSound.MusicMain.Mute);
        Assert.Equal("On", LabelOf(settings.buttonMusic));
    }

    [Fact]
    public void SupportWritesToTheConfiguredAddressWithTheDeviceLinesAndMarksTheLeaving()
    {
        using ShellStage stage = AtGameScreen(s =>
        {
            s.Host.Settings.SetString("CommonUtils_deviceId", "Guest_31415926535");
            s.Host.Settings.SetString("countryCode", "hr");
            s.Host.Settings.SetInt("player_iap_count", 4);
        });
        var runtime = new ScriptedJavaRuntime();
        CanvasSettings settings = SettingsOf(stage);
        // Must be set before the tap, so that the mail lands in the recorder. The addresses differ
        // from the defaults, which proves that the configured ones are used.
        settings.runtime = runtime;
        settings.addresses = new OutreachAddresses("help@trelva.example", "https://trelva.example/privacy.html");
        stage.Main.ShowCanvasSettings();
        stage.Advance(0.5);

        stage.Host.Tap(settings.buttonSupport!.Node);

        (string address, string subject, string body) = Assert.Single(runtime.SentMails);
        Assert.Equal("help@trelva.example", address);
        Assert.Equal("Support", subject);
        string[] lines = body.Split(Environment.NewLine);
        // Twenty blank lines take indexes 0 to 19, a line of stars is 20, the details run from 21
        // to 29 and the closing stars are 30, which makes 31 lines.
        Assert.Equal(SupportMail.BlankLines + 11, lines.Length);
        Assert.Equal("31415926535", lines[21]);
        Assert.Equal(".1080-1920", lines[24]);
        // This 4 is the stored level 3 plus one, while the 4 at index 29 is the stored purchase
        // count.
        Assert.Equal(".4", lines[26]);
        Assert.Equal(".hr", lines[28]);
        Assert.Equal(".4", lines[29]);
        Assert.True(ControlAds.applicationPauseByAd);
    }

    [Fact]
    public void ThePrivacyPageOpensInTheBrowserAndWithoutOneTheNextPauseIsThePlayersOwn()
    {
        using ShellStage stage = AtGameScreen();
        var runtime = new ScriptedJavaRuntime();
        CanvasSettings settings = SettingsOf(stage);
        settings.runtime = runtime;
        stage.Main.ShowCanvasSettings();
        stage.Advance(0.5);

        stage.Host.Tap(settings.buttonPrivacy!.Node);
        Assert.Equal([OutreachAddresses.Default.PrivacyPage], runtime.ViewedPages);
        Assert.EndsWith("/privacy.html", runtime.ViewedPages[0], StringComparison.Ordinal);
        Assert.True(ControlAds.applicationPauseByAd);

        // Reset by hand, so the last check sees just what the second tap does.
        ControlAds.applicationPauseByAd = false;
        runtime.HasHandler = false;
        stage.Host.Tap(settings.buttonPrivacy.Node);
        // ViewedPages also records the attempt that found no handler, so the count rises to 2
        // while the flag must not stay set.
        Assert.Equal(2, runtime.ViewedPages.Count);
        Assert.False(ControlAds.applicationPauseByAd);
    }

    [Fact]
    public void ThePanelsCloseButtonReturnsToTheGame()
    {
        using ShellStage stage = AtGameScreen();
        stage.Main.ShowCanvasSettings();
        stage.Advance(0.5);
        Assert.Same(stage.Main.canvasSettings, stage.Main.messageBox);

        stage.Host.Tap(SettingsOf(stage).buttonSettingsClose!.Node);

        // Closing must empty the front box as well as leave the game screen flagged.
        Assert.Null(stage.Main.messageBox);
        Assert.True(stage.Main.isCanvasGame);
    }
}
