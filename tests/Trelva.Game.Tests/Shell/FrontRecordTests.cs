/*
 * Tests InFront, the record of which screens and which box are in front, both through ControlMain
 * and on its own. The screen flags on Main are views of Front.Screens, so a write on either side
 * shows on the other. For boxes, the tests show one through ShowMessageBox, go Back and see which
 * rule closed it: one entered with OnBack or the one named by the box's own back field.
 */
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Panels;
using Trelva.Game.Session;
using Trelva.Game.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.Shell;

/// <summary>The record of what is in front: the screen flags read it, and a box's Back rule is part of its entry.</summary>
public sealed class FrontRecordTests
{
    public FrontRecordTests() => ProcessState.Isolate();

    /// <summary>
    /// Adds the box to the scene without showing it; the caller does that with ShowMessageBox.
    /// </summary>
    private static Node NewBox(ShellStage stage, BoxBack back)
    {
        var node = new Node("CanvasNewBox");
        node.AddComponent<Canvas>().SortingOrder = -1;
        node.AddComponent<CanvasMessageMox>().back = back;
        stage.Host.Scenes.ActiveScene!.Add(node);
        return node;
    }

    [Fact]
    public void The_screen_flags_are_what_the_front_record_holds()
    {
        using ShellStage stage = ShellStage.AtGameScreen();
        Assert.Equal(FrontScreen.Game, stage.Main.Front.Screens);

        stage.Main.isCanvasShop = true;
        Assert.Equal(FrontScreen.Game | FrontScreen.Shop, stage.Main.Front.Screens);

        // Assigning the record replaces the whole set, so Game and Shop, both on before, must now
        // read false.
        stage.Main.Front.Screens = FrontScreen.Main | FrontScreen.MainNow;
        Assert.Equal(
            (true, true, false, false, false, false),
            (stage.Main.isCanvasMain, stage.Main.isCanvasMainNow, stage.Main.isCanvasGame, stage.Main.isCanvasTheme, stage.Main.isCanvasFreeCoins, stage.Main.isCanvasShop));
    }

    [Theory]
    [InlineData(BoxBack.ToGame)]
    [InlineData(BoxBack.Close)]
    public void A_new_box_is_closed_by_Back_as_its_entry_says(BoxBack back)
    {
        using ShellStage stage = ShellStage.AtGameScreen();
        Node box = NewBox(stage, back);

        stage.Main.ShowMessageBox(box);
        Assert.Same(box, stage.Main.messageBox);
        Assert.True(ControlGame.isShowMessageBox);
        Assert.True(CanvasFade.IsShown(box));

        stage.Host.PressBack();
        stage.Host.Step();

        Assert.False(stage.Host.HasQuit);
        Assert.Null(stage.Main.messageBox);
        Assert.False(CanvasFade.IsShown(box));
        Assert.True(stage.Main.isCanvasGame);
        // For Close the touch flag is left unchecked; this test makes no claim about it.
        if (back == BoxBack.ToGame)
        {
            // Back to the game screen: the board takes touches again.
            Assert.False(ControlGame.isShowMessageBox);
        }
    }

    [Fact]
    public void A_rule_entered_by_the_main_controller_wins_over_the_one_the_box_names()
    {
        using ShellStage stage = ShellStage.AtGameScreen();
        Node box = NewBox(stage, BoxBack.Close);
        // Making the box Main's settings box is what brings in the controller's rule. The box
        // itself names Close, so the freed board below shows which rule ran.
        stage.Main.canvasSettings = box;

        stage.Main.ShowMessageBox(box);
        stage.Main.CanvasBack();

        // The settings box returns to the game screen, which lets the board take touches again.
        Assert.False(ControlGame.isShowMessageBox);
        Assert.Null(stage.Main.messageBox);
    }

    [Fact]
    public void The_first_rule_entered_for_a_box_is_the_one_Back_follows()
    {
        var front = new InFront();
        var box = new Node("box");
        var calls = new List<string>();
        // The box is given as a function, so a rule can be entered before its box exists; one that
        // yields null must not match.
        front.OnBack(() => null, () => { calls.Add("missing"); return true; });
        front.OnBack(() => box, () => { calls.Add("first"); return true; });
        front.OnBack(() => box, () => { calls.Add("second"); return true; });

        // BackRuleOf returns the rule, and the trailing parentheses run it. For box the first
        // entry wins over the second; the other node has no entry and gets the general rule passed
        // in.
        front.BackRuleOf(box, () => { calls.Add("general"); return true; })();
        front.BackRuleOf(new Node("other"), () => { calls.Add("general"); return true; })();

        Assert.Equal(["first", "general"], calls);
    }
}
