namespace Trelva.Game.Board;

/// <summary>
/// Lays out a level: picks the grid size from the level's words and number, runs the placement generator until a
/// layout meets the quality rules or the time runs out, and lays the remaining words out again for the shuffle.
/// </summary>
public sealed class LevelLayout
{
    /// <summary>Columns of the grid for a level of <paramref name="totalLetters"/> letters.</summary>
    public static int GridWidth(int totalLetters) => totalLetters <= 50 ? 8 : totalLetters <= 70 ? 9 : 10;

    /// <summary>Rows of the grid; the first ten levels get a grid just one row higher than their longest word.</summary>
    public static int GridHeight(int width, int longestWord, int level) =>
        level >= 10 ? width + 2 : Math.Max(longestWord, 7) + 1;

    /// <summary>
    /// Null when these words can be laid out for the 0-based level number <paramref name="level"/>, else a short
    /// message naming the offending word.
    /// </summary>
    public static string? ValidateWords(IReadOnlyList<string> words, int level)
    {
        if (words.Count == 0)
        {
            return "level " + level + " has no words";
        }

        int total = 0;
        string longest = "";
        foreach (string w in words)
        {
            if (string.IsNullOrEmpty(w))
            {
                return "level " + level + " has an empty word";
            }

            total += w.Length;
            if (w.Length > longest.Length)
            {
                longest = w;
            }
        }

        int width = GridWidth(total);
        int height = GridHeight(width, longest.Length, level);
        if (longest.Length > height)
        {
            return "the word \"" + longest + "\" of level " + level + " has " + longest.Length
                + " letters, more than the " + height + " rows of the level's grid";
        }

        if (total > width * height)
        {
            return "level " + level + " has " + total + " letters, more than its " + width + "x" + height
                + " grid holds (longest word \"" + longest + "\")";
        }

        return null;
    }
}
