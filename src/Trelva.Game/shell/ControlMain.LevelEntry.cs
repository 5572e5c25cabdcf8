using Trelva.Engine.Logging;
using Trelva.Game.Board;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Shell;

/// <summary>Entering play and each level: the start screen, the title screen, the game screen, as timed steps.</summary>
public partial class ControlMain
{
    public const float TipsSeconds = 2f;
    public const float GameNowSeconds = 1.5f;

    public void DisplayCanvasMain()
    {
        CheckBanner();

        // The level button plays the player's level (left at the first level, it would send them back there).
        canvasMain.SetLevel(Math.Max(0, level));
        if (isCanvasGame)
        {
            canvasMain.Display();
        }
        else
        {
            canvasMain.DisplayWithoutAnimation();
        }

        controlSound.SetCurrentMusicMain();
        Front.Screens = FrontScreen.Main | FrontScreen.MainNow;
        HideBackButton();
        ShowShopButton();
        HideTitle();
        HideGameControls();
        HideTiles();
        HideBottomBar();
        HideWordList();
        // The tutorial is the first level's; a player who starts elsewhere (the level jump) never gets its board.
        if (!Prefs.IsSet(PlayerSettings.Guide))
        {
            Prefs.Set(PlayerSettings.Guide, 1);
            isGuide = level == 0;
        }

        canvasPrevious = CanvasMainNode;
        DisplayCanvasGameTips();
    }

    public void DisplayCanvasGameTips()
    {
        CheckBanner();
        if (TellNoLevels())
        {
            return;
        }

        controlSound.PlaySoundStart();
        ClampLevel();
        if (level % 10 == 0)
        {
            canvasBackground.SetBackground(null);
        }

        if (messageBox is not null)
        {
            messageBox.GetComponent<Panels.CanvasMessageMox>()?.Hide();
            messageBox = null;
        }

        if (isCanvasLevel)
        {
            HideCanvasLevel();
        }

        // A new entry replaces one still under way, so two quick entries never run two chains.
        CancelEntrySteps();
        Front.Screens = FrontScreen.None;
        EnableCanvasGameTips();
        HideStartScreen();
        ShowShopButton();
        ShowBackButton();
        canvasGameTips.Display(TipsOf(level));
        HideWordList();
        SetOrder(canvasImagesBottom.Node, OrderBottom);

        // The band the bottom buttons stand on comes with them, not under the title alone.
        HideBottomBar();
        Invoke(DisplayCanvasGame, TipsSeconds);
        if (!isGuide && listStrings.Count > 0)
        {
            controlGame.GamePreInit(listStrings[level]);
        }
    }

    public void DisplayCanvasGame()
    {
        CheckBanner();
        Front.Screens = FrontScreen.Game;
        EnableCanvasGame();
        HideStartScreen();
        ShowBackButton();
        ShowShopButton();
        HideTitle();
        ShowTiles();
        ShowBottomBar();
        if (listStrings.Count > 0 && controlGame.GameStart(listStrings[level], isGuide) == false)
        {
            PassUnplayableLevel();
            return;
        }

        canvasGameText.SetText(level, TipsOf(level));
        Invoke(DisplayCanvasGameNow, GameNowSeconds);
        Invoke(DisplayCanvasGameText, GameNowSeconds);
        Invoke(SetIsStart, GameNowSeconds);
    }

    public void DisplayCanvasGameNow()
    {
        ShowGameControls();
        if (IsShowUpdateDialog() && level >= 2)
        {
            ShowCanvasRate(false);
        }
        else if (isShowDailyReward && level >= 2)
        {
            isShowDailyReward = false;
            ShowCanvasCheckin();
        }

        EnableCanvasButtonBack();
    }

    public void DisplayCanvasGameText()
    {
        canvasGameText.Display(level, TipsOf(level));
        if (level == 0)
        {
            if (isGuide)
            {
                if (!hasGameSave)
                {
                    ShowGuide();
                    isGuide = false;
                }

                SaveFirstEnterLevel(1);
            }

            return;
        }

        if (level == 1)
        {
            if (IsFirstEnterLevel(2))
            {
                ShowGuide2();
                SaveFirstEnterLevel(2);
            }

            return;
        }

        CheckRatingPrompt();
    }

    public void SetIsStart()
    {
        controlGame.isStart = true;

        if (isCanvasGame)
        {
            EnableCanvasButtonBack();
            EnableCanvasGame();
            ShowGameControls();
            ShowBackButton();
        }
    }

    /// <summary>True while a level's title or game screen is on its way in (the timed steps are pending).</summary>
    public bool IsEnteringLevel() =>
        IsInvoking(nameof(DisplayCanvasGame)) || IsInvoking(nameof(DisplayCanvasGameNow)) ||
        IsInvoking(nameof(DisplayCanvasGameText)) || IsInvoking(nameof(SetIsStart));

    private void CancelEntrySteps()
    {
        CancelInvoke(nameof(DisplayCanvasGame));
        CancelInvoke(nameof(DisplayCanvasGameNow));
        CancelInvoke(nameof(DisplayCanvasGameText));
        CancelInvoke(nameof(SetIsStart));
    }

    // The last level is played again when the list ends; a stored level below zero (a damaged store) starts at the first.
    private void ClampLevel()
    {
        int n = listStrings.Count;
        if (n == 0)
        {
            return;
        }

        if (level >= n - 1)
        {
            level = n - 1;
            Prefs.Set(PlayerSettings.Level, level);
        }
        else if (level < 0)
        {
            level = 0;
            Prefs.Set(PlayerSettings.Level, level);
        }
    }

    private string TipsOf(int index) => index >= 0 && index < tips.Count ? tips[index] : "";

    /// <summary>The words of the level in play (empty when no levels are loaded).</summary>
    public List<Word> CurrentWords() => level >= 0 && level < listStrings.Count ? listStrings[level] : new List<Word>();
}
