using System.Globalization;
using Trelva.Game.Content;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Content;

[Collection(ContentStatics.Name)]
public sealed class LanguageResolutionTests
{
    [Theory]
    [InlineData("en", "MS", "ms")]
    [InlineData("en", "AZ", "az")]
    [InlineData("en", "GA", "ga")]
    [InlineData("en", "HR", "hr")]
    [InlineData("en", "SR", "sr")]
    [InlineData("en", "EN", "us")]
    [InlineData("zh", "ZH", "us")]
    [InlineData("en", "", "us")]
    [InlineData("iv", "XX", "us")]
    [InlineData("tr", "MS", "tr")]
    [InlineData("nb", "NB", "no")]
    [InlineData("nn", "", "no")]
    [InlineData("pt", "", "pt")]
    [InlineData("el", "", "el")]
    public void DeviceLanguageThenJavaLocalePicksTheCode(string device, string java, string expected)
    {
        Assert.Equal(expected, LanguageTable.Resolve(device, () => java));
    }

    [Fact]
    public void JavaIsAskedOnlyWhenTheDeviceLanguageHasNoContent()
    {
        int asked = 0;

        LanguageTable.Resolve("de", () => { asked++; return "MS"; });

        Assert.Equal(0, asked);
    }

    [Theory]
    [InlineData("us", "DOG", 0, 200)]
    [InlineData("lt", "PAUKŠTIS", 3, 550)]
    [InlineData("ro", "CÂINE", 0, 450)]
    [InlineData("xx", "", 2, 200)]
    public void TableGivesTheTutorialData(string code, string word, int index, int height)
    {
        LanguageInfo language = LanguageTable.Find(code);

        Assert.Equal((word, index, height), (language.GuideWord, language.GuideWordIdx, language.GuideTextHeight));
    }

    [Theory]
    [InlineData("en-US", "ms", "ms")]
    [InlineData("en-GB", null, "us")]
    [InlineData("zh-CN", "hr", "hr")]
    [InlineData("fr-FR", "sr", "fr")]
    public void SystemLanguageComesFromTheUiCultureAndTheJavaRuntime(string culture, string? javaLanguage, string expected)
    {
        CultureInfo before = CultureInfo.CurrentUICulture;
        IJavaRuntime runtime = ControlLoading.JavaRuntime;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            ControlLoading.JavaRuntime = new ScriptedJavaRuntime { DefaultLocaleLanguage = javaLanguage };

            Assert.Equal(expected, ControlLoading.getSystemLanguageCode());
            Assert.Equal("l" + expected, ControlLoading.GetTheLevelFile());
            Assert.Equal(javaLanguage?.ToUpperInvariant() ?? "", ControlLoading.GetLanguageCode());
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
            ControlLoading.JavaRuntime = runtime;
        }
    }

    [Fact]
    public void LanguageOptionWinsOverTheSystemAndUnknownCodesAreIgnored()
    {
        using LogCapture log = new();
        try
        {
            Assert.True(ControlLoading.SetLanguageOverride("IT"));
            Assert.False(ControlLoading.SetLanguageOverride("klingon"));

            LanguageData data = ControlLoading.CreateLanguageData();

            Assert.Equal(("it", "UCCELLO", 3), (ControlLoading.getSystemLanguageCode(), ControlLoading.getGuidWord(), ControlLoading.getGuidWordIdx()));
            Assert.Equal((0, 400, 450f), (data.Index, data.Chapter, data.GuidePosition.Y));
            Assert.Equal(("lit", "git", "dit", "tit"), (data.LevelPath, data.GuideDataPath, data.DictPath, ControlLoading.GetTheTranslateFile()));
            Assert.Contains(log.Lines, l => l.Contains("klingon"));
        }
        finally
        {
            ControlLoading.SetLanguageOverride(null);
        }
    }
}
