/*
 * Runs the checks on a whole content folder and gathers their findings in one ErrorList, which is
 * passed down through each validator. Validate takes the language folders in code order, sends
 * each known one through ValidateLanguage, and checks the configuration last. ContentPacker packs
 * only when the returned list is empty, then calls Languages again to find the folders to write.
 */
using Trelva.Game.Content;

namespace Trelva.ContentTool;

/// <summary>Checks a content folder: every language folder in it, and Config.json.</summary>
public static class ContentValidator
{
    public const string ConfigFile = "Config.json";

    /// <summary>The language folders of a content folder, ordered by code.</summary>
    public static IReadOnlyList<LanguageFolder> Languages(string contentDir) =>
        Directory.GetDirectories(contentDir)
            .Select(folder => new LanguageFolder(Path.GetFileName(folder), folder))
            .OrderBy(language => language.Code, StringComparer.Ordinal)
            .ToList();

    public static ErrorList Validate(string contentDir)
    {
        ErrorList errors = new();
        if (!Directory.Exists(contentDir))
        {
            errors.Add(contentDir, 0, "content folder is missing");
            return errors;
        }

        IReadOnlyList<LanguageFolder> languages = Languages(contentDir);
        // Read ahead of the loop because languages are checked in code order, so a translation may
        // come up before the English folder does.
        Dictionary<string, string>? english = EnglishTexts(languages);
        foreach (LanguageFolder language in languages)
        {
            // The folder's name is its code. An unknown code gets this one error and its files are
            // not validated.
            if (!LanguageTable.IsKnown(language.Code))
            {
                errors.Add(language.Folder, 0, $"\"{language.Code}\" is not a language code of the game");
                continue;
            }

            // Null for English itself, and for the other languages too when the English table
            // cannot be read. TextTableValidator then skips the comparison of keys and holds the
            // placeholders against GameTextKeys instead.
            ValidateLanguage(language, language.Code == LanguageTable.English ? null : english, errors);
        }

        // English is every other language's fallback; a folder without any language yet is allowed while content is written.
        if (languages.Count > 0 && !languages.Any(language => language.Code == LanguageTable.English))
        {
            errors.Add(contentDir, 0, $"the English content \"{LanguageTable.English}\" is missing; every language falls back to it");
        }

        string config = Path.Combine(contentDir, ConfigFile);
        if (ContentText.ReadBytes(config, errors) is byte[] configBytes)
        {
            ConfigValidator.Validate(config, configBytes, errors);
        }

        return errors;
    }

    // The English table is the reference every translation is held against; when it is unreadable its own errors say so.
    private static Dictionary<string, string>? EnglishTexts(IReadOnlyList<LanguageFolder> languages)
    {
        LanguageFolder? english = languages.FirstOrDefault(language => language.Code == LanguageTable.English);
        return english is not null && File.Exists(english.Texts) ? TextTableValidator.ReadTexts(File.ReadAllBytes(english.Texts)) : null;
    }

    private static void ValidateLanguage(LanguageFolder language, IReadOnlyDictionary<string, string>? english, ErrorList errors)
    {
        // Null means ReadBytes has already reported the file as missing, not UTF-8 or marked with
        // a byte-order mark, so only this file's own check is skipped and the others still run.
        string? levels = ContentText.ReadBytes(language.Levels, errors) is byte[] levelBytes ? ContentText.Decode(levelBytes) : null;
        if (levels is not null)
        {
            LevelFileValidator.Validate(language.Levels, language.Code, levels, errors);
        }

        string? dictionary = ContentText.ReadBytes(language.Dictionary, errors) is byte[] dictionaryBytes ? ContentText.Decode(dictionaryBytes) : null;
        if (dictionary is not null)
        {
            DictionaryValidator.Validate(language.Dictionary, language.Code, dictionary, errors);
        }

        // Called even when both texts are null, because the blocklist is itself a required file
        // that gets read and checked here.
        BlocklistValidator.Validate(language, levels, dictionary, errors);

        if (ContentText.ReadBytes(language.Guide, errors) is byte[] guide)
        {
            GuideBoardValidator.Validate(language.Guide, language.Code, guide, errors);
        }

        if (ContentText.ReadBytes(language.Texts, errors) is byte[] texts)
        {
            TextTableValidator.Validate(language.Texts, texts, english, errors);
        }

        // Existence is tested first because ReadBytes reports a missing file as an error, and this
        // table is optional.
        if (File.Exists(language.Meanings) && ContentText.ReadBytes(language.Meanings, errors) is byte[] meanings)
        {
            ValidateMeanings(language.Meanings, meanings, errors);
        }
    }

    private static void ValidateMeanings(string file, byte[] bytes, ErrorList errors)
    {
        try
        {
            MeaningTable.Parse(bytes);
        }
        catch (FormatException e)
        {
            errors.Add(file, 0, e.Message);
        }
    }
}
