using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Trelva.Game.Content;

namespace Trelva.ContentTool;

/// <summary>
/// Checks texts.json: {"localization": {key: text}}, each key once, each text a valid format, every key the game names
/// present. A translated table has exactly the keys of the English one, each text with the English text's placeholders.
/// </summary>
public static class TextTableValidator
{
    private const string Table = "localization";

    private static readonly Regex Placeholder = new(@"\{\d+\}", RegexOptions.CultureInvariant);

    // Enough values for any placeholder a text may use; a placeholder beyond them is an error too.
    private static readonly object[] FormatValues = Enumerable.Range(0, 10).Select(i => (object)i).ToArray();

    /// <summary>The texts of a table by key, or null when it is not a readable table; used as the English reference.</summary>
    public static Dictionary<string, string>? ReadTexts(byte[] bytes)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(bytes);
            if (!document.RootElement.TryGetProperty(Table, out JsonElement texts) || texts.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            Dictionary<string, string> table = new(StringComparer.Ordinal);
            foreach (JsonProperty entry in texts.EnumerateObject())
            {
                table[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : "";
            }

            return table;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static void Validate(string file, byte[] bytes, ErrorList errors) => Validate(file, bytes, null, errors);

    /// <summary>Checks a table; with <paramref name="english"/>, also that it translates every English text and no other.</summary>
    public static void Validate(string file, byte[] bytes, IReadOnlyDictionary<string, string>? english, ErrorList errors)
    {
        if (JsonCheck.Parse(file, bytes, errors) is not (JsonDocument document, JsonCheck check))
        {
            return;
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (!check.Object(root, "$") || check.Member(root, "$", Table) is not JsonElement texts || !check.Object(texts, "$." + Table))
            {
                return;
            }

            HashSet<string> keys = new(StringComparer.Ordinal);
            foreach (JsonProperty entry in texts.EnumerateObject())
            {
                string path = $"$.{Table}.{entry.Name}";
                if (!keys.Add(entry.Name))
                {
                    check.Error(path, $"key \"{entry.Name}\" appears twice");
                }

                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    check.Error(path, "text must be a string");
                    continue;
                }

                string text = entry.Value.GetString()!;
                try
                {
                    _ = string.Format(CultureInfo.InvariantCulture, text, FormatValues);
                }
                catch (FormatException)
                {
                    check.Error(path, "text is not a valid format: write braces as {{ and }}, and placeholders as {0} to {9}");
                    continue;
                }

                // A translation is held against the English text; the English text against what the game passes.
                if (english is null && GameTextKeys.Placeholders.TryGetValue(entry.Name, out int values))
                {
                    CheckPlaceholders(check, path, text, values);
                }

                if (english is null)
                {
                    continue;
                }

                if (!english.TryGetValue(entry.Name, out string? original))
                {
                    check.Error(path, $"key \"{entry.Name}\" is not in the English table");
                }
                else if (Placeholders(original) != Placeholders(entry.Value.GetString()!))
                {
                    check.Error(path, $"text must hold the placeholders of the English text \"{original}\": {Placeholders(original)}");
                }
            }

            foreach (string key in english?.Keys ?? Enumerable.Empty<string>())
            {
                if (!keys.Contains(key))
                {
                    check.Error("$." + Table, $"key \"{key}\" of the English table is missing");
                }
            }

            foreach (string key in GameTextKeys.Named)
            {
                if (!keys.Contains(key))
                {
                    check.Error("$." + Table, $"key \"{key}\" is missing; the game asks for it");
                }
            }
        }
    }

    /// <summary>Each value the game passes must be shown, and no placeholder may ask for one it does not pass.</summary>
    private static void CheckPlaceholders(JsonCheck check, string path, string text, int values)
    {
        string marked = string.Format(CultureInfo.InvariantCulture, text, FormatValues.Select(i => (object)$"\u0001{i}\u0001").ToArray());
        for (int i = 0; i < FormatValues.Length; i++)
        {
            bool shown = marked.Contains($"\u0001{i}\u0001", StringComparison.Ordinal);
            if (i < values && !shown)
            {
                check.Error(path, $"text has no {{{i}}}; the game fills it in with a value");
            }
            else if (i >= values && shown)
            {
                check.Error(path, $"text has {{{i}}}, but the game passes only {values} value(s)");
            }
        }
    }

    private static string Placeholders(string text) =>
        string.Join(" ", Placeholder.Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));
}
