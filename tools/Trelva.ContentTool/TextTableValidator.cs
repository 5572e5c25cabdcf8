using System.Globalization;
using System.Text.Json;
using Trelva.Game.Content;

namespace Trelva.ContentTool;

/// <summary>Checks texts.json: {"localization": {key: text}}, each key once, each text a valid format, every key the game names present.</summary>
public static class TextTableValidator
{
    private const string Table = "localization";

    // Enough values for any placeholder a text may use; a placeholder beyond them is an error too.
    private static readonly object[] FormatValues = Enumerable.Range(0, 10).Select(i => (object)i).ToArray();

    public static void Validate(string file, byte[] bytes, ErrorList errors)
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

                if (GameTextKeys.Placeholders.TryGetValue(entry.Name, out int values))
                {
                    CheckPlaceholders(check, path, text, values);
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
}
