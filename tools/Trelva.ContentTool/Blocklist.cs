namespace Trelva.ContentTool;

/// <summary>
/// The words a language keeps out of its bonus dictionary and its levels (blocklist.txt): one word a line, or
/// "*root" for every word that contains the root; lines starting with # are comments.
/// </summary>
public sealed class Blocklist
{
    public const string RootMark = "*";
    public const string CommentMark = "#";

    private readonly HashSet<string> words = new(StringComparer.Ordinal);
    private readonly List<string> roots = new();

    public int Count => words.Count + roots.Count;

    /// <summary>The list in <paramref name="text"/>; a line that is not a word of the language's lower-case letters, or is there twice, is an error.</summary>
    public static Blocklist Parse(string file, string code, string text, ErrorList errors)
    {
        string alphabet = Alphabets.Lower(code);
        Blocklist list = new();
        HashSet<string> seen = new(StringComparer.Ordinal);
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith(CommentMark, StringComparison.Ordinal))
            {
                continue;
            }

            bool root = line.StartsWith(RootMark, StringComparison.Ordinal);
            string word = root ? line[RootMark.Length..] : line;
            if (word.Length == 0)
            {
                errors.Add(file, i + 1, "a root mark with no root after it would block every word");
                continue;
            }

            if (LetterCheck.FirstBadLetter(word, alphabet, upperCase: false) is string letterError)
            {
                errors.Add(file, i + 1, $"\"{line}\": {letterError}");
                continue;
            }

            if (!seen.Add(line))
            {
                errors.Add(file, i + 1, $"\"{line}\" is listed twice");
                continue;
            }

            (root ? (ICollection<string>)list.roots : list.words).Add(word);
        }

        return list;
    }

    /// <summary>Why <paramref name="word"/> (lower case) is blocked, or null when it is not.</summary>
    public string? Reason(string word)
    {
        if (words.Contains(word))
        {
            return "it is on the blocklist";
        }

        string? root = roots.Find(r => word.Contains(r, StringComparison.Ordinal));
        return root is null ? null : $"it contains \"{root}\" of the blocklist";
    }
}
