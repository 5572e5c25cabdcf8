using Trelva.Engine;
using Trelva.Game.Board;

namespace Trelva.Game.Content;

/// <summary>
/// The level list, the titles and the bonus dictionary, filled by the loaders during the loading scene and only read
/// afterwards. The game reads them as the main controller's static collections; they are kept here, with the loaders.
/// </summary>
public static class ContentTables
{
    private static readonly ProcessLocal<List<List<Word>>> Levels = new(() => new List<List<Word>>());
    private static readonly ProcessLocal<List<string>> Tips = new(() => new List<string>());
    private static readonly ProcessLocal<Dictionary<string, bool>> Bonus = new(() => new Dictionary<string, bool>());
    private static readonly ProcessLocal<MeaningTable> Meanings = new(() => MeaningTable.Empty);
    private static readonly ProcessLocal<Task> MeaningsLoad = new(() => Task.CompletedTask);

    /// <summary>The levels, in order; each the list of its words.</summary>
    public static List<List<Word>> listStrings { get => Levels.Value; set => Levels.Value = value; }

    /// <summary>The title of each level, parallel to <see cref="listStrings"/>.</summary>
    public static List<string> tips { get => Tips.Value; set => Tips.Value = value; }

    /// <summary>The bonus words, used as a set: every value is true.</summary>
    public static Dictionary<string, bool> bonusDictionary { get => Bonus.Value; set => Bonus.Value = value; }

    /// <summary>The word-meaning table of the content language; empty until its load has finished, or when there is none.</summary>
    public static MeaningTable meanings { get => Meanings.Value; set => Meanings.Value = value; }

    /// <summary>The meaning table's load, which runs on a worker from the loading scene on.</summary>
    public static Task meaningsLoad { get => MeaningsLoad.Value; set => MeaningsLoad.Value = value; }

    public static void Reset()
    {
        Meanings.Reset();
        MeaningsLoad.Reset();
        Levels.Reset();
        Tips.Reset();
        Bonus.Reset();
    }
}
