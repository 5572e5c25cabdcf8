using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Game.Panels;
using Trelva.Game.Online;
using Trelva.Game.Session;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Settings;

namespace Trelva.Game.Shell;

/// <summary>
/// The message boxes over the screens, and the way back from them. A box this build does not have yet is not
/// opened at all, so that no dimmer or blocked board is left behind without a box to close.
/// </summary>
public partial class ControlMain
{
    /// <summary>How often the shop was asked for (the shop page itself is not in this build).</summary>
    public int ShopRequests { get; private set; }

    private Node? PreviousIsGame => canvasGame ?? controlGame?.Node;

    private bool OpenMessageBox(Node? box, bool playSound = true, bool tellSession = true)
    {
        if (box is null)
        {
            return false;
        }

        if (playSound)
        {
            controlSound?.PlaySoundIn();
        }

        SetScreenFlags();
        messageBox = box;
        CanvasMessageMox? behaviour = box.GetComponent<CanvasMessageMox>();
        behaviour?.SetOrder(OrderMessageBox);
        behaviour?.Show();
        if (tellSession)
        {
            ControlGame.isShowMessageBox = true;
        }

        return true;
    }

    public void ShowCanvasRate(bool rateflag)
    {
        if (rateflag && Prefs.IsSet(PlayerSettings.Rated))
        {
            return;
        }

        if (canvasRate is null)
        {
            Log.Info(rateflag ? "rating prompt due: no rating box in this build" : "update prompt due: no update box in this build");
            return;
        }

        canvasPrevious = PreviousIsGame;
        OpenMessageBox(canvasRate);
        canvasBlack?.Display();
        if (canvasRate.GetComponent<CanvasRate>() is not { } rate)
        {
            return;
        }

        rate.RateOrUpdate(rateflag);
        if (rateflag)
        {
            rate.Star0();
        }
        else
        {
            rate.UpdateForece(GameConfig.update_type == 2);
        }
    }

    public void ShowCanvasCheckin()
    {
        if (canvasCheckin is null)
        {
            Log.Info("daily gift due: no check-in box in this build");
            return;
        }

        canvasPrevious = PreviousIsGame;
        OpenMessageBox(canvasCheckin);
        canvasBlack2?.SetOrder(OrderDimmer2);
        canvasBlack2?.Display();
        HideTitle();
        HideGameControls();
        HideWordList();
        Checkin?.RandomReward();
        Checkin?.ShowGift();
        canEsc = false;
    }

    public void ShowCanvasSettings()
    {
        if (canvasSettings is null)
        {
            Log.Info("settings asked for: no settings box in this build");
            return;
        }

        OpenMessageBox(canvasSettings);
        canvasBlack?.Display();
        EnableCanvasButtonBack();
        HideTitle();
        HideGameControls();
        HideWordList();
    }

    public void ShowCanvasWord(string s)
    {
        if (canvasWord is null)
        {
            return;
        }

        canvasPrevious = PreviousIsGame;
        OpenMessageBox(canvasWord.Node);
        canvasBlack?.Display();
        canvasWord.MovePlane();
        canvasWord.SetWord(s, controlGame?.GetWordShowLength(s) ?? 0);
    }

    public void ShowCanvasFreeCoins()
    {
        if (canvasFreeCoins is null)
        {
            return;
        }

        FreeCoins?.SetImageVideo();
        OpenMessageBox(canvasFreeCoins, playSound: false, tellSession: false);
        isCanvasFreeCoins = true;
        EnableCanvasButtonBack();
        HideStartScreen();
        HideBackButton();
        ShowShopButton();
        HideTitle();
        HideGameControls();
        HideTiles();
        HideWordList();
    }

    public void ShowCanvasShop()
    {
        ShopRequests++;
        if (canvasShop is null)
        {
            // The shop page comes later; until then a tap on the shop button changes nothing on screen.
            Log.Info("shop asked for: no shop in this build");
            return;
        }

        bool fromGame = isCanvasGame;
        bool fromMain = isCanvasMain || isCanvasTheme;
        isCanvasMainNow = false;
        isCanvasFreeCoins = false;
        isCanvasShop = true;
        controlSound?.PlaySoundIn();
        Shop?.SetNotice(shopShortOfGold);
        shopShortOfGold = false;
        Shop?.ResetPlaneShop();
        if (fromGame)
        {
            isCanvasGame = false;
            ControlGame.isShowShop = true;
            HideCanvasGame();
        }
        else if (!fromMain)
        {
            return;
        }

        messageBox = canvasShop;
        EnableCanvasButtonBack();
        canvasShop.GetComponent<CanvasMessageMox>()?.Show();
        HideStartScreen();
        ShowBackButton();
        ShowShopButton();
        HideTitle();
        HideGameControls();
        HideTiles();
        HideWordList();
        if (fromGame)
        {
            HideBottomBar();
            CancelInvoke(nameof(DisplayCanvasGameNow));
            CancelInvoke(nameof(DisplayCanvasGameText));
        }
    }

    public void ShowCanvasGame()
    {
        SetScreenFlags(gameNow: true);
        ControlGame.isShowShop = false;
        HideStartScreen();
        HideTitle();
        ShowTiles();
        ShowBottomBar();
        if (controlGame?.isStart == true)
        {
            EnableCanvasButtonBack();
            EnableCanvasGame();
            ShowGameControls();
            ShowBackButton();
            ShowShopButton();
            canvasGameText?.Display();
        }
        else
        {
            canvasButtonShop?.DisplayWithoutButtonShopEnable();
            canvasGameText?.DisplayWithoutTextLevel();
            ShowBackButton();
        }
    }

    public void HideCanvasGame()
    {
        isCanvasFreeCoins = false;
        isCanvasMain = false;
        isCanvasMainNow = false;
        isCanvasGame = false;
        isCanvasTheme = false;
        EnableCanvasButtonBack();
        EnableCanvasGame();
        HideStartScreen();
        ShowBackButton();
        HideTitle();
        HideGameControls();
        HideTiles();
    }

    public void HideMessageBoxInCanvasGame()
    {
        SetScreenFlags(gameNow: true);
        messageBox?.GetComponent<CanvasMessageMox>()?.Hide();
        messageBox = null;
    }

    public void CanvasBack()
    {
        controlSound?.PlaySoundOut();
        if (messageBox is not null)
        {
            if (messageBox == canvasShop)
            {
                messageBox.GetComponent<CanvasMessageMox>()?.Hide();
            }
            else if (messageBox == canvasRate || messageBox == canvasWord?.Node || messageBox == canvasSettings)
            {
                HideMessageBoxInCanvasGame();
                ControlGame.isShowMessageBox = false;
            }
            else
            {
                messageBox.GetComponent<CanvasMessageMox>()?.Hide();
                if (messageBox == canvasCheckin)
                {
                    Checkin?.StopParticleSystemGift();
                    canvasBlack2?.Disappear();
                    ControlGame.isShowMessageBox = false;
                    canEsc = true;
                }
                else
                {
                    messageBox = null;
                }
            }
        }

        if (messageBox is not null && messageBox == canvasShop)
        {
            bool videoReady = IsRewardLoaded();
            if (videoReady && !isBuyAds)
            {
                ShowCanvasFreeCoins();
                return;
            }

            if (videoReady || IsPreviousMainOrGame())
            {
                ShowCanvasGame();
                canvasPrevious = CanvasMainNode;
            }
        }
        else if (IsPreviousMainOrGame())
        {
            ShowCanvasGame();
            canvasPrevious = CanvasMainNode;
            canvasBlack?.Disappear();
        }
    }

    private bool IsPreviousMainOrGame() =>
        canvasPrevious is not null && (canvasPrevious == CanvasMainNode || canvasPrevious == PreviousIsGame);
}
