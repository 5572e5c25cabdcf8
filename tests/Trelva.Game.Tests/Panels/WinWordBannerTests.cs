/*
 * Runs the whole shell until the game canvas is up, then raises the bottom buttons by a banner's
 * height and compares the win word's anchored position before and after. One test goes through the
 * main controller, up and back down; the other calls the panel itself with winWordFollowsBanner
 * set each way.
 */
using Trelva.Game.Panels;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.Panels;

/// <summary>The banner raises the bottom of the screen; the win word on the card hung from the top stays put.</summary>
public sealed class WinWordBannerTests
{
    [Fact]
    public void TheBannerLeavesTheCardsWinWordWhereItIsAndItComesBackUnmovedWhenTheBannerGoes()
    {
        using var stage = new ShellStage();
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame(), 10));
        CanvasGameText panel = stage.Main.canvasGameText!;
        var word = panel.winWord!.Node;
        var before = word.AnchoredPosition;

        stage.Main.MoveBottomButton(150);
        Assert.Equal(before, word.AnchoredPosition);
        stage.Main.ResetBottomButton(150);
        Assert.Equal(before, word.AnchoredPosition);
    }

    [Theory]
    [InlineData(true, 150f)]
    [InlineData(false, 0f)]
    public void AWordMarkedToFollowTheBannerRisesWithIt(bool follows, float rise)
    {
        using var stage = new ShellStage();
        // The panel is only taken once the game canvas is showing; the assertion stops the test
        // here if that is not reached in time.
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame(), 10));
        CanvasGameText panel = stage.Main.canvasGameText!;
        // The flag is set before the move, because the move is what consults it: 150 units then
        // lift the word by 150 when it follows and by 0 when it does not.
        panel.winWordFollowsBanner = follows;
        float before = panel.winWord!.Node.AnchoredPosition.Y;

        panel.MoveBottomButton(150);
        Assert.Equal(before + rise, panel.winWord.Node.AnchoredPosition.Y);
    }
}
