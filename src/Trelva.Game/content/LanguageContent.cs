using System.Text;
using Trelva.Engine.Resources;
using Trelva.Game.Board;

namespace Trelva.Game.Content;

/// <summary>
/// Whether a language's content can be played: its level file, dictionary, tutorial board and text table must all be
/// there and readable, and the tutorial board must hold the language's guide word at its guide index. A language is
/// played whole or not at all, so that no player sees French levels under English texts or a tutorial that asks for
/// a word its board does not have.
/// </summary>
public static class LanguageContent
{
    /// <summary>Null when every file of <paramref name="code"/> is usable, else why the first unusable one is not (logged).</summary>
    public static string? Problem(IResourceStore resources, string code)
    {
        LanguageInfo language = LanguageTable.Find(code);
        string? problem = Check("l" + code, () => LevelsProblem(resources, "l" + code))
            ?? Check("d" + code, () => DictionaryProblem(resources, "d" + code))
            ?? Check("g" + code, () => GuideProblem(resources, "g" + code, language))
            ?? Check("t" + code, () => TranslationLoader.TryRead(resources, "t" + code) is null ? "is not a usable text table" : null);
        return problem;
    }

    private static string? Check(string name, Func<string?> problem)
    {
        try
        {
            string? reason = problem();
            return reason is null ? null : name + " " + reason;
        }
        catch (Exception e)
        {
            // Whatever goes wrong while reading a file only means the file cannot be played.
            return name + " cannot be read: " + e.Message;
        }
    }

    private static string? LevelsProblem(IResourceStore resources, string name)
    {
        if (ReadPacked(resources, name) is not string text)
        {
            return "is missing or damaged";
        }

        if (text.Length == 0)
        {
            return "file is empty";
        }

        return LevelFile.Parse(text, name).Count == 0 ? "has no usable level" : null;
    }

    private static string? DictionaryProblem(IResourceStore resources, string name) =>
        ReadPacked(resources, name) is { Length: > 0 } ? null : "is missing, damaged or empty";

    private static string? GuideProblem(IResourceStore resources, string name, LanguageInfo language)
    {
        if (resources.Read(name) is not byte[] bytes)
        {
            return "is missing";
        }

        GameCore board = BoardDocument.Read(Encoding.UTF8.GetString(bytes));
        Word? guide = board.words?.Find(w => w.no == language.GuideWordIdx);
        return guide is not null && guide.word == language.GuideWord
            ? null
            : $"has no word \"{language.GuideWord}\" numbered {language.GuideWordIdx}, the word its tutorial asks for";
    }

    private static string? ReadPacked(IResourceStore resources, string name)
    {
        try
        {
            return SafetyUtils.Decompress(resources, name);
        }
        catch (ContentFileException e)
        {
            ContentLog.Error(name, 0, e.Reason);
            return null;
        }
    }
}
