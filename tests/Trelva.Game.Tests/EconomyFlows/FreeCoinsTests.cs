using Trelva.Engine;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Ads;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.EconomyFlows;

[Collection(ShellCollection.Name)]
public sealed class FreeCoinsTests
{
    private static ShellStage OnGameScreen(int videoReward = 25)
    {
        var stage = new ShellStage(beforeStart: _ => GameConfig.video_reward_coins = videoReward);
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame() && stage.Main.controlGame?.isStart == true, 10));
        return stage;
    }

    private static CanvasFreeCoins Open(ShellStage stage)
    {
        stage.Main.ShowCanvasFreeCoins();
        stage.Advance(0.5);
        Assert.True(stage.Main.IsCanvasFreeCoins());
        return stage.Main.FreeCoins!;
    }

    private static int[] CoinsInFlight(ShellStage stage) =>
        stage.Main.canvasAnimation1!.Children.Select(c => c.GetComponent<ImageGold>()).OfType<ImageGold>().Select(c => c.gold).OrderDescending().ToArray();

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
    public void WatchingWithoutAVideoLoadedDoesNothing()
    {
        using ShellStage stage = OnGameScreen();
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.RewardReady = false);
        CanvasFreeCoins panel = Open(stage);
        stage.Host.Tap(panel.buttonVideo!.Node);
        stage.Advance(1);
        Assert.True(stage.Main.IsCanvasFreeCoins());
        Assert.Equal(0, ads.RewardShows);
        Assert.Equal(1, panel.panel!.LocalScale.X, 2);
    }

    [Fact]
    public void APanelThePlayerHasLeftIsNotClosedAgainWhenTheDelayedCloseComes()
    {
        using ShellStage stage = OnGameScreen();
        CanvasFreeCoins panel = Open(stage);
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
        foreach (Func<CanvasFreeCoins, Engine.UI.Button?> close in new Func<CanvasFreeCoins, Engine.UI.Button?>[] { p => p.buttonCloseFree1, p => p.buttonCloseFree2 })
        {
            CanvasFreeCoins panel = Open(stage);
            stage.Host.Tap(close(panel)!.Node);
            stage.Advance(0.5);
            Assert.False(stage.Main.IsCanvasFreeCoins());
            Assert.True(stage.Main.IsCanvasGame());
        }
    }

    [Theory]
    [InlineData(50, "+50", 50)]
    [InlineData(23, "+23", 23)]
    public void TheGameScreensVideoButtonShowsItsRewardWhileAVideoIsReadyAndPaysIt(int reward, string label, int paid)
    {
        using ShellStage stage = OnGameScreen(reward);
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.RewardReady = true);
        ButtonRewardVideo button = stage.Main.buttonRewardVideo!;
        Assert.Equal(label, button.videoText!.Value);
        Assert.False(button.buttonbg!.ActiveSelf);

        // The orchestration looks every 2 seconds whether a video is ready.
        stage.Advance(2.1);
        Assert.True(button.buttonbg.ActiveSelf);
        Assert.True(button.videoText.Node.ActiveSelf);

        int before = stage.Main.gold;
        var network = new Thread(button.Play);
        network.Start();
        network.Join();
        stage.Advance(2);
        Assert.Equal(before + paid, stage.Main.gold);

        ads.RewardReady = false;
        stage.Advance(2.1);
        Assert.False(button.buttonbg.ActiveSelf);
    }

    [Fact]
    public void AVideoWatchedThroughTheAdOrchestrationPaysTheFreeCoins()
    {
        using ShellStage stage = OnGameScreen(40);
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.RewardReady = true);
        CanvasFreeCoins panel = Open(stage);
        int before = stage.Main.gold;
        stage.Host.Tap(panel.buttonVideo!.Node);
        stage.Advance(0.2);
        Assert.Equal(0, ads.RewardShows);
        Assert.True(panel.panel!.LocalScale.X < 0.5f);
        stage.Advance(0.2);
        Assert.Equal(1, ads.RewardShows);
        Assert.Equal(RewardRequestSource.CanvasFreeCoinsClaim, stage.Main.controlAds!.requestSource);

        ControlAds.RewardAdOnFinishWithRewarded(null, EventArgs.Empty);
        ControlAds.RewardAdOnClosed(null, EventArgs.Empty);
        stage.Advance(2.5);
        Assert.Equal(before + 40, stage.Main.gold);
        Assert.False(stage.Main.IsCanvasFreeCoins());
    }
}
