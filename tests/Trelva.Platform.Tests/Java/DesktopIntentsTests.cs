using Trelva.Platform.Java;

namespace Trelva.Platform.Tests.Java;

public sealed class DesktopIntentsTests
{
    [Theory]
    [InlineData("http://trelva.example/privacy.html")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https:///privacy.html")]
    [InlineData("--help")]
    public void OnlyHttpsPagesAreOpened(string url)
    {
        var launcher = new RecordingLauncher();

        Assert.Throws<ArgumentException>(() => new DesktopIntents(launcher).OpenWebPage(url));
        Assert.Empty(launcher.Started);
    }

    [Fact]
    public void APageGoesToTheOpenerAsOneArgument()
    {
        var launcher = new RecordingLauncher();

        Assert.True(new DesktopIntents(launcher).OpenWebPage("https://trelva.example/privacy.html"));

        (string program, string[] arguments) = Assert.Single(launcher.Started);
        Assert.Equal(DesktopIntents.Opener, program);
        Assert.Equal(["https://trelva.example/privacy.html"], arguments);
    }

    [Fact]
    public void AnEmailBecomesOneMailtoAddressWithEveryCharacterOfTheTextKept()
    {
        var launcher = new RecordingLauncher();
        string body = "\n\nline one & two?\n.Linux; 5 %\n";

        new DesktopIntents(launcher).SendEmail(["support@trelva.example"], "Support", body);

        string mailto = Assert.Single(Assert.Single(launcher.Started).Arguments);
        Assert.StartsWith("mailto:support@trelva.example?subject=Support&body=", mailto, StringComparison.Ordinal);
        string encoded = mailto[(mailto.IndexOf("&body=", StringComparison.Ordinal) + 6)..];
        Assert.DoesNotContain("&", encoded, StringComparison.Ordinal);
        Assert.Equal(body, Uri.UnescapeDataString(encoded));
    }

    [Theory]
    [InlineData("")]
    [InlineData("support@trelva.example?cc=x@y")]
    [InlineData("a@b@c")]
    [InlineData("support@trelva.example&body=x")]
    [InlineData("support@trelva.example\nBcc: x@y")]
    [InlineData("no-at-sign")]
    [InlineData("@trelva.example")]
    public void RecipientsThatAreNotPlainAddressesAreRefused(string address)
    {
        var launcher = new RecordingLauncher();

        Assert.Throws<ArgumentException>(() => new DesktopIntents(launcher).SendEmail([address], "Support", "Body"));
        Assert.Empty(launcher.Started);
    }
}
