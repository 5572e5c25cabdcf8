/*
 * Drives the two-network ad adaptor on a headless host with a fake clock, and checks which network
 * serves an ad, how failed loads are retried and what a paid impression reports. A typical test
 * builds a stage, queues requests on the adaptor and then runs frames, which move the network
 * clock and the game together. Wrappers around the first network's SDK record its loads or refuse
 * to fill them. Building a stage installs process-wide ad services and disposing it clears them,
 * so the tests dispose what they build.
 */
using Trelva.Engine.Logging;
using Trelva.Game.Ads;
using Trelva.Platform.Ads;

namespace Trelva.Game.Tests.Ads;

public sealed class AdaptorTests
{
    /// <summary>
    /// These times set the run lengths below: the first network is ready after 0.5 seconds and a
    /// load takes 1 more, so an ad asked for at the start is there by 1.5 seconds, inside a run of
    /// 2.
    /// </summary>
    private static readonly AdStandInSettings Quick = new() { InitSeconds = 0.5, LoadSeconds = 1, CloseSeconds = 0, VideoSeconds = 3 };

    private static AdaptorStage Started(AdStandInSettings? settings = null, Func<IAdmobSdk, IAdmobSdk>? wrap = null)
    {
        // Both loads are asked before any frame has run, so the network cannot be ready yet and
        // the adaptor has to remember them.
        var stage = new AdaptorStage(settings ?? Quick, wrap);
        stage.Adaptor.initialize();
        stage.Adaptor.LoadInterstitial();
        stage.Adaptor.LoadRewardVideo();
        return stage;
    }

    [Fact]
    public void Initialising_without_a_host_component_is_refused()
    {
        using var ads = AdTestServices.Install();
        var adaptor = new ConfigUtilityClientAdmobAdaptor(ads.Admob, ads.Max, new DummyConfigUtilityClient());
        Assert.Throws<InvalidOperationException>(adaptor.initialize);
    }

    [Fact]
    public void Loads_asked_before_the_first_network_is_ready_are_served_when_it_is()
    {
        using AdaptorStage stage = Started();
        Assert.True(stage.Adaptor.loadInterstitialAfterInit && stage.Adaptor.loadRewardAfterInit);
        Assert.False(stage.Adaptor.IsInterstitialLoaded(0));
        stage.Run(2);
        Assert.True(stage.Adaptor.admobInitialFinished);
        Assert.True(stage.Adaptor.IsInterstitialLoaded(0));
        Assert.True(stage.Adaptor.IsRewardLoaded());
        Assert.True(ControlAds.admob_full_ok && ControlAds.admob_video_ok);
        // The second network becomes ready later than the first: not yet after 2 seconds here, but
        // within the 11 seconds that other tests run.
        Assert.False(stage.Adaptor.alFullIsReady);
    }

    [Fact]
    public void With_both_networks_ready_the_first_networks_interstitial_shows_and_the_second_stays_ready()
    {
        using AdaptorStage stage = Started();
        stage.Run(11);
        Assert.True(stage.Adaptor.alFullIsReady);
        using LogCapture log = Log.Capture();
        Assert.True(stage.Adaptor.ShowInterstitial(0));
        Assert.Equal(DesktopAdmobSdk.NetworkName, stage.Ads.Screen.FullScreen!.Network);
        // Showing the first network's ad must not use up the second one's, which stays in reserve.
        Assert.True(stage.Adaptor.alFullIsReady);
        Assert.Contains(log.Lines, l => l.Message == "<Admob Mediation>Show full");
    }

    [Fact]
    public void With_only_the_second_network_ready_a_video_shows_once_until_it_loads_again()
    {
        // The first network fills nothing; the second is the same stand-in with its own fill.
        using var stage = new AdaptorStage(Quick with { FillRate = 1 }, admob => new NoFillAdmob(admob));
        stage.Adaptor.initialize();
        stage.Adaptor.LoadRewardVideo();
        stage.Run(11);
        Assert.True(stage.Adaptor.alVideoIsReady);
        Assert.True(stage.Adaptor.ShowRewardAd());
        // The ready flag drops inside the show call, before another frame runs, which is why the
        // second request is refused while the first video is still in front.
        Assert.False(stage.Adaptor.alVideoIsReady);
        Assert.False(stage.Adaptor.ShowRewardAd());
        Assert.Equal(DesktopMaxSdk.NetworkName, stage.Ads.Screen.FullScreen!.Network);
    }

    [Fact]
    public void Six_failed_interstitial_loads_wait_2_4_8_16_32_and_64_seconds_and_later_ones_64()
    {
        RecordingAdmob? recording = null;
        // With no load time, a failure follows its load closely, so the gaps between loads are the
        // retry waits themselves.
        using var stage = new AdaptorStage(Quick with { FillRate = 0, LoadSeconds = 0 }, admob => recording = new RecordingAdmob(admob, () => 0));
        var times = new List<double>();
        stage.Adaptor.initialize();
        stage.Run(1);
        stage.Adaptor.LoadInterstitial();
        int seen = 0;
        // The waits add up to 190 seconds and 5 are spare, which is too short for a further wait
        // of 64.
        for (int second = 0; second < 2 + 4 + 8 + 16 + 32 + 64 + 64 + 5; second++)
        {
            stage.Run(1);
            while (recording!.InterstitialLoads.Count > seen)
            {
                // A load is stamped at the end of the one-second slice in which it was noticed, so
                // the gaps come out in whole seconds.
                times.Add(stage.Host.Time.Time);
                seen++;
            }
        }

        double[] waits = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], waits);
        // Eight loads leave seven gaps, and the eighth failure has been counted as well.
        Assert.Equal(8, stage.Adaptor.interstitialRetryAttempt);
        // The delay doubles with each attempt and stops growing at the sixth: attempt 2 gives 4
        // seconds, attempts 6 and 9 both give 64.
        Assert.Equal([2f, 4f, 64f, 64f], new[] { 1, 2, 6, 9 }.Select(ConfigUtilityClientAdmobAdaptor.RetryDelay));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Three_banner_failures_switch_to_the_second_network_only_while_ads_are_shown(bool showAds, bool switched)
    {
        RecordingAdmob? recording = null;
        using var stage = new AdaptorStage(Quick with { FillRate = 0 }, admob => recording = new RecordingAdmob(admob, () => 0));
        stage.Adaptor.isShowAds = () => showAds;
        stage.Adaptor.initialize();
        stage.Adaptor.ShowBanner(0, BannerPosition.Bottom);
        // This makes 24 seconds: 1 to initialise, three rounds of a 1-second load and 6 more
        // seconds, and 2 to spare.
        stage.Run(1 + 3 * (1 + 6) + 2);
        Assert.True(ConfigUtilityClientAdmobAdaptor.admobbannertrycnt >= 3);
        Assert.Equal(switched, ConfigUtilityClientAdmobAdaptor.useapplovinbanner);
        // After the switch the first network gets no further banner load, so its count stays at 3;
        // without the switch a fourth load follows.
        Assert.Equal(switched ? 3 : 4, recording!.BannerLoads.Count);
    }

    [Fact]
    public void A_hide_asked_before_the_first_banner_load_hides_the_banner_as_soon_as_it_loads()
    {
        using var stage = new AdaptorStage(Quick);
        stage.Adaptor.initialize();
        stage.Adaptor.ShowBanner(0, BannerPosition.Bottom);
        stage.Adaptor.SetBannerVisibility(false);
        // Neither request can be carried out yet, so both are kept as flags; the hide flag is
        // cleared once the banner has loaded and been hidden.
        Assert.True(stage.Adaptor.loadBannerAfterInit && stage.Adaptor.needHideAfterLoaded);
        stage.Run(3);
        Assert.True(stage.Adaptor.IsBannerLoaded());
        Assert.False(stage.Adaptor.needHideAfterLoaded);
        Assert.Null(stage.Ads.Screen.Banner);
        // No frame runs before the next check, so the loaded banner must come back at once rather
        // than through a new load.
        stage.Adaptor.SetBannerVisibility(true);
        Assert.NotNull(stage.Ads.Screen.Banner);
    }

    [Fact]
    public void Every_paid_impression_is_reported_to_attribution_and_as_an_ad_impression()
    {
        using AdaptorStage stage = Started();
        stage.Run(2);
        using LogCapture log = Log.Capture();
        stage.Adaptor.ShowInterstitial(0);
        stage.Run(0.2);
        var impression = Assert.Single(stage.Ads.Recorded.Events, e => e.Name == "ad_impression");
        // Comparing the keys as a sequence fixes their order as well as their names.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], impression.Parameters.Keys);
        Assert.Equal("full", impression.Parameters["ad_format"]);
        // The value has to stay a number; formatted as text it would fail here.
        Assert.IsType<double>(impression.Parameters["value"]);
        Assert.Single(stage.Ads.Recorded.Events, e => e.Name == "admob_sdk");
        Assert.Contains(log.Lines, l => l.Message.StartsWith("<Admob Mediation><<AdmobFullAds>>Received paid event. (currency: USD, value: ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("<Admob Firebase>[AdmobMedia][full][USD][", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AdFault.Twice)]
    [InlineData(AdFault.Silent)]
    [InlineData(AdFault.Throws)]
    public void A_network_that_misbehaves_never_piles_up_loads(AdFault fault)
    {
        RecordingAdmob? recording = null;
        using var stage = new AdaptorStage(Quick with { FillRate = 0, Fault = fault }, admob => recording = new RecordingAdmob(admob, () => 0));
        stage.Adaptor.initialize();
        stage.Adaptor.LoadInterstitial();
        // The waits up to 32 seconds add up to 62, which 70 covers; 130 also takes in the
        // 64-second wait, as the sum is then 126.
        stage.Run(fault == AdFault.Throws ? 130 : 70);

        // Two, four, eight, sixteen, thirty-two seconds: five or six loads at most, one at a time.
        Assert.InRange(recording!.InterstitialLoads.Count, 0, 7);
        Assert.InRange(stage.Ads.AdmobNetwork.PendingCount, 0, 2);
    }

    /// <summary>
    /// Answers each full-screen load with no ad, inside the call itself. Initialisation and banners
    /// go through to the wrapped SDK, so the adaptor still sees a first network that starts
    /// normally but has nothing to show.
    /// </summary>
    private sealed class NoFillAdmob(IAdmobSdk inner) : IAdmobSdk
    {
        public void Initialize(Action onInitialized) => inner.Initialize(onInitialized);

        public void LoadInterstitial(string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded) => onLoaded(null, "No fill");

        public void LoadRewarded(string adUnitId, Action<IAdmobFullScreenAd?, string?> onLoaded) => onLoaded(null, "No fill");

        public void LoadAppOpen(string adUnitId, bool portrait, Action<IAdmobFullScreenAd?, string?> onLoaded) => onLoaded(null, "No fill");

        public IAdmobBannerView CreateBanner(string adUnitId, AdmobBannerSize size, int position) => inner.CreateBanner(adUnitId, size, position);
    }
}
