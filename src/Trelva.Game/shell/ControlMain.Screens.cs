using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Shell;

/// <summary>Which screen is in front, and the draw-order switches of the screens.</summary>
public partial class ControlMain
{
    /// <summary>
    /// The orders are relative to each other: the game lies over the bottom bar, the second dimmer
    /// just over the back button, and message boxes over them all. Keep that ranking when changing
    /// a number.
    /// </summary>
    public const int OrderGame = 3;
    public const int OrderBottom = 2;
    public const int OrderTips = 2;
    public const int OrderButtonBack = 100;
    public const int OrderDimmer2 = 101;
    public const int OrderMessageBox = 302;

    /// <summary>What is in front and where a closing box returns; the two fields below read and write it.</summary>
    public InFront Front { get; } = new();

    /// <summary>Where a closing message box returns to: the start screen or the game screen (or another screen's node).</summary>
    public Node? canvasPrevious { get => Front.Previous; set => Front.Previous = value; }

    /// <summary>The message box in front, or none.</summary>
    public Node? messageBox { get => Front.MessageBox; set => Front.MessageBox = value; }

    // The screen flags are read from what is in front.
    public bool isCanvasMain { get => Front.Has(FrontScreen.Main); set => Front.Set(FrontScreen.Main, value); }
    public bool isCanvasMainNow { get => Front.Has(FrontScreen.MainNow); set => Front.Set(FrontScreen.MainNow, value); }
    public bool isCanvasGame { get => Front.Has(FrontScreen.Game); set => Front.Set(FrontScreen.Game, value); }
    public bool isCanvasTheme { get => Front.Has(FrontScreen.Theme); set => Front.Set(FrontScreen.Theme, value); }
    public bool isCanvasFreeCoins { get => Front.Has(FrontScreen.FreeCoins); set => Front.Set(FrontScreen.FreeCoins, value); }
    public bool isCanvasShop { get => Front.Has(FrontScreen.Shop); set => Front.Set(FrontScreen.Shop, value); }
    public bool isShowNext;
    public bool isShowBonusWord;

    /// <summary>The start screen's node (the value <see cref="canvasPrevious"/> takes for it).</summary>
    public Node? CanvasMainNode => canvasMain.Node;

    /// <summary>
    /// CanvasBack returns to the game only if this is the start screen's node or the game's;
    /// another node leaves the screen as it is once an ordinary box is closed.
    /// </summary>
    public void SetPreviousCanvas(Node? canvas) => canvasPrevious = canvas;

    public void SetIsShowNext(bool flag) => isShowNext = flag;

    public void SetIsShowBonusWord(bool flag) => isShowBonusWord = flag;

    public bool IsCanvasShop() => isCanvasShop;

    public bool IsCanvasGame() => isCanvasGame;

    public bool IsCanvasMain() => isCanvasMain;

    public bool IsCanvasTheme() => isCanvasTheme;

    public bool IsCanvasFreeCoins() => isCanvasFreeCoins;

    public bool IsOperate() => controlGame.isOperate;

    public void EnableCanvasGame()
    {
        SetOrder(canvasGame, OrderGame);
        SetOrder(canvasGameText.Node, OrderGame);
        SetOrder(canvasQuad, OrderGame);
        SetOrder(canvasImagesBottom.Node, OrderBottom);
    }

    public void DisableCanvasGame()
    {
        SetOrder(canvasGame, -1);
        SetOrder(canvasGameText.Node, -1);
        SetOrder(canvasQuad, -1);
        SetOrder(canvasImagesBottom.Node, -1);
    }

    public void EnableCanvasGameTips() => SetOrder(canvasGameTips.Node, OrderTips);

    public void DisableCanvasGameTips() => SetOrder(canvasGameTips.Node, -1);

    public void EnableCanvasButtonBack() => SetOrder(canvasButtonBack.Node, OrderButtonBack);

    public void DisableCanvasButtonBack() => SetOrder(canvasButtonBack.Node, -1);

    /// <summary>The draw order of a screen, -1 when it is not drawn or missing.</summary>
    public static int OrderOf(Node? node) => node?.GetComponent<Canvas>()?.SortingOrder ?? -1;

    /// <summary>
    /// A missing node or one without a Canvas is passed over, which lets callers hand in optional
    /// screens unchecked.
    /// </summary>
    private static void SetOrder(Node? node, int order)
    {
        if (node?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = order;
        }
    }

    // Shown and hidden pieces of the screens, by what the player sees.
    private void ShowGameControls() => CanvasFade.FadeIn(canvasGame);

    private void HideGameControls() => CanvasFade.FadeOut(canvasGame);

    private void ShowTiles() => CanvasFade.FadeIn(canvasQuad);

    private void HideTiles() => CanvasFade.FadeOut(canvasQuad);

    private void ShowBottomBar() => CanvasFade.FadeIn(canvasImagesBottom.Node);

    private void HideBottomBar() => CanvasFade.FadeOut(canvasImagesBottom.Node);

    private void ShowBackButton() => canvasButtonBack.Display();

    private void HideBackButton() => canvasButtonBack.Disappear();

    private void ShowShopButton() => canvasButtonShop.Display();

    private void HideTitle() => canvasGameTips.Disappear();

    private void HideStartScreen() => canvasMain.Disappear();

    private void HideWordList() => canvasGameText.Disappear();
}
