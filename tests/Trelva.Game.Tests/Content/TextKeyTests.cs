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
///   const string Name = "Key";           any string constant declared in a class whose name ends in "Texts"
///                                        (such as the shell's GameTexts), nested types in its body included
/// plus the keys of <see cref="GameTextKeys"/>. Comment lines (starting with //, /* or *) are not read. A key built
/// at run time is invisible here: name it with a literal, or keep it as a constant of a ...Texts class.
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

    [GeneratedRegex("""\bclass\s+\w*Texts\b""")]
    private static partial Regex TextsClass();

    [GeneratedRegex("""\bconst\s+string\s+\w+\s*=\s*"((?:[^"\\]|\\.)*)"\s*;""")]
    private static partial Regex StringConstant();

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
            public static class ShopTexts
            {
                public const string Title = "Shop Header";
                private const string Price = "Price {0}";
                private static readonly Dictionary<string, string> English = new() { [Title] = "Shop {{ open }}" };
                public static string Brace => "}";
                internal static class Badges
                {
                    public const string Best = "Best Value";
                }
            }
            public static class Limits
            {
                public const string Name = "not a key either";
            }
            public class Texture
            {
                public const string Path = "nor this";
            }
            const string Outside = "nor one outside a class";
            """;

        Assert.Equal(
            ["Best Value", "Coins {0}", "Level {0}", "Next", "Price {0}", "Say \\\"hi\\\"", "Shop", "Shop Header", "Shop Title"],
            KeysIn(source).Order());
    }

    [Fact]
    public void ShellTextsConstantsAreSeen()
    {
        string root = RepositoryFolder.Find();
        SortedSet<string> used = UsedKeys(Path.Combine(root, "src", "Trelva.Game"));

        Assert.Superset(new SortedSet<string>(["Guide", "Guide2", "Level", "Play"]), used);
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
            .Select(match => match.Groups[1].Value)
            .Concat(TextsClassBodies(source).SelectMany(body => StringConstant().Matches(body)).Select(match => match.Groups[1].Value));

    /// <summary>The text between the braces of each class whose name ends in "Texts".</summary>
    private static IEnumerable<string> TextsClassBodies(string source)
    {
        foreach (Match declaration in TextsClass().Matches(source))
        {
            int open = source.IndexOf('{', declaration.Index + declaration.Length);
            if (open >= 0 && MatchingBrace(source, open) is int close)
            {
                yield return source[(open + 1)..close];
            }
        }
    }

    /// <summary>The index of the brace that closes the one at <paramref name="open"/>; braces in strings and chars do not count.</summary>
    private static int? MatchingBrace(string source, int open)
    {
        int depth = 0;
        for (int i = open; i < source.Length; i++)
        {
            char c = source[i];
            if (c == '"' || c == '\'')
            {
                bool verbatim = c == '"' && i > 0 && source[i - 1] == '@';
                i = EndOfLiteral(source, i, verbatim);
            }
            else if (c == '{')
            {
                depth++;
            }
            else if (c == '}' && --depth == 0)
            {
                return i;
            }
        }

        return null;
    }

    private static int EndOfLiteral(string source, int start, bool verbatim)
    {
        char quote = source[start];
        for (int i = start + 1; i < source.Length; i++)
        {
            if (!verbatim && source[i] == '\\')
            {
                i++;
            }
            else if (source[i] == quote)
            {
                if (verbatim && i + 1 < source.Length && source[i + 1] == quote)
                {
                    i++;
                    continue;
                }

                return i;
            }
        }

        return source.Length;
    }
}
