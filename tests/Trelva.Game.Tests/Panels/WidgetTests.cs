/*
 * Checks the small pieces of the game's panels on a PanelStage: the message box, the corner
 * button, the title screen and the progress bar. A test builds one view under the stage's root, or
 * takes one the stage already has, steps the host so the new nodes join the running scene, then
 * calls the widget directly and reads its state. Animated results are read only after the stage's
 * time has been advanced. The corner button also depends on the static flags of ControlGame, which
 * outlive a single stage.
 */
using Trelva.Game.Shell;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Panels;
using Trelva.Game.Scenes;
using Trelva.Game.Session;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

public sealed class WidgetTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this runs ahead of every test
    /// body and before any static flag is touched.
    /// </summary>
    public WidgetTests() => ProcessState.Isolate();

    [Fact]
    public void AMessageBoxShowsAtItsOwnOrderBelowTheCornerUnlessRaised()
    {
        using var stage = new PanelStage();
        CanvasMessageMox box = MessageBoxView.Build(stage.Root, "Box", new System.Numerics.Vector2(800, 600), "OK", Engine.Backend.ColorF.White, out _, out _);
        stage.Host.Step();
        Canvas canvas = box.GetComponent<Canvas>()!;

        box.Show();
        Assert.Equal(50, canvas.SortingOrder);
        Assert.True(canvas.SortingOrder < CornerButtonView.Order);
        // Hiding leaves the node active even half a second later; only DisenableMessageBox below
        // switches it off and drops the order to -1.
        box.Hide();
        stage.Host.AdvanceSeconds(0.5);
        Assert.True(box.Node.ActiveSelf);

        // The order given here replaces the default 50 at the next Show.
        box.SetOrder(302);
        box.Show();
        Assert.Equal(302, canvas.SortingOrder);
        box.DisenableMessageBox();
        Assert.False(box.Node.ActiveSelf);
        Assert.Equal(-1, canvas.SortingOrder);
    }

    [Fact]
    public void TheCornerShowsBackWhileABoxOrTheShopIsUpAndTheGearOtherwise()
    {
        using var stage = new PanelStage();
        CanvasButtonBack corner = CornerButtonView.Build(stage.Root, stage.Main);
        stage.Host.Step();

        corner.Display();
        Assert.Same(corner.settingSprite, corner.realButton!.Texture);
        // Either flag alone is enough for the back picture, so the first is lowered before the
        // second is raised. Display has to be called after each change, as it is what picks the
        // texture.
        ControlGame.isShowMessageBox = true;
        corner.Display();
        Assert.Same(corner.backSprite, corner.realButton.Texture);
        ControlGame.isShowMessageBox = false;
        ControlGame.isShowShop = true;
        corner.Display();
        Assert.Same(corner.backSprite, corner.realButton.Texture);
        ControlGame.isShowShop = false;
    }

    [Fact]
    public void APressOnTheCornerDuringADragDoesNothing()
    {
        using var stage = new PanelStage();
        stage.Advance(3);
        CanvasButtonBack corner = CornerButtonView.Build(stage.Root, stage.Main);
        CanvasMessageMox settings = MessageBoxView.Build(stage.Root, "CanvasSettings", new System.Numerics.Vector2(800, 600), "OK", Engine.Backend.ColorF.White, out _, out _);
        stage.Main.canvasSettings = settings.Node;
        stage.Host.Step();

        // With isOperate set, the press must leave messageBox null; the same press after the flag
        // is cleared opens the settings, which shows that the flag alone blocked it.
        stage.Main.controlGame!.isOperate = true;
        corner.OnClickButtonBack();
        Assert.Null(stage.Main.messageBox);

        stage.Main.controlGame.isOperate = false;
        corner.OnClickButtonBack();
        Assert.Same(settings.Node, stage.Main.messageBox);
    }

    [Fact]
    public void TheTitleScreenPopsTheTitleInAndSlidesItDownWhenItGoes()
    {
        using var stage = new PanelStage();
        CanvasGameTips tips = TitleScreenView.Build(stage.Root, stage.Main);
        stage.Host.Step();

        tips.Display("Fruit");
        Assert.Equal("Fruit", tips.titleText!.Value);
        stage.Advance(1);
        Node title = tips.textGameTips!.Node;
        Assert.Equal(1, title.LocalScale.X, 2);
        // The start height is taken after the pop-in has settled at full scale, so the later drop
        // of more than 900 units comes from Disappear alone.
        float start = title.WorldPosition.Y;

        tips.Disappear();
        stage.Advance(1.5);
        Assert.True(title.WorldPosition.Y < start - 900);
    }

    [Fact]
    public void ProgressBarsShowTenthsAndAFullBarOnATenthLevel()
    {
        using var stage = new PanelStage();
        ImageProgress bar = stage.Panel.imageProgress2!.GetComponent<ImageProgress>()!;
        // The bar shows the remainder by ten: 13 gives 3 tenths. A multiple of ten gives a full
        // bar and not an empty one, so 20 has the target 1, while 27 has 0.7.
        bar.SetAmount(13);
        Assert.Equal(0.3f, bar.imageProgress!.FillAmount, 4);
        bar.SetTarget(20);
        Assert.Equal(1, bar.targetAmount);
        bar.SetTarget(27);
        Assert.Equal(0.7f, bar.targetAmount, 4);
    }
}
