/*
 * Pins how DesktopOptions.Parse turns command-line words and environment variables into settings,
 * and what it says when it refuses them. Most tests go through the local Parse helper, which
 * splits one string at spaces and lets a dictionary stand in for the environment. Values that such
 * a split would swallow are handed to DesktopOptions.Parse directly. A refusal must arrive as an
 * OptionsException, and its message is matched by a fragment for options and by its beginning for
 * variables.
 */
using Trelva.Desktop;

namespace Trelva.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    private static DesktopOptions Parse(string commandLine, params (string Name, string Value)[] environment)
    {
        // A name listed twice makes ToDictionary throw, so a test can give each variable only
        // once.
        Dictionary<string, string> env = environment.ToDictionary(e => e.Name, e => e.Value);
        // Empty pieces are dropped, so "" becomes an empty argument array, and a value that is
        // blank or holds a space cannot be passed this way. A variable the test did not list reads
        // as null, which stands for unset.
        return DesktopOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => env.GetValueOrDefault(name));
    }

    [Fact]
    public void NoOptionsGiveThePortraitWindowWithSound()
    {
        DesktopOptions options = Parse("");
        // The window tests halve 1080x1920 reference units to find their pixels, so another
        // default size would shift the places they look at.
        Assert.Equal((540, 960), (options.WindowWidth, options.WindowHeight));
        Assert.False(options.Mute);
        Assert.Null(options.ScreenshotFile);
        // Null means that no measuring was asked for, which a number could not tell apart from a
        // given duration.
        Assert.Null(options.MeasureSeconds);
        Assert.False(options.PaintAll);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        DesktopOptions options = Parse("--window 720x1280 --mute --screenshot out/a.png --after 1.5 --measure 3 --stats s.txt --gallery shots --memory-log m.jsonl --memory-every 5 --paint-all --hitches h.txt --stats-after 12");
        Assert.True(options.PaintAll);
        Assert.Equal((720, 1280), (options.WindowWidth, options.WindowHeight));
        // Tells a size that was asked for from the default one, which the width and height alone
        // cannot show.
        Assert.True(options.WindowGiven);
        Assert.Equal("s.txt", options.StatsFile);
        Assert.Equal(("m.jsonl", 5.0, "h.txt"), (options.MemoryLogFile, options.MemoryLogSeconds, options.HitchesFile));
        Assert.Equal(12.0, options.StatsAfterSeconds);
        // The gallery folder is made absolute against the current directory, while the screenshot
        // path below stays as typed.
        Assert.Equal(Path.GetFullPath("shots"), options.GalleryFolder);
        Assert.True(options.Mute);
        Assert.Equal("out/a.png", options.ScreenshotFile);
        Assert.Equal(1.5, options.ScreenshotAfterSeconds);
        Assert.Equal(3.0, options.MeasureSeconds);
    }

    [Fact]
    public void EnvironmentVariablesServeAndTheCommandLineWins()
    {
        // Precedence is settled option by option: 600x1000 beats the variable's 300x500, yet the
        // mute and screenshot variables still count because no option competes with them.
        DesktopOptions options = Parse("--window 600x1000", ("TRELVA_WINDOW", "300x500"), ("TRELVA_MUTE", "1"), ("TRELVA_SCREENSHOT", "e.png"));
        Assert.Equal((600, 1000), (options.WindowWidth, options.WindowHeight));
        Assert.True(options.Mute);
        Assert.Equal("e.png", options.ScreenshotFile);
    }

    [Fact]
    public void TheGameOptionsAreRead()
    {
        DesktopOptions options = Parse("--language US --level 12 --server https://example.org/ --autoplay 3 --dev");
        // The code was typed as "US", so this holds only if Parse lower-cases it.
        Assert.Equal("us", options.Language);
        Assert.Equal(12, options.Level);
        // The slash typed at the end is gone, so code that appends a path has to bring its own.
        Assert.Equal("https://example.org", options.Server?.ToString());
        Assert.Equal(3, options.AutoPlay);
        Assert.True(options.Developer);
        Assert.False(options.Showcase);
    }

    [Fact]
    public void TheSupportAddressAndThePrivacyPageAreSettings()
    {
        DesktopOptions defaults = Parse("");
        Assert.Equal("support@trelva.example", defaults.SupportEmail);
        Assert.Equal("https://trelva.example/privacy.html", defaults.PrivacyUrl);

        // One value comes from an option and the other from a variable, so both sources are
        // covered in a single parse.
        DesktopOptions options = Parse("--support-email help@example.org", ("TRELVA_PRIVACY_URL", "https://example.org/privacy.html"));
        Assert.Equal("help@example.org", options.SupportEmail);
        Assert.Equal("https://example.org/privacy.html", options.PrivacyUrl);
    }

    [Fact]
    public void TheGameOptionsComeFromTheEnvironmentToo()
    {
        DesktopOptions options = Parse("", ("TRELVA_LEVEL", "4"), ("TRELVA_LANGUAGE", "de"), ("TRELVA_DEV", "1"), ("TRELVA_DATA_DIR", "/tmp/x"));
        Assert.Equal(4, options.Level);
        Assert.Equal("de", options.Language);
        Assert.True(options.Developer);
        Assert.Equal("/tmp/x", options.DataFolder);
    }

    /// <summary>
    /// Several rows differ only in the stage that refuses them. "english" fails as a code, while
    /// "xx" has the right form but is no language of the game. "-540x960" is still taken as the
    /// value of --window despite its dash, so the complaint is about the size and not about a
    /// missing value. "NaN" is text that double parsing accepts, so it needs a check of its own.
    /// "--fullscreen yes" must name the unknown option, not the stray word after it.
    /// </summary>
    [Theory]
    [InlineData("--level 0", "--level needs a whole number of at least 1")]
    [InlineData("--level two", "--level needs a whole number of at least 1")]
    [InlineData("--autoplay -2", "--autoplay needs a whole number of at least 1")]
    [InlineData("--language english", "--language needs a language code")]
    [InlineData("--server ftp://x", "--server needs an http or https address")]
    [InlineData("--server http://example.org", "plain http is only allowed to this machine")]
    [InlineData("--server https://user:pw@example.org", "must not carry a user name")]
    [InlineData("--support-email help@trelva.example?cc=x@y", "--support-email needs one plain e-mail address")]
    [InlineData("--support-email nobody", "--support-email needs one plain e-mail address")]
    [InlineData("--privacy-url http://trelva.example/privacy.html", "--privacy-url needs an https address")]
    [InlineData("--privacy-url file:///etc/passwd", "--privacy-url needs an https address")]
    [InlineData("--window 540", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 0x960", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window -540x960", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window", "--window needs a value")]
    [InlineData("--after soon", "--after needs a number of seconds")]
    [InlineData("--after -1", "--after needs a number of seconds")]
    [InlineData("--measure NaN", "--measure needs a number of seconds")]
    [InlineData("--fullscreen yes", "unknown option --fullscreen")]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("play", "unexpected argument \"play\"")]
    [InlineData("--language xx", "--language: the game has no language \"xx\"")]
    public void ABadCommandLineSaysWhatIsWrong(string commandLine, string message)
    {
        // Assert.Throws wants exactly this type, so a FormatException escaping from a number
        // parser fails the test.
        OptionsException e = Assert.Throws<OptionsException>(() => Parse(commandLine));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// "shots/" ends in a separator and so names no file, and "/tmp" is refused as an existing
    /// folder, which makes that row depend on the machine having one. A NUL character cannot be
    /// part of a path.
    /// </summary>
    [Theory]
    [InlineData("--data-dir", "", "--data-dir needs a folder")]
    [InlineData("--data-dir", "  ", "--data-dir needs a folder")]
    [InlineData("--data-dir", "a\0b", "--data-dir needs a folder")]
    [InlineData("--screenshot", "", "--screenshot needs a file name")]
    [InlineData("--screenshot", "shots/", "--screenshot needs a file name")]
    [InlineData("--screenshot", "/tmp", "--screenshot needs a file name")]
    public void AnEmptyOrImpossiblePathIsAnOptionsError(string option, string value, string message)
    {
        // Calls the real Parse because the helper's split would drop the empty and blank values
        // and leave the option without any.
        OptionsException e = Assert.Throws<OptionsException>(() => DesktopOptions.Parse([option, value], _ => null));
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData("TRELVA_LEVEL", "zero", "TRELVA_LEVEL needs a whole number")]
    [InlineData("TRELVA_WINDOW", "big", "TRELVA_WINDOW needs WIDTHxHEIGHT")]
    [InlineData("TRELVA_AFTER", "-3", "TRELVA_AFTER needs a number of seconds")]
    [InlineData("TRELVA_LANGUAGE", "xx", "TRELVA_LANGUAGE: the game has no language")]
    [InlineData("TRELVA_SERVER", "ftp://x", "TRELVA_SERVER needs an http or https address")]
    [InlineData("TRELVA_MUTE", "maybe", "TRELVA_MUTE needs 1 or 0")]
    [InlineData("TRELVA_DATA_DIR", " ", "TRELVA_DATA_DIR needs a folder")]
    public void AnErrorFromAVariableNamesTheVariable(string variable, string value, string message)
    {
        OptionsException e = Assert.Throws<OptionsException>(() => Parse("", (variable, value)));
        // StartsWith is stricter than Contains here: the variable has to stand where the option's
        // name would, so the user knows which setting to correct.
        Assert.StartsWith(message, e.Message);
    }
}
