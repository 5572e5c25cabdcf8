/*
 * Compares the characters in each content folder with the code points the font atlas is built
 * from, without opening a window. Folder names serve as language codes: each becomes one theory
 * case, which gathers the levels, the UI texts and the guide word. A second test goes through the
 * language table itself, so a guide word is checked even where its language has no folder.
 */
using System.Text;
using System.Text.Json;
using Trelva.Engine.Raylib.Text;
using Trelva.Game.Content;

namespace Trelva.Desktop.Tests;

/// <summary>
/// Every character the game can show from its content (level words and titles, UI texts, guide words of every
/// language) is in the font atlas, so that no language draws a box in place of one of its letters.
/// </summary>
public sealed class ShippedTextGlyphTests
{
    public static TheoryData<string> ShippedLanguages()
    {
        TheoryData<string> codes = new();
        // Ordinal order keeps the sequence of cases the same whatever the machine's culture or
        // file system.
        foreach (string folder in Directory.GetDirectories(ContentFolder()).Order(StringComparer.Ordinal))
        {
            codes.Add(System.IO.Path.GetFileName(folder));
        }

        return codes;
    }

    [Theory]
    [MemberData(nameof(ShippedLanguages))]
    public void EveryCharacterOfALanguagesContentHasAGlyph(string code)
    {
        HashSet<int> atlas = [.. CodepointRanges.All()];
        string folder = System.IO.Path.Combine(ContentFolder(), code);
        // Line feeds separate the entries and have no glyph, so they would be reported as missing
        // if left in.
        StringBuilder shown = new(File.ReadAllText(System.IO.Path.Combine(folder, "levels.txt")).Replace("\n", ""));
        using (JsonDocument texts = JsonDocument.Parse(File.ReadAllBytes(System.IO.Path.Combine(folder, "texts.json"))))
        {
            foreach (JsonProperty text in texts.RootElement.GetProperty("localization").EnumerateObject())
            {
                shown.Append(text.Value.GetString());
            }
        }

        shown.Append(LanguageTable.Find(code).GuideWord);
        // Runes join surrogate pairs into one code point, the unit the atlas set holds; a missing
        // ж would read 'ж' U+0436.
        List<string> missing = shown.ToString().EnumerateRunes()
            .Where(rune => !atlas.Contains(rune.Value))
            .Select(rune => $"'{rune}' U+{rune.Value:X4}")
            .Distinct()
            .ToList();

        Assert.True(missing.Count == 0, $"{code}: no glyph for {string.Join(", ", missing)}");
    }

    [Fact]
    public void EveryGuideWordOfTheTableHasItsGlyphs()
    {
        HashSet<int> atlas = [.. CodepointRanges.All()];
        foreach (LanguageInfo language in LanguageTable.Languages)
        {
            Assert.All(language.GuideWord.EnumerateRunes(), rune => Assert.Contains(rune.Value, atlas));
        }
    }

    private static string ContentFolder()
    {
        DirectoryInfo? root = new(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding the solution file; root ends as
        // null if none does.
        while (root is not null && !File.Exists(System.IO.Path.Combine(root.FullName, "Trelva.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        return System.IO.Path.Combine(root.FullName, "content");
    }
}
