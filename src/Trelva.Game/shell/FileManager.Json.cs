using System.Text;
using System.Text.Json;

namespace Trelva.Game.Shell;

/// <summary>
/// One value as a JSON text file in the data folder. Saving writes a temporary file and renames it over the old
/// one, so a crash mid-write leaves the previous file whole.
/// </summary>
public partial class FileManager(string dataFolder)
{
    public static readonly string pathBoughtMean = "game_game_buy_mean.txt";
    public static readonly string pathGoldQuadPoint = "game_game_gold_quad_point.txt";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string DataFolder { get; } = dataFolder;

    public string PathOf(string path) => DataFolder + "/" + path.TrimStart('/');

    /// <summary>The file's value, or <paramref name="defaultValue"/> when it is new or empty (a new file is created empty).</summary>
    public T LoadFile<T>(string path, T defaultValue)
    {
        string full = PathOf(path);
        using var stream = new FileStream(full, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0)
        {
            return defaultValue;
        }

        using var reader = new StreamReader(stream, Utf8);
        return JsonSerializer.Deserialize<T>(reader.ReadToEnd())!;
    }

    public void SaveFile<T>(string path, T data)
    {
        string full = PathOf(path);
        string temp = full + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(data), Utf8);
        File.Move(temp, full, overwrite: true);
    }

    public void ClearFile(string path)
    {
        using var stream = new FileStream(PathOf(path), FileMode.Create, FileAccess.Write);
    }
}
