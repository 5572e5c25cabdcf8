namespace Trelva.Bench;

/// <summary>Reads a level file into word lists, one per level.</summary>
public static class LevelFile
{
    /// <summary>Plain lines of the form WORD;WORD---TIP; blank lines are skipped.</summary>
    public static List<string[]> Read(string path)
    {
        var levels = new List<string[]>();
        foreach (string line in File.ReadLines(path))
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
