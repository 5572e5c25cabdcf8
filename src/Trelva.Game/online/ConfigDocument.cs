/*
 * Turns configuration text into typed values and a list of complaints. Parse is the entry: it
 * checks that the text is a JSON object, then Read looks up the entries of Keys and ReadValue
 * converts each one found. A good value goes into values; a refused one goes into unusable with
 * its reason in problems, so one bad key does not spoil the others. The TryGet methods then answer
 * from values alone, while Has and IsUnusable let a caller tell a missing key from a refused one.
 */
using System.Globalization;
using System.Text.Json;

namespace Trelva.Game.Online;

/// <summary>
/// The configuration document read and checked once: for each known key whether it is missing, usable (with its
/// value) or unusable (wrong kind or out of range, with the reason). The game applies what is usable; the game
/// server refuses to serve a document with any problem. Plain .NET only, so the server shares this file.
/// </summary>
public sealed class ConfigDocument
{
    /// <summary>
    /// The single list of accepted keys: a name not in it is reported as unknown. Its order is also
    /// the order in which refused values appear in Problems.
    /// </summary>
    public static readonly IReadOnlyList<ConfigKey> Keys =
    [
        new("init_coins", ConfigValueKind.Integer),
        new("hint_coins", ConfigValueKind.Integer),
        new("hint2_coins", ConfigValueKind.Integer),
        new("shuffle_coins", ConfigValueKind.Integer),
        new("init_boostcnt", ConfigValueKind.Integer),
        new("star_coins", ConfigValueKind.Integer),
        new("video_reward_coins", ConfigValueKind.Integer),
        new("chapter_reward_coins", ConfigValueKind.Integer),
        new("sync_every_x", ConfigValueKind.Integer),
        new("after_level", ConfigValueKind.Integer),
        new("every_level", ConfigValueKind.Integer),
        new("after_level_every_one", ConfigValueKind.Integer),
        new("review_level", ConfigValueKind.IntegerArray, Min: 1),
        new("banner_id", ConfigValueKind.Text),
        new("full_id", ConfigValueKind.Text),
        new("reward_id", ConfigValueKind.Text),
        new("fb_banner_id", ConfigValueKind.Text),
        new("fb_full_id", ConfigValueKind.Text),
        new("fb_reward_id", ConfigValueKind.Text),
        new("admob_banner_first", ConfigValueKind.Flag, Min: int.MinValue),
        new("admob_full_first", ConfigValueKind.Flag, Min: int.MinValue),
        new("admob_reward_first", ConfigValueKind.Flag, Min: int.MinValue),
        new("high_admob_banner_id", ConfigValueKind.Text),
        new("high_admob_full_id", ConfigValueKind.Text),
        new("high_admob_reward_id", ConfigValueKind.Text),
        new("high_fb_banner_id", ConfigValueKind.Text),
        new("high_fb_full_id", ConfigValueKind.Text),
        new("high_fb_reward_id", ConfigValueKind.Text),
        new("update_versions", ConfigValueKind.VersionList),
        new("update_type", ConfigValueKind.Integer),
        new("update_times", ConfigValueKind.Integer),
        new("update_package", ConfigValueKind.Text),
        new("interad_delay", ConfigValueKind.Integer, Allowed: [0, 1, 2, 4]),
    ];

    /// <summary>The longest text a key may hold; an ad unit or a package name is far shorter.</summary>
    public const int MaxTextLength = 256;

    /// <summary>
    /// Holds int, bool, string or List&lt;int&gt; depending on the key's kind. A key is in this map
    /// or in unusable, not in both; a missing key is in neither.
    /// </summary>
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> unusable = new(StringComparer.Ordinal);
    private readonly List<string> problems = new();

    /// <summary>
    /// Private, so instances come from Parse.
    /// </summary>
    private ConfigDocument()
    {
    }

    /// <summary>False when the text is not a JSON object at all (then nothing in it is usable).</summary>
    public bool IsObject { get; private set; }

    /// <summary>Why parts of the document cannot be used, one line each; empty for a clean document.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>The document as parsed, compact, for the log; "" when it is not a JSON object.</summary>
    public string Compact { get; private set; } = "";

    /// <summary>
    /// Malformed JSON becomes a problem instead of an exception, and the caller still gets a
    /// document to query. Nesting deeper than 8 levels is treated the same way, because the parser
    /// rejects it.
    /// </summary>
    public static ConfigDocument Parse(string? text)
    {
        var document = new ConfigDocument();
        try
        {
            using JsonDocument json = JsonDocument.Parse(text ?? "", new JsonDocumentOptions { MaxDepth = 8 });
            // An array, a number or null is valid JSON but has no keys; [] gives "the document is
            // a JSON array, not an object".
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                document.problems.Add($"the document is a JSON {json.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object");
                return document;
            }

            // Set before the keys are read, so it says nothing about their quality: an object with
            // refused keys still has IsObject true.
            document.IsObject = true;
            document.Compact = JsonSerializer.Serialize(json.RootElement);
            // All values must be copied out during this call, since the elements cannot be used
            // once json is disposed at the end of the block.
            document.Read(json.RootElement);
        }
        catch (JsonException e)
        {
            document.problems.Add($"the document is not valid JSON: {e.Message}");
        }

        return document;
    }

    /// <summary>Whether the key stands in the document (usable or not).</summary>
    public bool Has(string key) => values.ContainsKey(key) || unusable.Contains(key);

    /// <summary>Whether the key stands in the document with a value of the wrong kind or out of range.</summary>
    public bool IsUnusable(string key) => unusable.Contains(key);

    /// <summary>
    /// False for a missing key, a refused one or one of another kind; the value is then the type's
    /// default, which for a text or list is null.
    /// </summary>
    public bool TryGetInt(string key, out int value) => TryGet(key, out value);

    public bool TryGetText(string key, out string value) => TryGet(key, out value!);

    public bool TryGetFlag(string key, out bool value) => TryGet(key, out value);

    public bool TryGetList(string key, out IReadOnlyList<int> value) => TryGet(key, out value!);

    private bool TryGet<T>(string key, out T value)
    {
        // The type test keeps kinds apart: a flag is stored as bool, so TryGetInt does not find
        // it. A List<int> passes as IReadOnlyList<int>.
        if (values.TryGetValue(key, out object? raw) && raw is T typed)
        {
            value = typed;
            return true;
        }

        value = default!;
        return false;
    }

    private void Read(JsonElement root)
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (ConfigKey key in Keys)
        {
            known.Add(key.Name);
            // A missing key is no problem and is simply skipped. If a key is repeated,
            // TryGetProperty takes the last one.
            if (!root.TryGetProperty(key.Name, out JsonElement element))
            {
                continue;
            }

            string? why = ReadValue(key, element, out object? value);
            if (why is null)
            {
                // Not null here, because each path of ReadValue that returns no reason has set the
                // value.
                values[key.Name] = value!;
            }
            else
            {
                unusable.Add(key.Name);
                problems.Add(why);
            }
        }

        // A second pass over the document itself, since the loop above can notice only names it
        // already knows.
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                problems.Add($"unknown key \"{Shorten(property.Name)}\"");
            }
        }
    }

    /// <summary>
    /// Returns null when the value is good, otherwise the reason. The out value may be set even on
    /// a refusal, so the reason must be checked first.
    /// </summary>
    private static string? ReadValue(ConfigKey key, JsonElement element, out object? value)
    {
        value = null;
        switch (key.Kind)
        {
            case ConfigValueKind.Integer:
            case ConfigValueKind.Flag:
                // The kind is tested first because TryGetInt64 throws on anything but a number. It
                // returns false for fractions such as 1.5 and for numbers beyond 64 bits.
                if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt64(out long number))
                {
                    return $"\"{key.Name}\" must be a whole number, not {Describe(element)}";
                }

                // Refuse must see the full 64-bit number: an unchecked cast first would turn
                // 4294967297 into 1. The cast below may cut a refused number, but Read drops that
                // value.
                string? refused = key.Refuse(number);
                // A flag is true above zero, so 1 and 5 give true, 0 and -1 false.
                value = key.Kind == ConfigValueKind.Flag ? number > 0 : (int)number;
                return refused;

            case ConfigValueKind.Text:
                if (element.ValueKind != JsonValueKind.String)
                {
                    return $"\"{key.Name}\" must be a text, not {Describe(element)}";
                }

                string text = element.GetString()!;
                value = text;
                // Exactly 256 characters still pass; 257 are refused.
                return text.Length > MaxTextLength ? $"\"{key.Name}\" is longer than {MaxTextLength} characters" : null;

            case ConfigValueKind.IntegerArray:
                if (element.ValueKind != JsonValueKind.Array)
                {
                    return $"\"{key.Name}\" must be an array of whole numbers, not {Describe(element)}";
                }

                var list = new List<int>();
                foreach (JsonElement item in element.EnumerateArray())
                {
                    // One bad item refuses the whole array, and the good ones before it are
                    // dropped with the list. An empty array passes as an empty list.
                    if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt64(out long n) || key.Refuse(n) is not null)
                    {
                        return $"\"{key.Name}\" must hold whole numbers from {key.Min}, not {Describe(item)}";
                    }

                    list.Add((int)n);
                }

                value = list;
                return null;

            case ConfigValueKind.VersionList:
                if (element.ValueKind != JsonValueKind.String)
                {
                    return $"\"{key.Name}\" must be a text such as \"88,89,90\", not {Describe(element)}";
                }

                // Bad pieces inside the text raise no problem, because ParseVersions turns them
                // into 0.
                value = ParseVersions(element.GetString()!);
                return null;
        }

        // Reached by a kind without a case above, so a new ConfigValueKind needs its own case or
        // its keys are refused.
        return $"\"{key.Name}\" has an unknown kind";
    }

    /// <summary>Splits at every comma; a piece that is not a decimal number counts as 0.</summary>
    public static List<int> ParseVersions(string text)
    {
        var list = new List<int>();
        foreach (string piece in text.Split(','))
        {
            // Each piece keeps its place: "88,x,90" gives 88, 0, 90. A sign is allowed but spaces
            // are not, so "88, 89" gives 88, 0; a number too large for int also gives 0.
            list.Add(int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code) ? code : 0);
        }

        return list;
    }

    /// <summary>
    /// Words a refused value for a problem line. Texts and numbers are shortened because the
    /// document decides their length.
    /// </summary>
    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{Shorten(element.GetString() ?? "")}\"",
        JsonValueKind.Number => Shorten(element.GetRawText()),
        JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => element.ValueKind.ToString(),
    };

    /// <summary>
    /// Up to 40 characters stay whole; a longer text becomes its first 40 and three dots, 43 in
    /// all.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
