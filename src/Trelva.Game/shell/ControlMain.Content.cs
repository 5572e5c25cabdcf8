using Trelva.Game.Board;
using Trelva.Game.Content;

namespace Trelva.Game.Shell;

/// <summary>The main controller's content: filled by the loaders during the loading scene, only read afterwards.</summary>
public partial class ControlMain
{
    /// <summary>The levels, in order; each the list of its words.</summary>
    public static List<List<Word>> listStrings { get => ContentTables.listStrings; set => ContentTables.listStrings = value; }

    /// <summary>The title of each level, parallel to <see cref="listStrings"/>.</summary>
    public static List<string> tips { get => ContentTables.tips; set => ContentTables.tips = value; }

    /// <summary>The bonus words, used as a set: every value is true.</summary>
    public static Dictionary<string, bool> bonusDictionary { get => ContentTables.bonusDictionary; set => ContentTables.bonusDictionary = value; }
}
