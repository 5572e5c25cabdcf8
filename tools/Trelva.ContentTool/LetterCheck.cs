namespace Trelva.ContentTool;

/// <summary>Whether a word is written in a language's letters.</summary>
public static class LetterCheck
{
    /// <summary>Null when every letter is in <paramref name="alphabet"/>, else what is wrong with the first one that is not.</summary>
    public static string? FirstBadLetter(string word, string alphabet, bool upperCase)
    {
        foreach (char c in word)
        {
            if (alphabet.Contains(c))
            {
                continue;
            }

            char other = upperCase ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
            return alphabet.Contains(other)
                ? $"letter '{c}' must be {(upperCase ? "upper" : "lower")} case"
                : $"'{c}' (U+{(int)c:X4}) is not a letter of the language";
        }

        return null;
    }
}
