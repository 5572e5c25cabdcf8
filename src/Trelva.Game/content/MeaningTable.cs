using System.Text.Json;
using System.Text.Json.Nodes;

namespace Trelva.Game.Content;

/// <summary>
/// A parsed meaning table (a JSON array of word entries) with its entries indexed by their "Word", so a lookup is
/// one dictionary read however large the table is. The parsed document stays compact: entries become objects only
/// when a word is looked up.
/// </summary>
public sealed class MeaningTable
{
    public static readonly MeaningTable Empty = new(0, new Dictionary<string, List<JsonElement>>(StringComparer.Ordinal));

    private readonly Dictionary<string, List<JsonElement>> entries;

    private MeaningTable(int count, Dictionary<string, List<JsonElement>> entries)
    {
        Count = count;
        this.entries = entries;
    }

    /// <summary>The number of elements of the array, whatever they hold.</summary>
    public int Count { get; }

    /// <summary>The table of UTF-8 JSON; raises <see cref="FormatException"/> when it is not a JSON array.</summary>
    public static MeaningTable Parse(byte[] bytes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new FormatException("a meaning table is a JSON array: " + e.Message, e);
        }

        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Array)
        {
            document.Dispose();
            throw new FormatException("a meaning table is a JSON array");
        }

        var index = new Dictionary<string, List<JsonElement>>(StringComparer.Ordinal);
        foreach (JsonElement element in root.EnumerateArray())
        {
            if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty("Word", out JsonElement word))
            {
                string key = word.ValueKind == JsonValueKind.String ? word.GetString()! : word.GetRawText();
                if (!index.TryGetValue(key, out List<JsonElement>? list))
                {
                    index[key] = list = new List<JsonElement>(1);
                }

                list.Add(element);
            }
        }

        return new MeaningTable(root.GetArrayLength(), index);
    }

    /// <summary>The entries whose "Word" is exactly <paramref name="word"/>, in table order.</summary>
    public IEnumerable<JsonObject> Find(string word)
    {
        if (!entries.TryGetValue(word, out List<JsonElement>? found))
        {
            yield break;
        }

        foreach (JsonElement element in found)
        {
            yield return JsonObject.Create(element)!;
        }
    }
}
