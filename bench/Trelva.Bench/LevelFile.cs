using System.Text;
using Trelva.Game.Content;

namespace Trelva.Bench;

/// <summary>Reads a level file into word lists, one per level.</summary>
public static class LevelFile
{
    /// <summary>Plain lines of the form WORD;WORD---TIP, or the packed file the game ships; blank lines are skipped.</summary>
    public static List<string[]> Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        string text = bytes.AsSpan().StartsWith("TRLV"u8) ? PackedFile.Unpack(path, bytes) : Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        var levels = new List<string[]>();
        foreach (string line in text.Split('\n'))
        {
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            int tip = line.IndexOf("---", StringComparison.Ordinal);
            string list = tip >= 0 ? line[..tip] : line;
            levels.Add(list.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }

        return levels;
    }
}
