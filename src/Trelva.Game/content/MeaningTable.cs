using System.Text.Json;
using System.Text.Json.Nodes;

namespace Trelva.Game.Content;

/// <summary>
/// A meaning table (a JSON array of word entries) with its entries indexed by their "Word", so a lookup is one
/// dictionary read however large the table is. The table stays as its UTF-8 text with the place of every entry in it:
/// an entry becomes objects only when its word is looked up, and no parsed tree of the whole table is kept.
/// </summary>
public sealed class MeaningTable
{
    public static readonly MeaningTable Empty = new(0, [], new Dictionary<string, int>(StringComparer.Ordinal), []);

    private readonly byte[] text;
    private readonly Dictionary<string, int> firstEntry;
    private readonly Entry[] entries;

    private MeaningTable(int count, byte[] text, Dictionary<string, int> firstEntry, Entry[] entries)
    {
        Count = count;
        this.text = text;
        this.firstEntry = firstEntry;
        this.entries = entries;
    }

    /// <summary>The number of elements of the array, whatever they hold.</summary>
    public int Count { get; }

    /// <summary>The table of UTF-8 JSON; raises <see cref="FormatException"/> when it is not a JSON array.</summary>
    public static MeaningTable Parse(byte[] bytes)
    {
        try
        {
            return Index(bytes);
        }
        catch (JsonException e)
        {
            throw new FormatException("a meaning table is a JSON array: " + e.Message, e);
        }
    }

    /// <summary>The entries whose "Word" is exactly <paramref name="word"/>, in table order.</summary>
    public IEnumerable<JsonObject> Find(string word)
    {
        if (!firstEntry.TryGetValue(word, out int at))
        {
            yield break;
        }

        for (; at >= 0; at = entries[at].Next)
        {
            yield return JsonNode.Parse(text.AsSpan(entries[at].Start, entries[at].Length))!.AsObject();
        }
    }

    private static MeaningTable Index(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
        {
            // Reading on raises the parser's own message for text that is no JSON at all.
            while (reader.Read())
            {
            }

            throw new FormatException("a meaning table is a JSON array");
        }

        var firstEntry = new Dictionary<string, int>(StringComparer.Ordinal);
        var lastEntry = new Dictionary<string, int>(StringComparer.Ordinal);
        var entries = new List<Entry>();
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            count++;
            int start = (int)reader.TokenStartIndex;
            string? word = reader.TokenType == JsonTokenType.StartObject ? WordOf(ref reader, bytes) : Skip(ref reader);
            if (word is null)
            {
                continue;
            }

            int index = entries.Count;
            entries.Add(new Entry(start, (int)reader.BytesConsumed - start, -1));
            if (lastEntry.TryGetValue(word, out int previous))
            {
                entries[previous] = entries[previous] with { Next = index };
            }
            else
            {
                firstEntry[word] = index;
            }

            lastEntry[word] = index;
        }

        // Nothing but white space may follow the array; the reader raises on anything else.
        while (reader.Read())
        {
        }

        firstEntry.TrimExcess();
        return new MeaningTable(count, bytes, firstEntry, [.. entries]);
    }

    // Reads one entry object to its end; its "Word" (the last, if repeated) as the table's key: the text of a string,
    // the JSON of anything else.
    private static string? WordOf(ref Utf8JsonReader reader, byte[] bytes)
    {
        string? word = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isWord = reader.ValueTextEquals("Word"u8);
            reader.Read();
            if (!isWord)
            {
                reader.Skip();
            }
            else if (reader.TokenType == JsonTokenType.String)
            {
                word = reader.GetString();
            }
            else
            {
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                word = System.Text.Encoding.UTF8.GetString(bytes, start, (int)reader.BytesConsumed - start);
            }
        }

        return word;
    }

    private static string? Skip(ref Utf8JsonReader reader)
    {
        reader.Skip();
        return null;
    }

    // Where an entry's JSON lies in the text, and the next entry with the same word (-1 for none).
    private readonly record struct Entry(int Start, int Length, int Next);
}
