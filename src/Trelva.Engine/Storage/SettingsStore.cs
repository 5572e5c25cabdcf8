using System.Text;
using System.Text.Json;
using Trelva.Engine.Logging;

namespace Trelva.Engine.Storage;

/// <summary>
/// The key-value settings store: ints and strings by key (one key holds one value of either kind). Changes stay
/// in memory until <see cref="Save"/>, which writes a temporary file and renames it over the store, so the file
/// on disk is always a whole store, old or new, even if the process dies mid-write. A file that cannot be read
/// or parsed is set aside under another name, logged, and the store starts empty; a value of the wrong kind costs
/// only its own key.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool dirty;
    private int held;

    private readonly SaveWriter writer;

    /// <param name="writer">Where the store's file is written (at once when none is given).</param>
    public SettingsStore(string path, SaveWriter? writer = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.writer = writer ?? new SaveWriter();
        Load();
    }

    public string Path { get; }

    /// <summary>Where a damaged file was moved (or, when some of its values were kept, copied) to when the store was opened, or null.</summary>
    public string? SetAsidePath { get; private set; }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out string? v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        ints[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        strings[key] = value ?? "";
        dirty = true;
    }

    public void DeleteKey(string key) => dirty |= ints.Remove(key) | strings.Remove(key);

    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
        dirty = true;
    }

    /// <summary>
    /// Holds every <see cref="Save"/> until the returned scope ends, then saves once: changes made together reach
    /// the file together or not at all (a grant of gold and boosts and the mark that it was granted).
    /// </summary>
    public IDisposable HoldSaves()
    {
        held++;
        return new SaveHold(this);
    }

    private void Release()
    {
        held--;
        if (held == 0)
        {
            Save();
        }
    }

    private sealed class SaveHold(SettingsStore store) : IDisposable
    {
        private bool released;

        public void Dispose()
        {
            if (!released)
            {
                released = true;
                store.Release();
            }
        }
    }

    /// <summary>
    /// Writes the store to disk if anything changed; true when the file holds the current values (or, with a writer
    /// in the background, when they are on their way there). A failure (full disk, read-only folder) is logged and
    /// the values stay in memory for the next try.
    /// </summary>
    public bool Save()
    {
        if (held > 0)
        {
            return true;
        }

        if (!dirty && File.Exists(Path))
        {
            return true;
        }

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            dirty = false;
            writer.Write(Path, Serialise(), Failed);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return false;
        }
    }

    private void Failed(Exception e)
    {
        dirty = true;
        Log.Error($"settings could not be saved to {Path}: {e.Message}");
        SaveFailed?.Invoke(e);
    }

    /// <summary>Raised (on the frame loop's thread) each time a save fails; the values stay in memory.</summary>
    public event Action<Exception>? SaveFailed;

    private byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach (KeyValuePair<string, int> pair in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteNumber(pair.Key, pair.Value);
            }

            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (KeyValuePair<string, string> pair in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteString(pair.Key, pair.Value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void Load()
    {
        SafeFile.RemoveLeftover(Path); // the leftover of a save that was cut short; the store itself is intact
        if (!File.Exists(Path) && !Directory.Exists(Path))
        {
            return;
        }

        var dropped = new List<string>();
        try
        {
            byte[] bytes = BoundedRead.AllBytes(Path, BoundedRead.StoredFileBytes);
            using JsonDocument doc = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the store is not a JSON object");
            }

            // One bad value costs that key only: it goes back to its default, every other value is kept.
            if (root.TryGetProperty("ints", out JsonElement intPart))
            {
                ReadPart(intPart, "ints", dropped, (name, value) =>
                {
                    bool ok = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n);
                    if (ok)
                    {
                        ints[name] = value.GetInt32();
                    }

                    return ok;
                });
            }

            if (root.TryGetProperty("strings", out JsonElement stringPart))
            {
                ReadPart(stringPart, "strings", dropped, (name, value) =>
                {
                    bool ok = value.ValueKind == JsonValueKind.String;
                    if (ok)
                    {
                        strings[name] = value.GetString()!;
                    }

                    return ok;
                });
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException or ArgumentException)
        {
            ints.Clear();
            strings.Clear();
            SetAside(e);
            return;
        }

        if (dropped.Count > 0)
        {
            KeepCopy(dropped);
        }
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    private static void ReadPart(JsonElement part, string partName, List<string> dropped, Func<string, JsonElement, bool> read)
    {
        if (part.ValueKind != JsonValueKind.Object)
        {
            dropped.Add(partName);
            return;
        }

        foreach (JsonProperty p in part.EnumerateObject())
        {
            if (!read(p.Name, p.Value))
            {
                dropped.Add(p.Name);
            }
        }
    }

    /// <summary>Some values were unusable: the file as it was is kept beside the store, and the store is written anew.</summary>
    private void KeepCopy(List<string> dropped)
    {
        string keys = string.Join(", ", dropped.Select(k => $"\"{k}\""));
        string aside = FreeAsideName();
        try
        {
            File.Copy(Path, aside);
            SetAsidePath = aside;
            Log.Warn($"settings file {Path}: unusable value of {keys}, using defaults for them and keeping every other value; the file as it was is at {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings file {Path}: unusable value of {keys}, using defaults for them and keeping every other value ({e.Message})");
        }

        dirty = true;
    }

    private string FreeAsideName()
    {
        string aside = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{Path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        }

        return aside;
    }

    private void SetAside(Exception reason)
    {
        string aside = FreeAsideName();

        try
        {
            if (Directory.Exists(Path))
            {
                Directory.Move(Path, aside);
            }
            else
            {
                File.Move(Path, aside);
            }

            SetAsidePath = aside;
            Log.Warn($"settings file {Path} could not be read ({reason.Message}); moved to {aside}, starting with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings file {Path} could not be read ({reason.Message}) nor set aside ({e.Message}); starting with defaults");
        }

        dirty = true;
    }
}
