/*
 * Checks that WordCase lowers words by the rules of the game language passed in, whatever culture
 * the thread runs under.
 */
using System.Globalization;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

public sealed class WordCaseTests
{
    [Theory]
    [InlineData("PIG", "us", "pig")]
    [InlineData("QUILT", "fr", "quilt")]
    [InlineData("ÉTÉ", "fr", "été")]
    [InlineData("KIŞI", "tr", "kışı")]
    [InlineData("İNSAN", "tr", "insan")]
    [InlineData("BALIK", "az", "balık")]
    [InlineData("ΣΟΦΟΣ", "el", "σοφος")]
    [InlineData("ΣΑΣ", "el", "σας")]
    [InlineData("Σ", "el", "σ")]
    [InlineData("ΣΑΣ", "us", "σασ")]
    [InlineData("KIŞI", "us", "kişi")]
    public void LowerCasesAsTheLanguagesDictionaryIsStored(string word, string language, string expected)
    {
        Assert.Equal(expected, WordCase.ToLower(word, language));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("az-Latn-AZ")]
    [InlineData("el-GR")]
    [InlineData("en-US")]
    public void TheMachinesCultureDoesNotChangeTheResult(string culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("pig", WordCase.ToLower("PIG", "us"));
            Assert.Equal("pıg", WordCase.ToLower("PIG", "tr"));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when an assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }
}
