/*
 * Runs the free coins panel on a whole game stage, from opening it to the coins reaching the gold
 * counter. OnGameScreen boots a stage to a started level and Open puts the panel over it;
 * RewardedVideoTests borrows both. The tests then call the panel's report methods directly or tap
 * its close buttons, and step frames until the effect shows. Open needs a stage that OnGameScreen
 * has already brought to the game screen.
 */
using Trelva.Engine;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Ads;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.EconomyFlows;

public sealed class FreeCoinsTests
{
    /// <summary>
    /// The reward is a static setting, so it is assigned in beforeStart, ahead of the scene that
    /// reads it. The wait needs both the game canvas and isStart, since the canvas alone does not
    /// mean the level has begun.
    /// </summary>
    internal static ShellStage OnGameScreen(int videoReward = 25)
    {
        var stage = new ShellStage(beforeStart: _ => GameConfig.video_reward_coins = videoReward);
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame() && stage.Main.controlGame?.isStart == true, 10));
        return stage;
    }

    internal static CanvasFreeCoins Open(ShellStage stage)
    {
        stage.Main.ShowCanvasFreeCoins();
        stage.Advance(0.5);
        Assert.True(stage.Main.IsCanvasFreeCoins());
        return stage.Main.FreeCoins!;
    }

    /// <summary>
    /// Sorting the coin values in descending order keeps the comparison independent of the order in
    /// which the coins were added as children.
    /// </summary>
    private static int[] CoinsInFlight(ShellStage stage) =>
        stage.Main.canvasAnimation1!.Children.Select(c => c.GetComponent<ImageGold>()).OfType<ImageGold>().Select(c => c.gold).OrderDescending().ToArray();

    /// <summary>
    /// The reward is split over five coins with the remainder spread one by one: 23 is 4 each with
    /// 3 left over, giving 5, 5, 5, 4, 4.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { 10, 10, 10, 10, 10 })]
    [InlineData(23, new[] { 5, 5, 5, 4, 4 })]
    public void APaidVideoFliesTheConfiguredRewardToTheCounterAndClosesThePanel(int reward, int[] coins)
    {
        using ShellStage stage = OnGameScreen(reward);
        CanvasFreeCoins panel = Open(stage);
        Assert.True(panel.imageVideo!.ActiveSelf);
        Assert.False(panel.imageClaim!.ActiveSelf);
        Assert.Equal(new[] { reward.ToString() }, panel.imageVideo.Find("TextFreeCoins")!.GetComponent<Trelva.Game.Content.TextLocalization>()!.insertStrings);
        int before = stage.Main.gold;

        // The ad orchestration's two reports after a video watched to its end, from outside the frame loop.
        Thread report = new(() =>
        {
            panel.SetIsShowImageClaim();
            panel.SetIsBack();
        });
        // Joining before the first step means both reports are in, claim first and back second,
        // when the next frame looks at them.
        report.Start();
        report.Join();
        stage.Host.Step(2);
        Assert.Equal(coins, CoinsInFlight(stage));
        stage.Advance(0.6);
        Assert.False(stage.Main.IsCanvasFreeCoins());
        stage.Advance(1.5);
        Assert.Equal(before + reward, stage.Main.gold);
    }

    [Fact]
    public void AVideoClosedBeforeItsRewardPaysNothingAndThePanelStillClosesHalfASecondLater()
    {
        using ShellStage stage = OnGameScreen();
        CanvasFreeCoins panel = Open(stage);
        int before = stage.Main.gold;
        // Only the back report is given, with no claim before it. The checks at 0.4 and 0.6
        // seconds bracket the half-second delay.
        panel.SetIsBack();
        stage.Advance(0.4);
        Assert.True(stage.Main.IsCanvasFreeCoins());
        stage.Advance(0.2);
        Assert.False(stage.Main.IsCanvasFreeCoins());
        Assert.True(stage.Main.IsCanvasGame());
        stage.Advance(1.5);
        Assert.Equal(before, stage.Main.gold);
        Assert.Empty(CoinsInFlight(stage));
    }


    [Fact]
    public void APanelThePlayerHasLeftIsNotClosedAgainWhenTheDelayedCloseComes()
    {
        using ShellStage stage = OnGameScreen();
        CanvasFreeCoins panel = Open(stage);
        // Back starts the delayed close, then CanvasBack leaves the panel by hand before it is
        // due. The shop is open when the delay runs out, so a close that did not check the current
        // screen would shut the shop instead.
        panel.Back();
        stage.Main.CanvasBack();
        stage.Host.Step();
        stage.Main.ShowCanvasShop();
        stage.Host.Step();
        Assert.True(stage.Main.IsCanvasShop());
        stage.Advance(1);
        Assert.True(stage.Main.IsCanvasShop());
    }

    [Fact]
    public void TheCloseButtonsReturnToTheGameScreen()
    {
        using ShellStage stage = OnGameScreen();
        // The buttons are picked through delegates because each pass opens the panel again after
        // the previous tap closed it.
        foreach (Func<CanvasFreeCoins, Engine.UI.Button?> close in new Func<CanvasFreeCoins, Engine.UI.Button?>[] { p => p.buttonCloseFree1, p => p.buttonCloseFree2 })
        {
            CanvasFreeCoins panel = Open(stage);
            stage.Host.Tap(close(panel)!.Node);
            stage.Advance(0.5);
            Assert.False(stage.Main.IsCanvasFreeCoins());
            Assert.True(stage.Main.IsCanvasGame());
        }
    }
}
