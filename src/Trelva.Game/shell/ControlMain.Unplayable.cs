using System.Globalization;
using Trelva.Engine.Logging;

namespace Trelva.Game.Shell;

/// <summary>
/// Levels that cannot be played, a fault of the content and never of the player: a level whose words cannot be laid
/// out is passed over to the next one with a word of why, and a game with no usable level says so instead of showing
/// an empty level. Nothing the player has won is taken back.
/// </summary>
public partial class ControlMain
{
    public const string LevelSkippedText = "Level {0} cannot be played and was skipped";
    public const string LevelUnplayableText = "Level {0} cannot be played: choose another on the map";
    public const string NoLevelsText = "The levels cannot be loaded: reinstall the game to play";

    /// <summary>True (and the player told) when there is no level at all to enter.</summary>
    private bool TellNoLevels()
    {
        if (listStrings.Count > 0)
        {
            return false;
        }

        Log.Error("no levels are loaded: nothing to play");
        saveNotice?.Tell(NoLevelsText, stay: true);
        return true;
    }

    /// <summary>The level being entered could not be laid out: on to the next level, or to the map after the last.</summary>
    private void PassUnplayableLevel()
    {
        CancelEntrySteps();
        string shown = (level + 1).ToString(CultureInfo.InvariantCulture);
        if (level + 1 < listStrings.Count)
        {
            Log.Error("level " + shown + " cannot be played: going on to the next");
            saveNotice?.Tell(string.Format(CultureInfo.InvariantCulture, LevelSkippedText, shown), stay: false);
            SetLevel(level + 1);
            DisplayCanvasGameTips();
            return;
        }

        Log.Error("the last level, " + shown + ", cannot be played");
        saveNotice?.Tell(string.Format(CultureInfo.InvariantCulture, LevelUnplayableText, shown), stay: true);
        ShowCanvasLevel();
    }
}
