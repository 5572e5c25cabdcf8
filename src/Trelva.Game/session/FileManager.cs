using System.Text;
using System.Text.Json;
using Trelva.Engine.Logging;
using Trelva.Engine.Storage;

namespace Trelva.Game.Session;

/// <summary>
/// Small text files in the persistent data folder. Every write goes to a temporary file that is flushed to disk and
/// then renamed over the old one, so a crash in the middle leaves the previous content, never a torn file.
/// </summary>
public sealed partial class FileManager
{
    public static readonly string pathBoughtMean = "game_game_buy_mean.txt";
    public static readonly string pathGoldQuadPoint = "game_game_gold_quad_point.txt";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly SaveWriter writer;

    /// <param name="writer">Where the files are written (at once when none is given).</param>
    public FileManager(string dataFolder, SaveWriter? writer = null)
    {
        DataFolder = dataFolder;
        this.writer = writer ?? new SaveWriter();
    }

    public string DataFolder { get; }

    /// <summary>The full path of a file name of the data folder (names may begin with a slash).</summary>
    public string PathOf(string name) => Path.Combine(DataFolder, name.TrimStart('/', '\\'));

    /// <summary>
    /// The file's text; a missing file is created empty and reads as "". A file that is not a plain file or is
    /// larger than any the game writes raises <see cref="IOException"/> without being read.
    /// </summary>
    public string ReadText(string name)
    {
        byte[] bytes = ReadBytes(name);
        ReadOnlySpan<byte> text = bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;
        return Utf8.GetString(text);
    }

    /// <summary>The file's bytes (the newest asked for, when they are still on their way to the disk); a missing file is created empty.</summary>
    public byte[] ReadBytes(string name)
    {
        string path = PathOf(name);
        if (writer.TryGetPending(path, out byte[] pending))
        {
            return (byte[])pending.Clone();
        }

        if (!File.Exists(path) && !Directory.Exists(path) && !IsLink(path))
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write).Dispose();
            return [];
        }

        return BoundedRead.AllBytes(path, BoundedRead.StoredFileBytes);
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    public bool WriteText(string name, string text) => WriteBytes(name, Utf8.GetBytes(text));

    /// <summary>
    /// Replaces the file whole: temporary file, flushed, then renamed into place, by the writer (at once, or on its
    /// own thread). A folder that cannot be written (read-only, full, another owner's) is logged and reported through
    /// <see cref="WriteFailed"/>; the old file stays whole and play goes on with what is in memory. False when the
    /// write failed at once.
    /// </summary>
    public bool WriteBytes(string name, byte[] bytes)
    {
        try
        {
            writer.Write(PathOf(name), bytes, Failed);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"<FileManager> {PathOf(name)} could not be saved: {e.Message}");
            Failed(e);
            return false;
        }
    }

    private void Failed(Exception e) => WriteFailed?.Invoke(e);

    /// <summary>Raised (on the frame loop's thread) each time a write fails.</summary>
    public event Action<Exception>? WriteFailed;

    public bool Exists(string name) => writer.TryGetPending(PathOf(name), out _) || File.Exists(PathOf(name));

    /// <summary>One value read from a JSON text file; the default for an empty or new file. Bad JSON raises to the caller.</summary>
    public T LoadFile<T>(string path, T defaultValue)
    {
        string text = ReadText(path);
        return text.Length > 0 ? JsonSerializer.Deserialize<T>(text)! : defaultValue;
    }

    public void SaveFile<T>(string path, T data) => WriteText(path, JsonSerializer.Serialize(data));

    public void ClearFile(string path) => WriteBytes(path, []);
}
