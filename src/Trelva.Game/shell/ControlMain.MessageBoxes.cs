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

    private Node? PreviousIsGame => canvasGame ?? controlGame.Node;

    private bool OpenMessageBox(Node? box, bool playSound = true, bool tellSession = true)
    {
        if (box is null)
        {
            return false;
        }

        if (playSound)
        {
            controlSound.PlaySoundIn();
        }

        Front.Screens = FrontScreen.None;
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

    /// <summary>Opens a message box over the game screen (a box that needs nothing more than to be shown); closing it returns there.</summary>
    public void ShowMessageBox(Node? box)
    {
        if (box is null)
        {
            return;
        }

        canvasPrevious = PreviousIsGame;
        OpenMessageBox(box);
        canvasBlack.Display();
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

        ShowMessageBox(canvasRate);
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
        canvasBlack2.SetOrder(OrderDimmer2);
        canvasBlack2.Display();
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
        canvasBlack.Display();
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

        ShowMessageBox(canvasWord.Node);
        canvasWord.MovePlane();
        canvasWord.SetWord(s, controlGame.GetWordShowLength(s));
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
        controlSound.PlaySoundIn();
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
        Front.Screens = FrontScreen.Game;
        ControlGame.isShowShop = false;
        HideStartScreen();
        HideTitle();
        ShowTiles();
        ShowBottomBar();
        if (controlGame.isStart)
        {
            EnableCanvasButtonBack();
            EnableCanvasGame();
            ShowGameControls();
            ShowBackButton();
            ShowShopButton();
            canvasGameText.Display();
        }
        else
        {
            canvasButtonShop.DisplayWithoutButtonShopEnable();
            canvasGameText.DisplayWithoutTextLevel();
            ShowBackButton();
        }
    }

    /// <summary>
    /// Clears every screen flag except isCanvasShop, which ShowCanvasShop has set just before
    /// calling this and which must survive.
    /// </summary>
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
        Front.Screens = FrontScreen.Game;
        messageBox?.GetComponent<CanvasMessageMox>()?.Hide();
        messageBox = null;
    }

    /// <summary>
    /// Back closes the box in front by the rule entered for it (<see cref="EnterBackRules"/>), else by the one its
    /// message-box behaviour names (<see cref="CanvasMessageMox.back"/>), and the screen it came from, the start or
    /// the game screen, comes back.
    /// </summary>
    public void CanvasBack()
    {
        controlSound.PlaySoundOut();
        if (messageBox is { } box && !Front.BackRuleOf(box, OwnBackRule(box))())
        {
            return;
        }

        if (IsPreviousMainOrGame())
        {
            ShowCanvasGame();
            canvasPrevious = CanvasMainNode;
            canvasBlack.Disappear();
        }
    }

    /// <summary>How Back closes each box that is not closed by the general rule: one line per box.</summary>
    private void EnterBackRules()
    {
        Front.OnBack(() => canvasShop, BackFromShop);
        Front.OnBack(() => canvasRate, BackToGame);
        Front.OnBack(() => canvasWord.Node, BackToGame);
        Front.OnBack(() => canvasSettings, BackToGame);
        Front.OnBack(() => canvasCheckin, BackFromCheckin);
    }

    private Func<bool> OwnBackRule(Node box) => box.GetComponent<CanvasMessageMox>()?.back == BoxBack.ToGame ? BackToGame : CloseBox;

    // The general rule: the box goes, and nothing is in front any more.
    private bool CloseBox()
    {
        messageBox?.GetComponent<CanvasMessageMox>()?.Hide();
        messageBox = null;
        return true;
    }

    // A box over the game screen: it goes, and the board takes touches again.
    private bool BackToGame()
    {
        HideMessageBoxInCanvasGame();
        ControlGame.isShowMessageBox = false;
        return true;
    }

    private bool BackFromCheckin()
    {
        messageBox?.GetComponent<CanvasMessageMox>()?.Hide();
        Checkin?.StopParticleSystemGift();
        canvasBlack2.Disappear();
        ControlGame.isShowMessageBox = false;
        canEsc = true;
        return true;
    }

    // The shop offers free coins on the way out when a video is ready and ads are not bought off.
    private bool BackFromShop()
    {
        messageBox?.GetComponent<CanvasMessageMox>()?.Hide();
        bool videoReady = IsRewardLoaded();
        if (videoReady && !isBuyAds)
        {
            ShowCanvasFreeCoins();
            return false;
        }

        if (videoReady || IsPreviousMainOrGame())
        {
            ShowCanvasGame();
            canvasPrevious = CanvasMainNode;
        }

        return false;
    }

    /// <summary>
    /// Start screen and game both count, and CanvasBack answers either with the game screen. The
    /// null test keeps an unset canvasPrevious from matching a start screen that is missing too.
    /// </summary>
    private bool IsPreviousMainOrGame() =>
        canvasPrevious is not null && (canvasPrevious == CanvasMainNode || canvasPrevious == PreviousIsGame);
}
