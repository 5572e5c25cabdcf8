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

    /// <summary>
    /// Starts reading the content language's meaning table on a worker (it is the largest content file); the game
    /// takes it up when it is done. A language without a table, or a damaged one, leaves every word without meanings.
    /// </summary>
    public static Task LoadMeans(IResourceStore resources)
    {
        string name = GetTheMeansFile();
        Task load = Task.Run(() => ContentTables.meanings = ReadMeans(resources, name));
        ContentTables.meaningsLoad = load;
        return load;
    }

    /// <summary>The parsed table of a packed meaning file; empty (and logged) when it is missing or damaged.</summary>
    public static MeaningTable ReadMeans(IResourceStore resources, string name)
    {
        try
        {
            if (resources.Read(name) is null)
            {
                ContentLog.Write($"<Content> no meaning table {name}: words show without meanings");
                return MeaningTable.Empty;
            }

            return MeaningTable.Parse(System.Text.Encoding.UTF8.GetBytes(SafetyUtils.Decompress(resources, name)));
        }
        catch (Exception e)
        {
            ContentLog.Error(name, 0, "cannot be read: " + e.Message);
            return MeaningTable.Empty;
        }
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
