using Trelva.Game.Board;

namespace Trelva.Game.Content;

/// <summary>Reads the text of a level file: one level a line, WORD1;WORD2;WORD3---TIP.</summary>
public static class LevelFile
{
    public const string TipSeparator = "---";
    public const char WordSeparator = ';';

    /// <summary>
    /// The levels of the text. A line without words or without a tip is a content error: it is logged with its line
    /// number and skipped, so that every kept level has its tip.
    /// </summary>
    public static LevelList Parse(string text, string resource)
    {
        LevelList list = new();
        string[] lines = text.Split('\n');
        for (int lineIndex = 0; lineIndex < lines.Length; lineIndex++)
        {
            string line = lines[lineIndex];
            if (line.Length == 0)
            {
                continue;
            }

            string[] pieces = line.Split(TipSeparator, StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length < 2)
            {
                bool noWords = pieces.Length == 0 || line.StartsWith(TipSeparator, StringComparison.Ordinal);
                ContentLog.Error(resource, lineIndex + 1, noWords ? "level has no words" : "level has no tip");
                continue;
            }

            List<Word> words = ParseWords(pieces[0]);
            if (!words.Exists(w => w.word.Length > 0))
            {
                ContentLog.Error(resource, lineIndex + 1, "level has no words");
                continue;
            }

            list.Tips.Add(pieces[1]);
            list.Levels.Add(words);
        }

        return list;
    }

    /// <summary>The words of a line; a repeated word is dropped, but every word keeps its position as its number.</summary>
    public static List<Word> ParseWords(string wordPart)
    {
        string[] tokens = wordPart.Split(WordSeparator);
        List<Word> words = new(tokens.Length);
        for (int i = 0; i < tokens.Length; i++)
        {
            string token = tokens[i];
            bool seen = false;
            foreach (Word taken in words)
            {
                if (string.Equals(taken.word, token, StringComparison.Ordinal))
                {
                    seen = true;
                    break;
                }
            }

            if (!seen)
            {
                words.Add(new Word(token, i));
            }
        }

        return words;
    }
}
