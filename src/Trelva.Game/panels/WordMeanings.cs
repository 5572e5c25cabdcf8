using Trelva.Game.Content;
using System.Text.Json.Nodes;

namespace Trelva.Game.Panels;

/// <summary>
/// Meanings of a word from a meaning table: a JSON array of {"Word", "PartOfSpeechMeanings": [{"PartOfSpeech",
/// "MeaningList": [...]}]}. Numbered lines, groups with a part of speech first, larger groups first.
/// </summary>
public static class WordMeanings
{
    /// <summary>The table of UTF-8 JSON bytes; raises <see cref="FormatException"/> when they are not a JSON array.</summary>
    public static MeaningTable Parse(byte[] bytes) => MeaningTable.Parse(bytes);

    public static WordMean GetWordMean(MeaningTable? table, string word)
    {
        if (table is null || table.Count == 0)
        {
            return new WordMean(word, new List<string> { "" });
        }

        string lower = WordCase.ToLower(word, ControlLoading.getSystemLanguageCode());
        var lines = new List<string>();
        var named = new List<JsonObject>();
        var plain = new List<JsonObject>();
        int n = 1;
        foreach (JsonObject entry in table.Find(lower))
        {
            if (entry["PartOfSpeechMeanings"] is JsonArray groups)
            {
                foreach (JsonNode? g in groups)
                {
                    if (g is JsonObject group)
                    {
                        (group.ContainsKey("PartOfSpeech") ? named : plain).Add(group);
                    }
                }
            }

            SortPOSMList(named);
            SortPOSMList(plain);
            foreach (JsonObject group in named)
            {
                string pos = Text(group["PartOfSpeech"]);
                foreach (string meaning in Meanings(group))
                {
                    lines.Add(pos.Length == 0 ? $"{n}.{meaning}" : $"{n}.({pos}){meaning}");
                    n++;
                }
            }

            foreach (JsonObject group in plain)
            {
                foreach (string meaning in Meanings(group))
                {
                    lines.Add($"{n}.{meaning}");
                    n++;
                }
            }
        }

        return new WordMean(lower, lines);
    }

    /// <summary>Orders groups by their number of meanings, most first; equal counts are not swapped.</summary>
    public static void SortPOSMList(List<JsonObject> list)
    {
        // Each pass leaves the smallest count of the first i + 1 groups at i. Groups of equal size
        // can still change order: counts 1, 2a, 2b end as 2b, 2a, 1.
        for (int i = list.Count - 1; i >= 1; i--)
        {
            for (int j = 0; j <= i - 1; j++)
            {
                if (Count(list[j]) < Count(list[i]))
                {
                    (list[i], list[j]) = (list[j], list[i]);
                }
            }
        }
    }

    /// <summary>
    /// A group without a meaning array counts as 0 and so sorts last.
    /// </summary>
    private static int Count(JsonObject group) => group["MeaningList"] is JsonArray a ? a.Count : 0;

    private static IEnumerable<string> Meanings(JsonObject group)
    {
        if (group["MeaningList"] is not JsonArray list)
        {
            yield break;
        }

        foreach (JsonNode? m in list)
        {
            yield return Text(m).Replace("<strong>", "<b>").Replace("</strong>", "</b>");
        }
    }

    /// <summary>
    /// A JSON string gives its bare text, other values their ToString form, and null an empty
    /// string.
    /// </summary>
    private static string Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : node?.ToString() ?? "";
}
