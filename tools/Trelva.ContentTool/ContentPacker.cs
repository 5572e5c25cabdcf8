using Trelva.Game.Content;

namespace Trelva.ContentTool;

/// <summary>Writes a validated content folder as the game's packaged resources.</summary>
public static class ContentPacker
{
    public const string ConfigResource = "Config";

    /// <summary>Validates, then packs; nothing is written when there are errors. Returns the errors.</summary>
    public static ErrorList Pack(string contentDir, string outDir)
    {
        ErrorList errors = ContentValidator.Validate(contentDir);
        if (errors.Count > 0)
        {
            return errors;
        }

        Directory.CreateDirectory(outDir);
        foreach (LanguageFolder language in ContentValidator.Languages(contentDir))
        {
            Write(outDir, "l" + language.Code, PackedFile.Pack(File.ReadAllText(language.Levels)));
            Write(outDir, "d" + language.Code, PackedFile.Pack(File.ReadAllText(language.Dictionary)));
            Write(outDir, "g" + language.Code, File.ReadAllBytes(language.Guide));
            Write(outDir, "t" + language.Code, File.ReadAllBytes(language.Texts));
            if (File.Exists(language.Meanings))
            {
                Write(outDir, "m" + language.Code, PackedFile.Pack(File.ReadAllText(language.Meanings)));
            }
        }

        Write(outDir, ConfigResource, File.ReadAllBytes(Path.Combine(contentDir, ContentValidator.ConfigFile)));
        return errors;
    }

    // Written beside and moved into place, so a running game never reads half a file.
    private static void Write(string outDir, string name, byte[] bytes)
    {
        string target = Path.Combine(outDir, name);
        string temporary = target + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, target, overwrite: true);
    }
}
