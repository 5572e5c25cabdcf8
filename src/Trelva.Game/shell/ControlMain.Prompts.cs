using Trelva.Game.Online;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Shell;

/// <summary>When the update and rating prompts are due.</summary>
public partial class ControlMain
{
    /// <summary>Considered once per session; counts each time it is due, whether or not it can be shown.</summary>
    public bool IsShowUpdateDialog()
    {
        if (!updatefirstflag)
        {
            return false;
        }

        updatefirstflag = false;
        int times = Prefs.Get(PlayerSettings.UpdateRemindTimes);
        if (GameConfig.update_type <= 0 || times >= GameConfig.update_times || !GameConfig.update_versions.Contains(VersionCode))
        {
            return false;
        }

        Prefs.Set(PlayerSettings.UpdateRemindTimes, times + 1);
        return true;
    }

    /// <summary>The rating prompt at the first entry of each configured level, never after the player rated.</summary>
    private void CheckRatingPrompt()
    {
        foreach (int n in GameConfig.review_level)
        {
            if (n == level + 1 && IsFirstEnterLevel(n))
            {
                ShowCanvasRate(true);
                SaveFirstEnterLevel(n);
            }
        }
    }
}
