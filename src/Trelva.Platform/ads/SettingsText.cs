using System.Text.Json;

namespace Trelva.Platform.Ads;

/// <summary>Reads a stand-in's settings object from a file's text: no text gives the defaults, damage a note of it.</summary>
public static class SettingsText
{
    public static T Parse<T>(string? text, string fileName, T defaults, Func<JsonElement, T, T> read, Func<T, string, T> withProblem)
    {
        if (text is null)
        {
            return defaults;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? read(document.RootElement, defaults)
                : withProblem(defaults, fileName + ": not a JSON object");
        }
        catch (JsonException e)
        {
            return withProblem(defaults, fileName + ": " + e.Message);
        }
    }
}
