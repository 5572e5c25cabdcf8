using Trelva.Game.Content;

namespace Trelva.ContentTool;

/// <summary>Checks that neither a language's dictionary nor its levels hold a word of its blocklist.</summary>
public static class BlocklistValidator
{
    /// <summary>
    /// Reads the language's blocklist (every language has one) and reports each dictionary line and level word it
    /// blocks; a level word is lower-cased as the bonus check lower-cases it. A text that could not be read is null.
    /// </summary>
    public static void Validate(LanguageFolder language, string? levels, string? dictionary, ErrorList errors)
    {
        if (ContentText.ReadBytes(language.Blocklist, errors) is not byte[] bytes)
        {
            return;
        }

        Blocklist blocked = Blocklist.Parse(language.Blocklist, language.Code, ContentText.Decode(bytes), errors);
        if (blocked.Count == 0)
        {
            errors.Add(language.Blocklist, 0, "the blocklist names no word");
        }

        if (dictionary is not null)
        {
            string[] lines = dictionary.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                if (lines[i].Length > 0 && blocked.Reason(lines[i]) is string reason)
                {
                    errors.Add(language.Dictionary, i + 1, $"word \"{lines[i]}\" must not be a bonus word: {reason}");
                }
            }
        }

        if (levels is not null)
        {
            string[] lines = levels.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                string words = lines[i].Split(LevelFile.TipSeparator)[0];
                foreach (string word in words.Split(LevelFile.WordSeparator, StringSplitOptions.RemoveEmptyEntries))
                {
                    if (blocked.Reason(WordCase.ToLower(word.Trim(), language.Code)) is string reason)
                    {
                        errors.Add(language.Levels, i + 1, $"word \"{word}\" must not be in a level: {reason}");
                    }
                }
            }
        }
    }
}
