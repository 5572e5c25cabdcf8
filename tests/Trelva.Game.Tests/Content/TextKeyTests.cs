using System.Text.Json;
using System.Text.RegularExpressions;
using Trelva.ContentTool;
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

/// <summary>
/// Every UI-text key the game uses must be in every shipped table, content/*/texts.json. A key counts as used when
/// src/Trelva.Game names it as a string literal in one of these forms, and only these:
///   GetText("Key")                       a text fetched in code
///   .key = "Key"                         a TextLocalization's key set in code or in a scene's layout code
///   { key = "Key" }  /  , key = "Key"    the same in an object initializer (new TextLocalization { key = "Key" })
///   TextLocalization("Key"  /  TextLocalization(key: "Key"   a TextLocalization made with its key
/// plus the keys of <see cref="GameTextKeys"/>. Comment lines (starting with //, /* or *) are not read. A key built
/// at run time is invisible here: name it with a literal.
/// </summary>
public sealed partial class TextKeyTests
{
    [GeneratedRegex("""GetText\(\s*"((?:[^"\\]|\\.)*)"\s*\)""")]
    private static partial Regex GetTextCall();

    [GeneratedRegex("""\.key\s*=\s*"((?:[^"\\]|\\.)*)"\s*;""")]
    private static partial Regex KeyAssignment();

    [GeneratedRegex("""[{,]\s*key\s*=\s*"((?:[^"\\]|\\.)*)"\s*[,}]""")]
    private static partial Regex KeyInitializer();

    [GeneratedRegex("""TextLocalization\(\s*(?:key:\s*)?"((?:[^"\\]|\\.)*)"\s*[,)]""")]
    private static partial Regex KeyConstructorArgument();

    [Fact]
    public void EveryKeyTheGameUsesIsInEveryShippedTable()
    {
        string root = RepositoryFolder.Find();
        SortedSet<string> used = UsedKeys(Path.Combine(root, "src", "Trelva.Game"));
        string[] tables = Directory.GetFiles(Path.Combine(root, "content"), "texts.json", SearchOption.AllDirectories);

        Assert.Contains(Path.Combine(root, "content", LanguageTable.English, "texts.json"), tables);
        foreach (string table in tables)
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(table));
            HashSet<string> keys = document.RootElement.GetProperty("localization").EnumerateObject().Select(p => p.Name).ToHashSet();

            Assert.Empty(used.Where(key => !keys.Contains(key)).Select(key => $"{table}: \"{key}\""));
        }
    }

    [Fact]
    public void ScanFindsEachFormOfNamingAKey()
    {
        string source = """
            string a = LocalizationManager.Instance.GetText("Shop Title");
            label.key = "Level {0}";
            var b = new TextLocalization("Next");
            var c = new TextLocalization(key: "Say \"hi\"", inserts);
            var e = new TextLocalization { key = "Shop" };
            var f = new TextLocalization { insertStrings = values, key = "Coins {0}" };
            string key = "not a key";
            string d = GetText(variable);
            """;

        Assert.Equal(["Coins {0}", "Level {0}", "Next", "Say \\\"hi\\\"", "Shop", "Shop Title"], KeysIn(source).Order());
    }

    private static SortedSet<string> UsedKeys(string sourceDir)
    {
        SortedSet<string> keys = new(GameTextKeys.Named, StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(sourceDir, "*.cs", SearchOption.AllDirectories))
        {
            IEnumerable<string> code = File.ReadLines(file).Where(line => !IsComment(line.TrimStart()));
            keys.UnionWith(KeysIn(string.Join('\n', code)).Select(Regex.Unescape));
        }

        return keys;
    }

    private static bool IsComment(string line) => line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith("/*", StringComparison.Ordinal) || line.StartsWith('*');

    private static IEnumerable<string> KeysIn(string source) =>
        new[] { GetTextCall(), KeyAssignment(), KeyInitializer(), KeyConstructorArgument() }
            .SelectMany(pattern => pattern.Matches(source))
            .Select(match => match.Groups[1].Value);
}
