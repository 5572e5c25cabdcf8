using Trelva.Engine;
using Trelva.Game.Ads;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Panels;
using Trelva.Game.Session;
using Trelva.Game.Settings;

namespace Trelva.Game.Shell;

/// <summary>
/// Everything the game keeps process-wide, put back to how a fresh process has it: the configuration's built-in
/// values, the content tables, the loading counter and picture index, the ad flags, the modal flags and the win
/// word's instance. The program calls <see cref="Reset"/> at launch; tests call <see cref="Isolate"/>, so that
/// each runs a game of its own beside the others.
/// </summary>
public static class ProcessState
{
    public static void Reset()
    {
        GameConfig.ResetValues();
        ContentTables.Reset();
        ControlLoading.completeflag = 0;
        ControlLoading.initflag = 0;
        ControlLoading.currentprogress = 0;
        ControlLoading.tik = 0;
        ControlLoading.maxtik = 60;
        GameConfig.prefs = null;
        GameConfig.Now = () => DateTime.Now;
        LoadingBackground.bgidx = -1;
        ControlAds.ResetProcessState();
        AdServices.Current = null;
        ControlGame.isShowMessageBox = false;
        ControlGame.isShowShop = false;
        CanvasRate.Disable_Escape = false;
        NotificationAndroid.Manager = null;
        ImageLanguageAnimationNew.instance = null;
    }

    /// <summary>From here on, this run (and what it starts) has its own process-wide state, at its defaults.</summary>
    public static void Isolate()
    {
        ProcessScope.Isolate();
        Reset();
    }
}
