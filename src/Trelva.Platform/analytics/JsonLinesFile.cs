/*
 * Turns each event into one line of JSON and adds it to the end of the file. Append builds the
 * whole line in memory first, with WriteValue choosing the JSON type of each parameter, and only
 * then takes the lock to create the folder and write. Slow or failing formatting therefore cannot
 * leave half a line in the file.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Trelva.Platform.Analytics;

/// <summary>
/// Appends one JSON object per line to a file. Each line goes out in one write, so a crash loses at most the line
/// being written and never damages the earlier ones; failures are swallowed because reporting must never stop play.
/// </summary>
public sealed class JsonLinesFile
{
    /// <summary>
    /// The relaxed encoder leaves letters such as 'Ö' readable, yet still escapes quotes,
    /// backslashes and line breaks, so a value cannot split its line in two.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly object gate = new();
    private readonly TimeProvider clock;

    public JsonLinesFile(string path, TimeProvider? clock = null)
    {
        Path = path;
        this.clock = clock ?? TimeProvider.System;
    }

    public string Path { get; }

    /// <summary>Appends {"time":…,"kind":…,"name":…,"params":{…}}.</summary>
    public void Append(string kind, string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        string line;
        using (var buffer = new MemoryStream())
        {
            // The writer must be disposed before the buffer is read, since disposal flushes its
            // last bytes.
            using (var json = new Utf8JsonWriter(buffer, WriterOptions))
            {
                json.WriteStartObject();
                json.WriteString("time", clock.GetUtcNow().ToString("O"));
                json.WriteString("kind", kind);
                json.WriteString("name", name);
                json.WriteStartObject("params");
                foreach (KeyValuePair<string, object> p in parameters)
                {
                    WriteValue(json, p.Key, p.Value);
                }

                json.WriteEndObject();
                json.WriteEndObject();
            }

            line = Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        }

        lock (gate)
        {
            try
            {
                string? folder = System.IO.Path.GetDirectoryName(Path);
                // A bare file name yields an empty folder, which CreateDirectory would reject.
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                // The encoding writes no byte-order mark, so a new file starts directly with '{'.
                File.AppendAllText(Path, line, new UTF8Encoding(false));
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>
    /// Unlisted types become invariant text: the decimal 1.5 is written as "1.5", and null as an
    /// empty string.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case string s: json.WriteString(key, s); break;
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case double d: json.WriteNumber(key, d); break;
            case float f: json.WriteNumber(key, f); break;
            case bool b: json.WriteBoolean(key, b); break;
            default: json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
