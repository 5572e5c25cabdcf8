using Trelva.Game.Ads;
using Trelva.Platform.Ads;

namespace Trelva.Game.Tests.Ads;

public sealed class ThreadAndFaultTests
{
    /// <summary>
    /// Upper limit for waiting on the worker thread, so a deadlock between it and the blocked main
    /// thread fails the test instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    // The networks' clock moves on another thread, so every answer and event of both networks is raised there.
    private static void AdvanceElsewhere(AdStage stage, double seconds)
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int raisedOn = mainThread;
        Task work = Task.Run(() =>
        {
            raisedOn = Environment.CurrentManagedThreadId;
            // The clock moves in steps of 0.05 s, so 2 seconds take about 40 calls.
            for (double t = 0; t < seconds; t += 0.05)
            {
                stage.Ads.Advance(0.05);
            }
        });
        // Waiting blocks the main thread, so no frame can run in between, and it rethrows whatever
        // the worker threw. The thread ids are compared afterwards to prove that the events really
        // came from elsewhere.
        Assert.True(work.Wait(Bound), "the network thread did not finish");
        Assert.NotEqual(mainThread, raisedOn);
    }

    [Fact]
    public void Events_raised_on_another_thread_only_set_flags_and_the_screens_are_reached_on_the_main_thread()
    {
        using var stage = new AdStage(new AdStandInSettings { InitSeconds = 0.5, LoadSeconds = 1, VideoSeconds = 5 });
        // Two seconds cover the 0.5 s start and the 1 s load, so a video is ready before any
        // main-thread frame has run.
        AdvanceElsewhere(stage, 2);
        Assert.True(ControlAds.admob_video_ok);

        // Nothing reached a screen while the other thread ran: the button waits for the main thread's frame.
        Assert.Equal(0, stage.Spies.Count("display"));
        stage.Shell.Host.Step(2);
        Assert.True(stage.Spies.Count("display") >= 1);

        stage.Controls.ShowRewardVideo(RewardRequestSource.CanvasCheckinReward);
        // Six seconds outlast the 5 s video, so the reward is already earned when the ad is closed
        // below.
        AdvanceElsewhere(stage, 6);
        Assert.True(stage.InFront!.Rewarded);
        Assert.True(ControlAds.isFinished);
        // Counted before the close, so that the growth checked below shows the close was queued
        // for the main thread and not acted on at once.
        int queuedBefore = stage.Shell.Host.MainThread.Count;
        stage.InFront.Close();
        AdvanceElsewhere(stage, 1);
        Assert.Equal(0, stage.Spies.Count("checkin"));
        Assert.True(stage.Shell.Host.MainThread.Count > queuedBefore);
        // One frame empties enough of the queue to hand out the reward, and exactly once.
        stage.Shell.Host.Step();

        Assert.Equal(1, stage.Spies.Count("checkin"));
        Assert.True(stage.Spies.AllOnMainThread, "a screen was called off the main thread");
    }

    [Fact]
    public void A_network_that_never_answers_leaves_nothing_ready_and_no_frame_waits_for_it()
    {
        using var stage = new AdStage(new AdStandInSettings { Fault = AdFault.Silent });
        stage.Run(20);
        Assert.False(ControlAds.IsRewardLoaded());
        // Every kind of full-screen ad is requested with nothing loaded; none may open, mark an ad
        // as in front or reach the "play" spy.
        stage.Shell.Main.ShowInterstitial();
        stage.Controls.ShowRewardVideo(RewardRequestSource.CanvasGameReward);
        stage.Controls.showPauseAd();
        stage.Run(3);
        Assert.Null(stage.InFront);
        Assert.False(ControlAds.IsAdInFront);
        Assert.Equal(0, stage.Spies.Count("play"));
    }

    [Fact]
    public void A_network_that_throws_from_every_call_shows_nothing_and_leaves_no_cover_behind()
    {
        using var stage = new AdStage(new AdStandInSettings { Fault = AdFault.Throws });
        stage.Run(12);
        // These calls stand outside any Assert.Throws, so an exception escaping from the ad code
        // fails the test by itself.
        stage.Shell.Main.ShowInterstitial();
        stage.Controls.ShowRewardVideo(RewardRequestSource.CanvasGameReward);
        stage.Shell.Main.CheckBanner();
        stage.Run(3);
        Assert.Null(stage.InFront);
        Assert.False(ControlAds.IsAdInFront);
        Assert.Null(stage.Controls.currentCover);
    }

    [Fact]
    public void Receivers_that_throw_do_not_stop_the_network_and_events_after_the_window_closed_touch_nothing()
    {
        using var stage = new AdStage(new AdStandInSettings { InitSeconds = 0.5, LoadSeconds = 1, VideoSeconds = 5 });
        stage.Run(2);
        // Added after loading, so the failure strikes when the video is shown. Handlers subscribed
        // earlier run before this one.
        ControlAds.configClient!.rewardListener!.OnShow += (_, _) => throw new InvalidOperationException("a receiver fails");
        stage.Controls.ShowRewardVideo(RewardRequestSource.CanvasGameTextReward);
        stage.Run(6);
        Assert.True(stage.InFront!.Rewarded);

        // The player closes the window in the middle of the video; the close and later answers still come.
        ShownAd ad = stage.InFront;
        // Quit has to come before Close: the reward is already earned, yet the late close must not
        // deliver it to the "gametext" spy.
        stage.Shell.Host.Quit();
        ad.Close();
        AdvanceElsewhere(stage, 120);
        Assert.Equal(0, stage.Spies.Count("gametext"));
        Assert.False(ControlAds.isADcovering);
    }

    [Fact]
    public void A_cover_up_when_the_scene_goes_is_removed_and_lets_go_of_the_input()
    {
        using var stage = new AdStage(new AdStandInSettings { InitSeconds = 0.5, LoadSeconds = 1 });
        stage.Run(2);
        stage.Controls.showPauseAd();
        stage.Run(0.5);
        Assert.True(ControlAds.isADcovering);
        // The reference is taken while the cover is up, because its own state is checked after the
        // scene's node is destroyed.
        Engine.Node cover = stage.Controls.currentCover!;
        stage.Controls.Node.Destroy();
        Assert.False(ControlAds.isADcovering);
        Assert.True(cover.IsDestroyed);
    }
}
