/*
 * Checks what ControlMain shows over the game screen and how it returns there: the word box, the
 * shop and the title screen. Each test begins with AtGameScreen, then compares messageBox and
 * isCanvasGame with the static ControlGame flags that must change along with them. Timed steps
 * stop shortly before and shortly after ControlMain.TipsSeconds to pin down the moment of the
 * switch.
 */
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Session;
using Trelva.Game.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.Shell;

public sealed class MessageBoxTests
{
    public MessageBoxTests() => ProcessState.Isolate();

    /// <summary>
    /// The settings are written before the start, so the game loads them as a returning player's.
    /// Four seconds outlast the title screen. The caller owns the stage and disposes it.
    /// </summary>
    private static ShellStage AtGameScreen()
    {
        var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", 3);
            s.Host.Settings.SetInt("firstlevel0", 1);
        });
        stage.Advance(4);
        return stage;
    }

    [Fact]
    public void TheWordBoxOpensOverTheGameScreenAndBackClosesItEvenOverTheLevelCompletePanel()
    {
        using ShellStage stage = AtGameScreen();
        ControlMain main = stage.Main;
        main.ShowCanvasWord("CAT");
        Assert.Same(main.canvasWord!.Node, main.messageBox);
        Assert.True(ControlGame.isShowMessageBox);
        Assert.Equal(ControlMain.OrderMessageBox, ControlMain.OrderOf(main.canvasWord.Node));
        Assert.Equal(301, ControlMain.OrderOf(main.canvasBlack!.Node));

        // Sets the level-complete state by hand: Back must still close the word box first, and
        // must not quit the app.
        main.isShowNext = true;
        stage.Host.PressBack();
        stage.Advance(0.5);
        Assert.Null(main.messageBox);
        Assert.False(ControlGame.isShowMessageBox);
        Assert.True(main.isCanvasGame);
        Assert.False(CanvasFade.IsShown(main.canvasBlack.Node));
        Assert.False(stage.Host.HasQuit);
    }

    [Fact]
    public void TheShopOpensOverTheGameScreenAndPausesIt()
    {
        using ShellStage stage = AtGameScreen();
        stage.Main.ShowCanvasShop();
        Assert.Equal(1, stage.Main.ShopRequests);
        Assert.False(stage.Main.isCanvasGame);
        Assert.True(stage.Main.IsCanvasShop());
        Assert.Equal(stage.Main.canvasShop, stage.Main.messageBox);
        Assert.True(ControlGame.isShowShop);

        stage.Main.CanvasBack();
        Assert.True(stage.Main.isCanvasGame);
        Assert.False(ControlGame.isShowShop);
    }

    [Fact]
    public void TheTitleScreenShowsNoEmptyBottomBandAndTheBandComesWithTheBoard()
    {
        using ShellStage stage = AtGameScreen();
        Node band = stage.Main.canvasImagesBottom.Node;
        Assert.True(CanvasFade.IsShown(band));

        stage.Main.DisplayCanvasGameTips();
        stage.Advance(ControlMain.TipsSeconds - 0.2);
        Assert.False(stage.Main.isCanvasGame);
        Assert.False(CanvasFade.IsShown(band));
        Assert.True(band.GetComponent<CanvasGroup>()!.Alpha < 0.01f);

        // 0.2 seconds before the switch plus 0.4 lands 0.2 seconds after it.
        stage.Advance(0.4);
        Assert.True(stage.Main.isCanvasGame);
        Assert.True(CanvasFade.IsShown(band));
    }

    [Fact]
    public void ATitleScreenEnteredTwiceRunsOneLevelEntry()
    {
        using ShellStage stage = AtGameScreen();
        stage.Main.DisplayCanvasGameTips();
        stage.Advance(1);

        // The second entry replaces the first: the game screen comes two seconds after it, not after the first.
        stage.Main.DisplayCanvasGameTips();
        // Counted from the first entry, this is 2.8 seconds. A first entry still running would
        // have opened the game screen at 2, so the check below would fail.
        stage.Advance(ControlMain.TipsSeconds - 0.2);
        Assert.False(stage.Main.isCanvasGame);
        stage.Advance(0.4);
        Assert.True(stage.Main.isCanvasGame);
    }
}
