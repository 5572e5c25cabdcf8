using Trelva.Platform.Java;

namespace Trelva.Platform.Tests.Java;

public sealed class DesktopJavaRuntimeTests
{
    /// <summary>
    /// LC_ALL wins over LC_MESSAGES, which wins over LANG. Encoding and modifier are dropped and
    /// the country is lower-cased, so sr_RS@latin gives sr and rs; C gives en with no country.
    /// </summary>
    [Theory]
    [InlineData("ms_MY.UTF-8", null, null, "ms", "my")]
    [InlineData("en_US.UTF-8", "hr_HR.UTF-8", null, "hr", "hr")]
    [InlineData("de_DE.UTF-8", "", "sr_RS@latin", "sr", "rs")]
    [InlineData("C", null, null, "en", "")]
    [InlineData("ga", null, null, "ga", "")]
    public void LocaleComesFromTheEnvironmentAsJavaReadsIt(string lang, string? lcMessages, string? lcAll, string language, string country)
    {
        Dictionary<string, string?> environment = new() { ["LANG"] = lang, ["LC_MESSAGES"] = lcMessages, ["LC_ALL"] = lcAll };
        DesktopJavaRuntime runtime = new(name => environment.GetValueOrDefault(name));

        Assert.Equal(language, runtime.GetDefaultLocaleLanguage());
        Assert.Equal(country, runtime.GetNetworkCountryIso());
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not a url")]
    public void OnlyWebAddressesAreOpened(string url)
    {
        Assert.Throws<ArgumentException>(() => new DesktopJavaRuntime().ViewWebPage(url));
    }

    [Theory]
    [InlineData("")]
    [InlineData("support@trelva.example?cc=x@y")]
    [InlineData("no-at-sign")]
    public void OnlyPlainMailAddressesAreAccepted(string address)
    {
        Assert.Throws<ArgumentException>(() => new DesktopJavaRuntime().SendEmail(address, "Hi", "Body"));
    }
}
