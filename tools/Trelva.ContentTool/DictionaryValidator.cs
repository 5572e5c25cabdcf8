/*
 * Splits the text at line feeds and checks each word against the language's lower-case letters and
 * the words before it, reporting problems by line number, counted from 1.
 */
namespace Trelva.ContentTool;

/// <summary>Checks dictionary.txt: one lower-case word a line, each once.</summary>
public static class DictionaryValidator
{
    public static void Validate(string file, string code, string text, ErrorList errors)
    {
        if (text.Length == 0)
        {
            errors.Add(file, 0, "file is empty");
            return;
        }

        string alphabet = Alphabets.Lower(code);
        // "ab\ncd\n" splits into three pieces and count becomes 2; an empty line elsewhere is
        // still reported.
        string[] lines = text.Split('\n');
        // A final line feed is usual and leaves one empty piece behind it.
        int count = lines.Length > 1 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        Dictionary<string, int> seen = new(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string word = lines[i];
            int lineNo = i + 1;
            if (word.Length == 0)
            {
                errors.Add(file, lineNo, "empty line");
                continue;
            }

            if (LetterCheck.FirstBadLetter(word, alphabet, upperCase: false) is string letterError)
            {
                // A bad word is still recorded below, so its repeats are reported too. A carriage
                // return is shown as \r to make Windows line endings visible.
                errors.Add(file, lineNo, $"word \"{word.Replace("\r", "\\r")}\": {letterError}");
            }

            // A failed TryAdd keeps the first line number, so later repeats all point to the first
            // occurrence.
            if (!seen.TryAdd(word, lineNo))
            {
                errors.Add(file, lineNo, $"word \"{word}\" is already on line {seen[word]}");
            }
        }
    }
}
