using Trelva.Engine;
using System.Collections;
using Trelva.Engine.Resources;

namespace Trelva.Game.Content;

/// <summary>The two content loaders of the loading scene.</summary>
public partial class ControlLoading
{
    public const string EnglishLevelFile = "l" + LanguageTable.English;
    public const string EnglishDictFile = "d" + LanguageTable.English;

    /// <summary>Raised by each loader and by the configuration fetch when done; loading is complete above 2.</summary>
    public static int completeflag { get => Completed.Value; set => Completed.Value = value; }

    private static readonly ProcessLocal<int> Completed = new(() => 0);

    /// <summary>Fills the level list and the tips; <paramref name="storedLevel"/> gives the player's stored level.</summary>
    public static IEnumerator LoadWords(IResourceStore resources, Func<int> storedLevel)
    {
        Guarded(EnglishLevelFile, () =>
        {
            CheckLanguageContent(resources);
            FillLevels(resources, storedLevel);
        });
        completeflag++;
        yield return null;
    }

    /// <summary>Fills the bonus dictionary.</summary>
    public static IEnumerator LoadBonus(IResourceStore resources)
    {
        Guarded(EnglishDictFile, () =>
        {
            CheckLanguageContent(resources);
            FillBonus(resources);
        });
        completeflag++;
        yield return null;
    }

    private static void FillLevels(IResourceStore resources, Func<int> storedLevel)
    {
        LevelList levels = PackedContent.Read(resources, GetTheLevelFile(), EnglishLevelFile, ParseLevels) ?? new LevelList();
        ContentTables.tips = levels.Tips;
        ContentTables.listStrings = levels.Levels;
        LevelExtension.Extend(ContentTables.listStrings, ContentTables.tips, storedLevel());
    }

    private static void FillBonus(IResourceStore resources)
    {
        ContentTables.bonusDictionary =
            PackedContent.Read(resources, GetTheDictFile(), EnglishDictFile, (text, _) => BonusWordFile.Parse(text)) ?? new Dictionary<string, bool>();
    }

    // The loading scene waits for the counter, so a loader must count itself done whatever happens.
    private static void Guarded(string what, Action fill)
    {
        try
        {
            fill();
        }
        catch (Exception e)
        {
            ContentLog.Failure($"<Content> loading {what} failed: {e}");
        }
    }

    private static LevelList? ParseLevels(string text, string resource)
    {
        LevelList levels = LevelFile.Parse(text, resource);
        if (levels.Count == 0)
        {
            ContentLog.Error(resource, 0, "file has no usable level");
            return null;
        }

        return levels;
    }
}
