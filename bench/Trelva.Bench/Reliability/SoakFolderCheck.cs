using System.Globalization;
using System.Text.Json;
using Trelva.Game.Board;

namespace Trelva.Bench.Reliability;

/// <summary>Every file the game leaves in its data folder must read back as what it is.</summary>
public static class SoakFolderCheck
{
    /// <summary>The files that do not parse, with why; empty when all do.</summary>
    public static List<string> Unreadable(string folder)
    {
        var problems = new List<string>();
        foreach (string path in Directory.GetFiles(folder))
        {
            string name = Path.GetFileName(path);
            if (name.EndsWith(".tmp", StringComparison.Ordinal) || name.StartsWith("trelva.log", StringComparison.Ordinal))
            {
                continue; // a save cut short leaves its temporary file, removed at the next start; the log is text
            }

            try
            {
                Check(name, File.ReadAllText(path));
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or OverflowException)
            {
                problems.Add($"{name}: {e.Message}");
            }
        }

        return problems;
    }

    private static void Check(string name, string text)
    {
        if (name.EndsWith(".jsonl", StringComparison.Ordinal))
        {
            foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                JsonDocument.Parse(line).Dispose();
            }

            return;
        }

        if (text.Length == 0)
        {
            return; // the game creates its files empty
        }

        switch (name)
        {
            case "settings.json":
                using (JsonDocument settings = JsonDocument.Parse(text))
                {
                    foreach (JsonProperty p in settings.RootElement.GetProperty("ints").EnumerateObject())
                    {
                        _ = p.Value.GetInt32();
                    }
                }

                break;
            case "game_game_data.txt":
                _ = BoardDocument.Read(text);
                break;
            case "game_canvas_offset.txt":
                _ = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
                break;
            case "game_bonus_count.txt" or "game_bonus_need.txt" or "game_bonus_gold.txt":
                _ = int.Parse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
                break;
            default:
                if (name.EndsWith(".json", StringComparison.Ordinal))
                {
                    JsonDocument.Parse(text).Dispose();
                }

                break;
        }
    }
}
