/*
 * Wraps one parsed JSON file so that validators can read typed values and have failures recorded
 * with file and line. Parse creates the instance together with a line map built from the same
 * bytes. The readers add an error before they return null or false, so a caller only has to stop
 * or skip. Paths passed in must be spelled as JsonLineMap spells them, or the line falls back to a
 * parent's.
 */
using System.Text.Json;

namespace Trelva.ContentTool;

/// <summary>Typed reads of a parsed JSON content file that report what is wrong at the line it stands on.</summary>
public sealed class JsonCheck
{
    private readonly string file;
    private readonly JsonLineMap lines;
    private readonly ErrorList errors;

    private JsonCheck(string file, JsonLineMap lines, ErrorList errors)
    {
        this.file = file;
        this.lines = lines;
        this.errors = errors;
    }

    /// <summary>Parses the bytes; null (with an error at the parser's line) when they are not JSON.</summary>
    public static (JsonDocument Document, JsonCheck Check)? Parse(string file, byte[] bytes, ErrorList errors)
    {
        try
        {
            // The caller receives the document and has to dispose it.
            JsonDocument document = JsonDocument.Parse(bytes);
            return (document, new JsonCheck(file, JsonLineMap.Build(bytes), errors));
        }
        catch (JsonException e)
        {
            errors.Add(file, (int)(e.LineNumber ?? 0) + 1, "not valid JSON: " + e.Message);
            return null;
        }
    }

    public void Error(string path, string message) => errors.Add(file, lines.LineOf(path), $"{path}: {message}");

    public bool Object(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            return true;
        }

        Error(path, "must be an object");
        return false;
    }

    public bool Array(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            return true;
        }

        Error(path, "must be an array");
        return false;
    }

    /// <summary>A member of an object, or null (with an error) when it is missing.</summary>
    public JsonElement? Member(JsonElement parent, string parentPath, string name)
    {
        // TryGetProperty throws on anything but an object, so callers test the parent with Object
        // first. A member that is JSON null still comes back as an element.
        if (parent.TryGetProperty(name, out JsonElement value))
        {
            return value;
        }

        Error(parentPath, $"member \"{name}\" is missing");
        return null;
    }

    public int? Int(JsonElement parent, string parentPath, string name)
    {
        if (Member(parent, parentPath, name) is not JsonElement value)
        {
            return null;
        }

        // The kind is tested first because TryGetInt32 throws on a non-number. For 1.5 or
        // 3000000000 it returns false, which gives the same error.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
        {
            return number;
        }

        Error(parentPath + "." + name, "must be an integer");
        return null;
    }

    public string? String(JsonElement parent, string parentPath, string name)
    {
        if (Member(parent, parentPath, name) is not JsonElement value)
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString();
        }

        Error(parentPath + "." + name, "must be a string");
        return null;
    }
}
