/*
 * Checks how a language code is chosen and what hangs on it: the tutorial data and the names of
 * the content files. The first tests call LanguageTable directly with plain values; the later ones
 * go through ControlLoading, which takes the device language from the UI culture and a second
 * answer from the Java runtime. A language override comes before both. Culture, runtime and
 * override outlive a single call, so the tests that change them put them back in a finally block.
 */
using Trelva.Game.Shell;
using System.Globalization;
using Trelva.Game.Content;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Content;

public sealed class LanguageResolutionTests
{
    public LanguageResolutionTests() => ProcessState.Isolate();

    /// <summary>
    /// Columns are device language, Java answer and expected code. A device language with content
    /// wins at once: tr with MS stays tr. Otherwise only MS, AZ, GA, HR and SR from Java pick a
    /// language here, and the rest ends at us: sr with FR gives us although French has content.
    /// Both nb and nn map to no.
    /// </summary>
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
    [InlineData("bg", "MS", "bg")]
    [InlineData("cs", "MS", "cs")]
    [InlineData("da", "MS", "da")]
    [InlineData("nl", "MS", "nl")]
    [InlineData("fi", "MS", "fi")]
    [InlineData("fr", "MS", "fr")]
    [InlineData("de", "MS", "de")]
    [InlineData("hu", "MS", "hu")]
    [InlineData("id", "MS", "id")]
    [InlineData("it", "MS", "it")]
    [InlineData("lt", "MS", "lt")]
    [InlineData("pl", "MS", "pl")]
    [InlineData("ro", "MS", "ro")]
    [InlineData("ru", "MS", "ru")]
    [InlineData("sk", "MS", "sk")]
    [InlineData("sl", "MS", "sl")]
    [InlineData("es", "MS", "es")]
    [InlineData("sv", "MS", "sv")]
    [InlineData("no", "SR", "no")]
    [InlineData("hr", "HR", "hr")]   // Croatian, Serbian, Malay, Azerbaijani, Irish: only through the Java locale
    [InlineData("hr", "", "us")]
    [InlineData("sr", "FR", "us")]
    [InlineData("en", "ms", "us")]   // the Java answer arrives upper-cased; anything else keeps English
    [InlineData("en", "FR", "us")]
    public void DeviceLanguageThenJavaLocalePicksTheCode(string device, string java, string expected)
    {
        Assert.Equal(expected, LanguageTable.Resolve(device, () => java));
    }

    [Fact]
    public void JavaIsAskedOnlyWhenTheDeviceLanguageHasNoContent()
    {
        // The Java answer is passed as a function, so counting its calls shows whether it was
        // needed; de is settled without it.
        int asked = 0;

        LanguageTable.Resolve("de", () => { asked++; return "MS"; });

        Assert.Equal(0, asked);
    }

    /// <summary>
    /// Columns are code, guide word, index of that word on the tutorial board (from 0) and text
    /// height. The last two rows show that an unknown or empty code still yields an entry, with no
    /// guide word, index 2 and height 200.
    /// </summary>
    [Theory]
    [InlineData("bg", "ПТИЦА", 3, 200)]
    [InlineData("cs", "KOČKA", 3, 200)]
    [InlineData("da", "HUND", 1, 200)]
    [InlineData("nl", "VOGEL", 3, 200)]
    [InlineData("fi", "KOIRA", 2, 200)]
    [InlineData("fr", "CHIEN", 1, 200)]
    [InlineData("de", "VOGEL", 3, 200)]
    [InlineData("el", "ΓΆΤΑ", 1, 200)]
    [InlineData("hu", "MADÁR", 1, 200)]
    [InlineData("id", "BURUNG", 3, 400)]
    [InlineData("it", "UCCELLO", 3, 450)]
    [InlineData("lt", "PAUKŠTIS", 3, 550)]
    [InlineData("no", "FISK", 2, 200)]
    [InlineData("pl", "PTAK", 3, 200)]
    [InlineData("pt", "PÁSSARO", 3, 550)]
    [InlineData("ro", "CÂINE", 0, 450)]
    [InlineData("ru", "СОБАКИ", 3, 550)]
    [InlineData("sk", "MAČKA", 3, 550)]
    [InlineData("sl", "RIBE", 1, 200)]
    [InlineData("es", "PERRO", 2, 200)]
    [InlineData("sv", "FÅGEL", 3, 450)]
    [InlineData("tr", "BALIK", 2, 200)]
    [InlineData("ms", "KUCING", 1, 450)]
    [InlineData("az", "PIŞIK", 2, 200)]
    [InlineData("ga", "IASC", 2, 200)]
    [InlineData("hr", "MAČKA", 2, 200)]
    [InlineData("sr", "РИБА", 1, 200)]
    [InlineData("us", "DOG", 0, 200)]
    [InlineData("xx", "", 2, 200)]
    [InlineData("", "", 2, 200)]
    public void TableGivesTheTutorialData(string code, string word, int index, int height)
    {
        LanguageInfo language = LanguageTable.Find(code);

        Assert.Equal((word, index, height), (language.GuideWord, language.GuideWordIdx, language.GuideTextHeight));
    }

    /// <summary>
    /// Here the Java language may come in lower case or be null: en-US with ms gives ms, because
    /// ControlLoading upper-cases the answer before it is matched. fr-FR with sr stays fr, since
    /// French has content of its own.
    /// </summary>
    [Theory]
    [InlineData("en-US", "ms", "ms")]
    [InlineData("en-GB", null, "us")]
    [InlineData("zh-CN", "ZH", "us")]
    [InlineData("nb-NO", "NB", "no")]
    [InlineData("zh-CN", "hr", "hr")]
    [InlineData("fr-FR", "sr", "fr")]
    public void SystemLanguageComesFromTheUiCultureAndTheJavaRuntime(string culture, string? javaLanguage, string expected)
    {
        // Both values are read before the try block so that the finally block can restore them
        // even when an assertion fails.
        CultureInfo before = CultureInfo.CurrentUICulture;
        IJavaRuntime runtime = ControlLoading.JavaRuntime;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            ControlLoading.JavaRuntime = new ScriptedJavaRuntime { DefaultLocaleLanguage = javaLanguage };

            Assert.Equal(expected, ControlLoading.getSystemLanguageCode());
            // Each file name is one letter followed by the code: for ms they are lms, dms, gms and
            // tms.
            Assert.Equal(("l" + expected, "d" + expected, "g" + expected, "t" + expected),
                (ControlLoading.GetTheLevelFile(), ControlLoading.GetTheDictFile(), ControlLoading.GetTheGuideFile(), ControlLoading.GetTheTranslateFile()));
            LanguageInfo info = LanguageTable.Find(expected);
            Assert.Equal((info.GuideWord, info.GuideWordIdx, info.GuideTextHeight),
                (ControlLoading.getGuidWord(), ControlLoading.getGuidWordIdx(), ControlLoading.getGuidePosition()));
            // This is the Java answer alone, upper-cased and empty for null; it is reported even
            // where the device language decided, as SR for fr-FR.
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
            // The override is matched without regard to case. The unknown code after it returns
            // false and leaves Italian in force, which the assertions below rely on.
            Assert.True(ControlLoading.SetLanguageOverride("IT"));
            Assert.False(ControlLoading.SetLanguageOverride("klingon"));

            LanguageData data = ControlLoading.CreateLanguageData();

            Assert.Equal(("it", "UCCELLO", 3), (ControlLoading.getSystemLanguageCode(), ControlLoading.getGuidWord(), ControlLoading.getGuidWordIdx()));
            // The vertical guide position, 450, is the text height the table gives for Italian.
            Assert.Equal((0, 400, 450f), (data.Index, data.Chapter, data.GuidePosition.Y));
            Assert.Equal(("lit", "git", "dit", "tit"), (data.LevelPath, data.GuideDataPath, data.DictPath, ControlLoading.GetTheTranslateFile()));
            Assert.Contains(log.Lines, l => l.Contains("klingon"));
        }
        finally
        {
            // Null removes the override, so later tests resolve the language from the system
            // again.
            ControlLoading.SetLanguageOverride(null);
        }
    }
}
