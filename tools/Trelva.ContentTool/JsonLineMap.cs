using System.Text.Json;

namespace Trelva.ContentTool;

/// <summary>
/// The line on which each value of a JSON text starts, by path ("$", "$.data[2][0]", "$.localization.Next"), so
/// that a problem found in the parsed document can be reported at its line.
/// </summary>
public sealed class JsonLineMap
{
    private readonly Dictionary<string, int> lines = new(StringComparer.Ordinal);

    private JsonLineMap()
    {
    }

    /// <summary>The line of a path, or of its nearest mapped parent, or 1.</summary>
    public int LineOf(string path)
    {
        string current = path;
        while (true)
        {
            if (lines.TryGetValue(current, out int line))
            {
                return line;
            }

            int cut = Math.Max(current.LastIndexOf('.'), current.LastIndexOf('['));
            if (cut <= 0)
            {
                return 1;
            }

            current = current[..cut];
        }
    }

    /// <summary>Maps a JSON text that is already known to parse.</summary>
    public static JsonLineMap Build(ReadOnlySpan<byte> utf8)
    {
        JsonLineMap map = new();
        Utf8JsonReader reader = new(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        Stack<(string Path, bool IsArray, int Count)> open = new();
        string? property = null;
        int line = 1;
        long scanned = 0;

        while (reader.Read())
        {
            for (; scanned < reader.TokenStartIndex; scanned++)
            {
                if (utf8[(int)scanned] == (byte)'\n')
                {
                    line++;
                }
            }

            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                property = reader.GetString();
                map.lines.TryAdd(open.Peek().Path + "." + property, line);
                continue;
            }

            if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                open.Pop();
                continue;
            }

            string path;
            if (open.Count == 0)
            {
                path = "$";
            }
            else if (open.Peek().IsArray)
            {
                (string parent, bool isArray, int count) = open.Pop();
                path = $"{parent}[{count}]";
                open.Push((parent, isArray, count + 1));
            }
            else
            {
                path = open.Peek().Path + "." + property;
            }

            map.lines.TryAdd(path, line);
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                open.Push((path, reader.TokenType == JsonTokenType.StartArray, 0));
            }
        }

        return map;
    }
}
