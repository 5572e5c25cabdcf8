using System.Text.Json.Serialization;

namespace Trelva.Game.Content;

/// <summary>One language's UI texts, keyed by short English keys; the JSON form is {"localization": {key: text}}.</summary>
public sealed class Localization
{
    [JsonPropertyName("localization")]
    public Dictionary<string, string> localization { get; set; } = new();
}
