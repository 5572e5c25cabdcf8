/*
 * Plays rewarded videos from the button that asks for one to the gold that arrives, with
 * ControlAds between the game and a scripted ad client. VideoNetwork.Install puts the client in
 * place and sets whether a video is ready; a test then taps, steps until the show is requested,
 * and raises the static finish and close reports itself. Finish followed by close pays, while
 * close alone does not. Gold is read only after enough time for the coins to land.
 */
using Trelva.Engine;
using Trelva.Game.Ads;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Tests.Ads;
using Trelva.Game.Tests.Shell;

namespace Trelva.Game.Tests.EconomyFlows;

/// <summary>The economy's videos through the ad orchestration, whose client is process-wide.</summary>
public sealed class RewardedVideoTests
{
    /// <summary>
    /// The gift of 80 is doubled to 160 and flies as five coins of 160 / 5 = 32.
    /// </summary>
    [Fact]
    public void AGiftOf80DoubledByVideoBrings160InCoinsOf32()
    {
        using ShellStage stage = DailyGiftTests.SecondDay(3, 0.4);
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.RewardReady = true);
        CanvasCheckin checkin = DailyGiftTests.OpenedAndPicked(stage);
        int before = stage.Main.gold;
        Assert.True(checkin.ButtonReward!.Interactable);
        stage.Host.Tap(checkin.ButtonReward.Node);
        stage.Host.Step();
        Assert.Equal(1, ads.RewardShows);
        Assert.Equal(RewardRequestSource.CanvasCheckinReward, stage.Main.controlAds!.requestSource);
        // The button is disabled as soon as the video is requested, so a second tap cannot ask for
        // another one.
        Assert.False(checkin.ButtonReward.Interactable);

        // The video network's reports come from its own thread.
        var network = new Thread(() =>
        {
            ControlAds.RewardAdOnFinishWithRewarded(null, EventArgs.Empty);
            ControlAds.RewardAdOnClosed(null, EventArgs.Empty);
        });
        // Joining puts both reports in, finish before close, ahead of the next frame. The coins
        // are then looked for after three frames, while they are still in flight.
        network.Start();
        network.Join();
        stage.Host.Step(3);
        Assert.Equal(5, stage.Main.canvasAnimation1!.Children.Count(c => c.GetComponent<ImageGold>() is { gold: 32 }));
        stage.Advance(2);
        Assert.Equal(before + 160, stage.Main.gold);
        Assert.True(stage.Main.canEsc);
    }

    [Fact]
    public void TheGameScreensVideoButtonTakesATapWhileAVideoIsReadyAndPaysItsCoins()
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt(PlayerSettings.Level.Name, 4));
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.RewardReady = true);
        Assert.True(stage.Host.StepUntil(() => stage.Main.IsCanvasGame() && stage.Main.controlGame?.isStart == true, 10));
        // Asking for the check directly saves waiting for the orchestration's own periodic look,
        // which is what makes the button appear.
        stage.Main.controlAds!.checkVideo();
        stage.Advance(1);
        Node button = stage.Main.controlGame!.buttonVideo!.Node;
        Assert.True(button.ActiveInHierarchy);
        int before = stage.Main.gold;

        stage.Host.Tap(button);
        stage.Host.Step();
        Assert.Equal(1, ads.RewardShows);
        // Unlike in the daily gift test, the reports are raised on the test's own thread, so the
        // payment does not depend on which thread delivers them.
        ControlAds.RewardAdOnFinishWithRewarded(null, EventArgs.Empty);
        ControlAds.RewardAdOnClosed(null, EventArgs.Empty);
        stage.Advance(3);
        Assert.Equal(before + GameConfig.video_reward_coins, stage.Main.gold);
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingAndCollectStillPaysTheGift()
    {
        using ShellStage stage = DailyGiftTests.SecondDay(3, 0.2);
        VideoNetwork.Install(stage, c => c.RewardReady = true);
        CanvasCheckin checkin = DailyGiftTests.OpenedAndPicked(stage);
        int before = stage.Main.gold;
        checkin.OnClickButtonReward();
        stage.Host.Step();
        // Only the close is reported. Without a finish before it the gift is neither doubled nor
        // used up: the check-in panel stays the current message box, its video image turns grey,
        // and Collect still pays the plain 50.
        ControlAds.RewardAdOnClosed(null, EventArgs.Empty);
        stage.Advance(2);
        Assert.Equal(before, stage.Main.gold);
        Assert.Equal(stage.Main.canvasCheckin, stage.Main.messageBox);
        Assert.Equal(CanvasCheckin.Grey.R, checkin.ImageVideo!.Color.R, 3);

        stage.Host.Tap(checkin.ButtonCollect!.Node);
        stage.Advance(2);
        Assert.Equal(before + 50, stage.Main.gold);
    }

    [Fact]
    public void WatchingWithoutAVideoLoadedDoesNothing()
    {
        using ShellStage stage = FreeCoinsTests.OnGameScreen();
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.RewardReady = false);
        CanvasFreeCoins panel = FreeCoinsTests.Open(stage);
        stage.Host.Tap(panel.buttonVideo!.Node);
        stage.Advance(1);
        Assert.True(stage.Main.IsCanvasFreeCoins());
        Assert.Equal(0, ads.RewardShows);
        // The panel keeps its full scale, so the shrinking that comes before a video was not left
        // half done when none was ready.
        Assert.Equal(1, panel.panel!.LocalScale.X, 2);
    }

    [Theory]
    [InlineData(50, "+50", 50)]
    [InlineData(23, "+23", 23)]
    public void TheGameScreensVideoButtonShowsItsRewardWhileAVideoIsReadyAndPaysIt(int reward, string label, int paid)
    {
        using ShellStage stage = FreeCoinsTests.OnGameScreen(reward);
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.RewardReady = true);
        ButtonRewardVideo button = stage.Main.buttonRewardVideo!;
        Assert.Equal(label, button.videoText!.Value);
        // Installing a ready client does not show the button by itself; the label already holds
        // the reward, but the background waits for the next periodic look.
        Assert.False(button.buttonbg!.ActiveSelf);

        // The orchestration looks every 2 seconds whether a video is ready.
        stage.Advance(2.1);
        Assert.True(button.buttonbg.ActiveSelf);
        Assert.True(button.videoText.Node.ActiveSelf);

        int before = stage.Main.gold;
        // Play pays on its own, with no finish or close report raised here, and it is called off
        // the frame loop to show that it may be.
        var network = new Thread(button.Play);
        network.Start();
        network.Join();
        stage.Advance(2);
        Assert.Equal(before + paid, stage.Main.gold);

        // Readiness is looked up again each time, so the button goes away at the next look once
        // the video is gone. Waiting 2.1 seconds just clears the 2-second interval.
        ads.RewardReady = false;
        stage.Advance(2.1);
        Assert.False(button.buttonbg.ActiveSelf);
    }

    [Fact]
    public void AVideoWatchedThroughTheAdOrchestrationPaysTheFreeCoins()
    {
        using ShellStage stage = FreeCoinsTests.OnGameScreen(40);
        ScriptedAdClient ads = VideoNetwork.Install(stage, c => c.RewardReady = true);
        CanvasFreeCoins panel = FreeCoinsTests.Open(stage);
        int before = stage.Main.gold;
        stage.Host.Tap(panel.buttonVideo!.Node);
        // The panel shrinks first and the video is requested only afterwards: at 0.2 seconds it is
        // below half its size with no show yet, and by 0.4 seconds the show has been requested.
        stage.Advance(0.2);
        Assert.Equal(0, ads.RewardShows);
        Assert.True(panel.panel!.LocalScale.X < 0.5f);
        stage.Advance(0.2);
        Assert.Equal(1, ads.RewardShows);
        Assert.Equal(RewardRequestSource.CanvasFreeCoinsClaim, stage.Main.controlAds!.requestSource);

        ControlAds.RewardAdOnFinishWithRewarded(null, EventArgs.Empty);
        ControlAds.RewardAdOnClosed(null, EventArgs.Empty);
        // The wait covers both the coins' flight and the panel's delayed close, which are checked
        // together.
        stage.Advance(2.5);
        Assert.Equal(before + 40, stage.Main.gold);
        Assert.False(stage.Main.IsCanvasFreeCoins());
    }
}
