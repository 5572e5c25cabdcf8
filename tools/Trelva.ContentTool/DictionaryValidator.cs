namespace Trelva.ContentTool;

/// <summary>Checks dictionary.txt: one lower-case word a line, each once, the whole file at most <see cref="MaxBytes"/>.</summary>
public static class DictionaryValidator
{
    /// <summary>The largest dictionary a language may ship, in bytes of UTF-8.</summary>
    public const int MaxBytes = 1_000_000;

    public static void Validate(string file, string code, string text, ErrorList errors)
    {
        if (text.Length == 0)
        {
            errors.Add(file, 0, "file is empty");
            return;
        }

        int size = System.Text.Encoding.UTF8.GetByteCount(text);
        if (size > MaxBytes)
        {
            errors.Add(file, 0, $"file is {size} bytes, more than the {MaxBytes} a dictionary may have; drop the longest words");
        }

        string alphabet = Alphabets.Lower(code);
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
                errors.Add(file, lineNo, $"word \"{word.Replace("\r", "\\r")}\": {letterError}");
            }

            if (!seen.TryAdd(word, lineNo))
            {
                errors.Add(file, lineNo, $"word \"{word}\" is already on line {seen[word]}");
            }
        }
    }
}
