/*
 * Checks a table of game texts in two passes over its keys. The first walks the entries, collects
 * their names and tries each text as a format string; the second looks up the keys in
 * GameTextKeys.Named among the names collected. Extra keys are accepted.
 */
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
            // EnumerateObject yields repeated names separately, which is what makes duplicates
            // visible here.
            foreach (JsonProperty entry in texts.EnumerateObject())
            {
                string path = $"$.{Table}.{entry.Name}";
                // The name is added before the text is checked, so a key with a bad text is not
                // also reported as missing.
                if (!keys.Add(entry.Name))
                {
                    check.Error(path, $"key \"{entry.Name}\" appears twice");
                }

                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    check.Error(path, "text must be a string");
                    continue;
                }

                try
                {
                    // Formatting is done only to see whether it throws. "{0}" passes; "{10}" fails
                    // because FormatValues has ten entries, 0 to 9, and so does a lone "{".
                    _ = string.Format(CultureInfo.InvariantCulture, entry.Value.GetString()!, FormatValues);
                }
                catch (FormatException)
                {
                    check.Error(path, "text is not a valid format: write braces as {{ and }}, and placeholders as {0} to {9}");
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
}
