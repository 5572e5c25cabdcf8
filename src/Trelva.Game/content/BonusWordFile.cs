namespace Trelva.Game.Content;

/// <summary>Reads the text of a dictionary file: one word a line.</summary>
public static class BonusWordFile
{
    /// <summary>The words as a set; a repeated line is kept once and an empty line becomes the empty word.</summary>
    public static Dictionary<string, bool> Parse(string text)
    {
        string[] lines = text.Split('\n');
        Dictionary<string, bool> words = new(lines.Length, StringComparer.Ordinal);
        foreach (string line in lines)
        {
            words.TryAdd(line, true);
        }

        return words;
    }
}
