using Microsoft.Extensions.Time.Testing;
using Trelva.Platform.Ads;

namespace Trelva.Platform.Tests.Ads;

public sealed class AdStandInTests
{
    /// <summary>
    /// Stands still until a test advances it, which makes every delay exact.
    /// </summary>
    private readonly FakeTimeProvider clock = new();
    private readonly AdScreen screen = new();

    /// <summary>
    /// Each call makes a new network on the same screen and clock; the fixed seed keeps any random
    /// choice the same from run to run.
    /// </summary>
    private DesktopAdmobSdk Admob(AdStandInSettings? settings = null) =>
        new(new HouseAdNetwork(DesktopAdmobSdk.NetworkName, settings ?? new AdStandInSettings(), screen, clock, seed: 3));

    private void Advance(double seconds) => clock.Advance(TimeSpan.FromSeconds(seconds));

    [Fact]
    public void A_load_fills_after_its_delay_and_not_before()
    {
        IAdmobFullScreenAd? loaded = null;
        Admob(new AdStandInSettings { LoadSeconds = 2 }).LoadInterstitial("unit", (ad, _) => loaded = ad);
        // Just short of the 2 s delay nothing may have come; 0.2 s later, at 2.1 s, the ad must be
        // there.
        Advance(1.9);
        Assert.Null(loaded);
        Advance(0.2);
        Assert.NotNull(loaded);
        Assert.True(loaded!.CanShowAd());
    }

    [Theory]
    [InlineData(AdFault.None, 1)]
    [InlineData(AdFault.Silent, 0)]
    [InlineData(AdFault.Twice, 2)]
    public void The_fault_setting_decides_how_often_a_load_is_answered(AdFault fault, int answers)
    {
        int count = 0;
        Admob(new AdStandInSettings { Fault = fault }).LoadRewarded("unit", (_, _) => count++);
        // A minute is far longer than the load takes, so a missing or a second answer is final and
        // not merely late.
        Advance(60);
        Assert.Equal(answers, count);
    }

    [Fact]
    public void A_network_that_throws_fails_the_call_itself()
    {
        // The exception comes out of Initialize itself, not through a callback, so a caller has to
        // guard the call.
        Assert.Throws<InvalidOperationException>(() => Admob(new AdStandInSettings { Fault = AdFault.Throws }).Initialize(() => { }));
    }

    [Fact]
    public void With_no_fill_every_load_answers_with_an_error()
    {
        string? error = null;
        IAdmobFullScreenAd? loaded = null;
        Admob(new AdStandInSettings { FillRate = 0 }).LoadInterstitial("unit", (ad, e) => (loaded, error) = (ad, e));
        Advance(5);
        Assert.Null(loaded);
        Assert.Contains("No fill", error);
    }

    [Fact]
    public void A_video_pays_only_when_watched_to_its_end_and_shows_in_the_window_until_closed()
    {
        IAdmobFullScreenAd? loaded = null;
        Admob(new AdStandInSettings { VideoSeconds = 10 }).LoadRewarded("unit", (ad, _) => loaded = ad);
        Advance(2);
        int rewards = 0, closes = 0;
        loaded!.Closed += () => closes++;
        loaded.Show(() => rewards++);
        ShownAd shown = Assert.IsType<ShownAd>(screen.FullScreen);
        Assert.Equal(AdFormat.Rewarded, shown.Format);
        // A rewarded video can be closed from the start; doing so early only costs the reward.
        Assert.True(shown.CanClose);
        Advance(9.5);
        Assert.Equal(0, rewards);
        // After 9.5 of 10 seconds about half a second is left; the next second carries the video
        // past its end and pays once.
        Assert.InRange(shown.SecondsToReward, 0.4, 0.6);
        Advance(1);
        Assert.Equal(1, rewards);
        Assert.True(shown.Close());
        // Only the first Close counts, and the handler below must have run once despite two calls.
        Assert.False(shown.Close());
        Advance(0.1);
        Assert.Equal(1, closes);
        Assert.Null(screen.FullScreen);
        // An ad is used up by its showing, so another show needs another load.
        Assert.False(loaded.CanShowAd());
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing()
    {
        IAdmobFullScreenAd? loaded = null;
        Admob(new AdStandInSettings { VideoSeconds = 10 }).LoadRewarded("unit", (ad, _) => loaded = ad);
        Advance(2);
        int rewards = 0;
        loaded!.Show(() => rewards++);
        Advance(3);
        screen.FullScreen!.Close();
        // Goes well past the 10 s mark, to prove that closing at 3 s also cancelled the reward
        // that was still to come.
        Advance(30);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_after_its_first_seconds_and_a_second_ad_waits_its_turn()
    {
        var admob = Admob(new AdStandInSettings { CloseSeconds = 2 });
        var ads = new List<IAdmobFullScreenAd>();
        admob.LoadInterstitial("a", (ad, _) => ads.Add(ad!));
        admob.LoadInterstitial("b", (ad, _) => ads.Add(ad!));
        Advance(2);
        string? failed = null;
        ads[1].FailedToShow += e => failed = e;
        ads[0].Show();
        ads[1].Show();
        Advance(0.1);
        Assert.NotNull(failed);
        // The refused ad was not used up and can be shown later.
        Assert.True(ads[1].CanShowAd());
        // Only 0.1 s has passed of the 2 s set in CloseSeconds; after the next advance it is 2.1
        // s.
        Assert.False(screen.FullScreen!.CanClose);
        Advance(2);
        Assert.True(screen.FullScreen!.CanClose);
    }

    [Fact]
    public void A_banner_shows_at_the_bottom_once_loaded_unless_hidden()
    {
        IAdmobBannerView banner = Admob().CreateBanner("unit", AdmobBannerSize.Smart, 1);
        banner.LoadAd();
        // LoadAd only starts the load, so the banner appears once its delay has passed, without a
        // call to Show.
        Assert.Null(screen.Banner);
        Advance(2);
        Assert.NotNull(screen.Banner);
        banner.Hide();
        Assert.Null(screen.Banner);
        banner.Show();
        Assert.NotNull(screen.Banner);
        screen.ScreenHeightPixels = 1920;
        Assert.Equal(132, screen.BannerHeightPixels);
    }

    [Fact]
    public void The_second_network_serves_one_show_per_load_and_reports_the_reward_before_the_close()
    {
        var max = new DesktopMaxSdk(new HouseAdNetwork(DesktopMaxSdk.NetworkName, new AdStandInSettings { VideoSeconds = 4 }, screen, clock));
        var events = new List<string>();
        max.Rewarded.Loaded += _ => events.Add("loaded");
        max.Rewarded.ReceivedReward += _ => events.Add("reward");
        max.Rewarded.Hidden += _ => events.Add("hidden");
        max.Rewarded.DisplayFailed += (_, _) => events.Add("failed");
        max.LoadRewardedAd("v");
        Advance(2);
        max.ShowRewardedAd("v");
        Advance(5);
        screen.FullScreen!.Close();
        // Lets the hidden event arrive before the next show, so that the list holds the true
        // order.
        Advance(0.1);
        // No load came in between, so this show must be reported as failed.
        max.ShowRewardedAd("v");
        Advance(0.1);
        Assert.Equal(["loaded", "reward", "hidden", "failed"], events);
    }
}
