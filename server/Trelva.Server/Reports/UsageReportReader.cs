/*
 * Turns the JSON text of a usage report into a UsageReport, or into null plus a reason. Read works
 * in two passes around the Fields table: first it collects the object's properties and refuses
 * unknown or repeated names, then it walks the table and checks presence, kind, range and length.
 * The record is built only after both passes, so its getters cannot meet a missing key or a wrong
 * kind. Nothing is kept between calls.
 */
using System.Text.Json;
using Trelva.Server.Storage;

namespace Trelva.Server.Reports;

/// <summary>
/// Reads a usage report's JSON: exactly the game's keys, each of its kind and of a sane size. Anything else is
/// refused with the reason.
/// </summary>
public static class UsageReportReader
{
    /// <summary>
    /// MaxLength matters only for strings; numbers carry 0 there and are bounded by the Int32 check
    /// in Read. "type" and "point" are required and checked like the others, yet do not go into the
    /// UsageReport.
    /// </summary>
    private static readonly (string Key, JsonValueKind Kind, int MaxLength)[] Fields =
    [
        ("id", JsonValueKind.String, 64),
        ("level", JsonValueKind.Number, 0),
        ("fullad", JsonValueKind.Number, 0),
        ("videoad", JsonValueKind.Number, 0),
        ("coins", JsonValueKind.Number, 0),
        ("iap", JsonValueKind.Number, 0),
        ("country", JsonValueKind.String, 2),
        ("model", JsonValueKind.String, 128),
        ("days", JsonValueKind.Number, 0),
        ("type", JsonValueKind.String, 16),
        ("version", JsonValueKind.String, 32),
        ("point", JsonValueKind.Number, 0),
        ("language", JsonValueKind.String, 8),
    ];

    public static UsageReport? Read(string json, DateTimeOffset receivedAt, out string why)
    {
        why = "";
        try
        {
            using JsonDocument document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 2 });
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                why = "the report is not a JSON object";
                return null;
            }

            var seen = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (JsonProperty property in root.EnumerateObject())
            {
                if (!Array.Exists(Fields, f => f.Key == property.Name))
                {
                    why = "the report has an unknown field";
                    return null;
                }

                // EnumerateObject yields a repeated name each time it occurs, so
                // {"id":"a","id":"b"} fails here on the second one.
                if (!seen.TryAdd(property.Name, property.Value))
                {
                    why = $"the report has \"{property.Name}\" twice";
                    return null;
                }
            }

            foreach ((string key, JsonValueKind kind, int maxLength) in Fields)
            {
                if (!seen.TryGetValue(key, out JsonElement value) || value.ValueKind != kind)
                {
                    why = $"the report's \"{key}\" is missing or of the wrong kind";
                    return null;
                }

                // TryGetInt32 fails on fractions and on values beyond Int32, so 1.5 and 3000000000
                // are refused here along with -1.
                if (kind == JsonValueKind.Number && (!value.TryGetInt32(out int n) || n < 0))
                {
                    why = $"the report's \"{key}\" is not a whole number from 0";
                    return null;
                }

                if (kind == JsonValueKind.String && value.GetString()!.Length > maxLength)
                {
                    why = $"the report's \"{key}\" is longer than {maxLength} characters";
                    return null;
                }
            }

            // The table's limit has already refused three or more characters, so length 1 is the
            // only one left to rule out.
            string country = seen["country"].GetString()!;
            if (country.Length == 1)
            {
                why = "the report's \"country\" is neither empty nor two letters";
                return null;
            }

            return new UsageReport(
                seen["id"].GetString()!,
                seen["level"].GetInt32(),
                seen["fullad"].GetInt32(),
                seen["videoad"].GetInt32(),
                seen["coins"].GetInt32(),
                seen["iap"].GetInt32(),
                country,
                seen["model"].GetString()!,
                seen["days"].GetInt32(),
                seen["version"].GetString()!,
                seen["language"].GetString()!,
                receivedAt);
        }
        catch (JsonException)
        {
            // Nesting deeper than two levels ends here too, since Parse throws JsonException when
            // MaxDepth is passed.
            why = "the report is not valid JSON";
            return null;
        }
    }
}
