using Trelva.Game.Ads;
using Trelva.Platform.Ads;

namespace Trelva.Game.Tests.Ads;

public sealed class RewardFlowTests
{
    /// <summary>
    /// Links a request source to the name its spy notes when paid; a new source needs an entry here
    /// and an index in SourceIndexes to be tested.
    /// </summary>
    private static readonly (RewardRequestSource Source, string Paid)[] Sources =
    [
        (RewardRequestSource.CanvasFreeCoinsClaim, "claim"),
        (RewardRequestSource.CanvasGameReward, "play"),
        (RewardRequestSource.CanvasCheckinReward, "checkin"),
        (RewardRequestSource.CanvasGameTextReward, "gametext"),
    ];

    public static TheoryData<int> SourceIndexes() => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(SourceIndexes))]
    public void A_video_watched_to_its_end_pays_the_screen_that_asked_exactly_once(int index)
    {
        (RewardRequestSource source, string paid) = Sources[index];
        using var stage = new AdStage();
        stage.Run(2);
        Assert.True(ControlAds.IsRewardLoaded());

        stage.Controls.ShowRewardVideo(source);
        Assert.Equal(AdFormat.Rewarded, stage.InFront?.Format);
        Assert.True(ControlAds.applicationPauseByAd);
        stage.Run(5.5);
        // The reward is earned before the ad is closed, but the payment is counted after the close
        // and another second of frames.
        Assert.True(stage.InFront!.Rewarded);
        Assert.True(stage.TapClose());
        stage.Run(1);

        Assert.Null(stage.InFront);
        Assert.Equal(1, stage.Spies.Count(paid));
        // Guards against a reward reaching the wrong screen: for "claim", the counts of "play",
        // "checkin" and "gametext" must all be 0.
        foreach ((_, string other) in Sources.Where(s => s.Paid != paid))
        {
            Assert.Equal(0, stage.Spies.Count(other));
        }

        // The free coins screen is also told that the player is back. This happens without a
        // reward too, as the early-close test expects the same count.
        Assert.Equal(source == RewardRequestSource.CanvasFreeCoinsClaim ? 1 : 0, stage.Spies.Count("back"));
        Assert.False(ControlAds.isFinished);
        Assert.Equal(1, ControlAds.VideoShownThisRun);
        Assert.Equal(1, stage.Shell.Host.Settings.GetInt(ControlAds.ShownVideoKey, 0));
        Assert.Contains("ad_video_show", stage.Ads.Recorded.Names);
    }

    [Theory]
    [MemberData(nameof(SourceIndexes))]
    public void A_video_closed_before_its_end_pays_nothing(int index)
    {
        (RewardRequestSource source, string paid) = Sources[index];
        using var stage = new AdStage();
        stage.Run(2);
        stage.Controls.ShowRewardVideo(source);
        // Long enough for the close button to work but short of the end, so no reward has been
        // earned.
        stage.Run(2);
        Assert.True(stage.TapClose());
        // The long wait gives a late payment time to show up before the count of 0 is trusted.
        stage.Run(10);

        Assert.Equal(0, stage.Spies.Count(paid));
        Assert.Equal(source == RewardRequestSource.CanvasFreeCoinsClaim ? 1 : 0, stage.Spies.Count("back"));
    }

    [Fact]
    public void With_no_video_ready_asking_shows_nothing_and_reaches_no_screen()
    {
        // A fill rate of 0 makes loads come back without an ad, so there is still nothing to show
        // after 3 s.
        using var stage = new AdStage(new AdStandInSettings { FillRate = 0, LoadSeconds = 1 });
        stage.Run(3);
        stage.Controls.ShowRewardVideo(RewardRequestSource.CanvasCheckinReward);
        stage.Run(1);
        Assert.Null(stage.InFront);
        Assert.Equal(0, ControlAds.VideoShownThisRun);
        Assert.Equal(0, stage.Spies.Count("checkin"));
    }

    [Fact]
    public void A_network_that_answers_twice_still_pays_once_and_leaves_nothing_in_front()
    {
        // With this fault the network repeats its answers, so paying once depends on the game
        // ignoring the repeat.
        using var stage = new AdStage(new AdStandInSettings { InitSeconds = 0.5, LoadSeconds = 1, VideoSeconds = 3, Fault = AdFault.Twice });
        stage.Run(2);
        stage.Controls.ShowRewardVideo(RewardRequestSource.CanvasGameTextReward);
        // 3.5 s is past the 3 s video, so the reward is earned before the tap closes it.
        stage.Run(3.5);
        Assert.True(stage.TapClose());
        stage.Run(2);
        Assert.Equal(1, stage.Spies.Count("gametext"));
        Assert.Null(stage.InFront);
        Assert.False(ControlAds.IsAdInFront);
    }

    [Fact]
    public void The_video_button_follows_the_ready_state_every_two_seconds()
    {
        using var stage = new AdStage(new AdStandInSettings { InitSeconds = 0.5, LoadSeconds = 1, VideoSeconds = 3 });
        Assert.True(stage.Spies.Count("disappear") >= 1);
        stage.Run(2.2);
        Assert.True(stage.Spies.Count("display") >= 1);
        int displays = stage.Spies.Count("display");
        stage.Run(4);
        // Four seconds at one check per two seconds gives about 2 more calls; 1 to 3 allows for
        // where the window falls between checks.
        Assert.InRange(stage.Spies.Count("display") - displays, 1, 3);
        Assert.True(stage.Spies.AllOnMainThread);
    }
}
