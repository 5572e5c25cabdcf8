/*
 * Checks the level file line by line and reports as many problems as it can in one run, since most
 * errors do not end the work on a line. Validate splits off the tip and counts the levels, then
 * CheckWords looks at each word and finally asks LevelLayout whether the words suit that level's
 * grid. The level number therefore matters: it is handed to LevelLayout along with the words.
 */
using Trelva.Game.Board;
using Trelva.Game.Content;

namespace Trelva.ContentTool;

/// <summary>Checks levels.txt: every line WORD1;WORD2---TIP, words in the language's upper-case letters, none twice, all fitting the level's grid.</summary>
public static class LevelFileValidator
{
    /// <summary>The most rows any grid of a later level has (ten columns, two more rows): a longer word is a mistake.</summary>
    public const int MaxWordLetters = 12;

    /// <summary>Far more than any level has; the words must still leave the generator room on a 10x12 grid.</summary>
    public const int MaxWords = 20;

    public static void Validate(string file, string code, string text, ErrorList errors)
    {
        string alphabet = Alphabets.Upper(code);
        string[] lines = text.Split('\n');
        int level = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            int lineNo = i + 1;
            if (line.Contains('\r'))
            {
                errors.Add(file, lineNo, "carriage return in the line; save the file with line-feed line ends");
                // Dropped after the one report, so that the same character is not reported again
                // as a bad letter in a word.
                line = line.Replace("\r", "");
            }

            // One part means no separator, two is the correct form, and more means it is repeated.
            // Whatever the count, the words are taken from the first part and still checked.
            string[] parts = line.Split(LevelFile.TipSeparator);
            if (parts.Length == 1)
            {
                errors.Add(file, lineNo, $"no \"{LevelFile.TipSeparator}\" and tip after the words");
            }
            else if (parts.Length > 2)
            {
                errors.Add(file, lineNo, $"more than one \"{LevelFile.TipSeparator}\" in the line");
            }
            else if (parts[1].Trim().Length == 0)
            {
                errors.Add(file, lineNo, "level has no tip");
            }

            if (parts[0].Length == 0)
            {
                errors.Add(file, lineNo, "level has no words");
            }
            else
            {
                CheckWords(file, lineNo, level, alphabet, parts[0].Split(LevelFile.WordSeparator), errors);
            }

            // A level with errors counts too, so the levels after it keep their numbers.
            level++;
        }

        if (level == 0)
        {
            errors.Add(file, 0, "file has no levels");
        }
    }

    private static void CheckWords(string file, int lineNo, int level, string alphabet, string[] tokens, ErrorList errors)
    {
        // Holds the distinct, non-empty words. A word with a bad letter or too many letters is
        // still added, so it counts towards the limit and reaches the grid check. "A;B;A" leaves
        // two words and one error.
        List<string> words = new();
        for (int j = 0; j < tokens.Length; j++)
        {
            string word = tokens[j];
            if (word.Length == 0)
            {
                errors.Add(file, lineNo, $"word {j + 1} is empty (a stray \"{LevelFile.WordSeparator}\")");
                continue;
            }

            string? letterError = LetterCheck.FirstBadLetter(word, alphabet, upperCase: true);
            if (letterError is not null)
            {
                errors.Add(file, lineNo, $"word \"{word}\": {letterError}");
            }

            if (word.Length > MaxWordLetters)
            {
                errors.Add(file, lineNo, $"word \"{word}\" has {word.Length} letters, more than the {MaxWordLetters} the game's grids hold");
            }

            if (words.Contains(word))
            {
                errors.Add(file, lineNo, $"word \"{word}\" appears twice in the level");
                continue;
            }

            words.Add(word);
        }

        if (words.Count > MaxWords)
        {
            errors.Add(file, lineNo, $"level has {words.Count} words, more than the {MaxWords} a screen can take");
        }

        // The count is zero when the line held nothing but separators; those were reported above,
        // and there is nothing to lay out.
        if (words.Count > 0 && LevelLayout.ValidateWords(words, level) is string gridError)
        {
            errors.Add(file, lineNo, gridError);
        }
    }
}
