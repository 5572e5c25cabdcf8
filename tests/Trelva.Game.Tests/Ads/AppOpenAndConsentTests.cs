/*
 * Checks how the app open ad and the consent question hold back the game scene, first on the ad
 * manager alone, then through a whole start from the loading scene, and last on the consent
 * manager by itself. Time is faked: a helper moves the network clock and steps the host once per
 * frame, so answers arrive only as a test runs frames or advances the clock. The ad services are
 * process-wide, so they are installed before the host or manager that uses them and cleared on
 * disposal. Sounds are prepared in real time before a full start begins.
 */
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Logging;
using Trelva.Engine.Scenes;
using Trelva.Game.Ads;
using Trelva.Game.Economy;
using Trelva.Game.Scenes;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Shell;
using Trelva.Platform.Ads;
using Trelva.Platform.Consent;

namespace Trelva.Game.Tests.Ads;

public sealed class AppOpenAndConsentTests
{
    /// <summary>
    /// Loads finish well inside the half-second runs below, and 0.5 seconds for closing is why
    /// tests run longer than that before they close an ad.
    /// </summary>
    private static readonly AdStandInSettings Quick = new() { InitSeconds = 0.1, LoadSeconds = 0.2, CloseSeconds = 0.5 };

    private static void Run(HeadlessHost host, AdTestServices ads, double seconds)
    {
        // The clock moves before the host steps, so an answer that falls due in a frame can be
        // handled in that same frame. Half a second is 30 frames.
        for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            ads.Advance(1.0 / 60);
            host.Step();
        }
    }

    [Fact]
    public void An_app_open_ad_holds_the_next_scene_until_it_is_closed()
    {
        using AdTestServices ads = AdTestServices.Install(Quick);
        using var host = new HeadlessHost();
        host.Scenes.Register("Next", _ => { });
        OpenAdsManager.LoadAd(ads.Admob, host.MainThread);
        Run(host, ads, 0.5);
        Assert.True(OpenAdsManager.IsAdAvailable);

        SceneLoadOperation operation = host.Scenes.LoadAsync("Next");
        // Holds the loaded scene back; from here it is up to the ad manager to release it by
        // setting the flag to true.
        operation.AllowSceneActivation = false;
        Assert.True(OpenAdsManager.ShowAdIfAvailable(operation));
        // A second request is refused while the first is being served, so one ad cannot be shown
        // twice.
        Assert.False(OpenAdsManager.ShowAdIfAvailable(operation));
        Run(host, ads, 1);
        Assert.True(OpenAdsManager.isShowingAd);
        Assert.Equal(AdFormat.AppOpen, ads.Screen.FullScreen?.Format);
        Assert.False(operation.AllowSceneActivation);

        ads.Screen.FullScreen!.Close();
        // The scene is released over the following frames, so a few must run before the flag is
        // read.
        Run(host, ads, 0.2);
        Assert.True(operation.AllowSceneActivation);
        // A shown ad is spent: it is no longer available after closing, and another show would
        // need a new load.
        Assert.False(OpenAdsManager.isShowingAd || OpenAdsManager.IsAdAvailable);
        Assert.Contains(ads.Recorded.Events, e => e.Name == "ad_impression" && (string)e.Parameters["ad_format"] == "open");
    }

    [Fact]
    public void An_app_open_ad_that_fails_to_present_still_lets_the_scene_open()
    {
        using AdTestServices ads = AdTestServices.Install(Quick);
        using var host = new HeadlessHost();
        host.Scenes.Register("Next", _ => { });
        OpenAdsManager.LoadAd(ads.Admob, host.MainThread);
        IAdmobFullScreenAd? other = null;
        ads.Admob.LoadInterstitial("other", (ad, _) => other = ad);
        Run(host, ads, 0.5);
        // An interstitial now occupies the full screen, so the app open ad cannot be presented
        // when its turn comes.
        other!.Show();

        using LogCapture log = Log.Capture();
        SceneLoadOperation operation = host.Scenes.LoadAsync("Next");
        operation.AllowSceneActivation = false;
        // The answer is still yes, because the ad was loaded and the failure only turns up later.
        // The scene must then be released by the failure path, or the start would hang.
        Assert.True(OpenAdsManager.ShowAdIfAvailable(operation));
        Run(host, ads, 0.2);
        Assert.True(operation.AllowSceneActivation);
        Assert.Contains(log.Lines, l => l.Message.StartsWith("<<OpenAds>>Failed to present the ad (reason: ", StringComparison.Ordinal));
        Assert.False(OpenAdsManager.IsAdAvailable);
    }

    [Fact]
    public void Without_a_loaded_app_open_ad_the_answer_is_no_at_once()
    {
        using AdTestServices ads = AdTestServices.Install(Quick with { FillRate = 0 });
        using var host = new HeadlessHost();
        host.Scenes.Register("Next", _ => { });
        using LogCapture log = Log.Capture();
        // Log capture is already on, since the load failure is reported while the frames run.
        OpenAdsManager.LoadAd(ads.Admob, host.MainThread);
        Run(host, ads, 0.5);
        Assert.False(OpenAdsManager.ShowAdIfAvailable(host.Scenes.LoadAsync("Next")));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("<<OpenAds>>Failed to load the ad. (reason: ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message == "<<OpenAds>>Show ad not ready");
    }

    // A first start from the loading scene in a new player folder, with the game scene built behind it.
    private sealed class FirstStart : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("trelva-app-open-").FullName;
        private ControlMain? main;

        public FirstStart(int level, int noads, ConsentStandInSettings? consent = null)
        {
            // State left by an earlier test is cleared first, then the ads are installed, and the
            // level and ad-removal settings are stored before the loading scene is built, so that
            // the start sees them all. Consent shares the new player folder, so no earlier answer
            // is found there.
            ShellStage.ResetProcessState();
            Ads = AdTestServices.Install(Quick, consent, dataFolder: folder);
            Host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder });
            Host.Settings.SetInt("level", level);
            Host.Settings.SetInt("noads", noads);
            var pictures = new BackgroundPictures(24, 40);
            Host.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, pictures));
            Host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, new GameSetup { OnGameScene = m => main = m }));
            Host.Scenes.Load(LoadingScene.Name);
        }

        public AdTestServices Ads { get; }

        public HeadlessHost Host { get; }

        // The game scene is built early with its activation held back: it counts once it is the active scene.
        public bool GameActive => main is not null && Host.Scenes.ActiveScene?.Name == GameScene.Name;

        public bool AppOpenShown => Ads.Screen.FullScreen?.Format == AdFormat.AppOpen;

        /// <summary>Runs frame by frame until the condition holds or the seconds are up; false if they ran out.</summary>
        public bool RunUntil(Func<bool> done, double seconds, Action? eachFrame = null)
        {
            // The condition is tested before each frame and the callback runs after it, so a
            // callback can act on what that frame brought up, such as a consent form.
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                if (done())
                {
                    return true;
                }

                Run(Host, Ads, 1.0 / 60);
                eachFrame?.Invoke();
            }

            // The last frame may have met the condition, so it is tested once more.
            return done();
        }

        public void Dispose()
        {
            // The folder goes last, after the host and the ad services that were given it have
            // been disposed.
            Host.Dispose();
            Ads.Dispose();
            ShellStage.ResetProcessState();
            TestFolders.Delete(folder);
        }
    }

    private static async Task SoundsReady()
    {
        Task music = GameScene.PrepareSoundsAsync();
        // The two-minute limit is real time, so sounds that never finish fail the test instead of
        // hanging it.
        Assert.Same(music, await Task.WhenAny(music, Task.Delay(TimeSpan.FromMinutes(2))));
    }

    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(10, 1, false)]
    public async Task From_the_loading_scene_the_app_open_ad_comes_only_from_the_ad_level_on_and_never_after_ad_removal(int level, int noads, bool shown)
    {
        await SoundsReady();
        using var start = new FirstStart(level, noads);
        // Stops at whichever comes first, the game scene or a full-screen ad, and accepts the
        // consent form on the frame it appears so that it does not hold up the start.
        Assert.True(start.RunUntil(() => start.GameActive || start.Ads.Screen.FullScreen is not null, 15,
            () => start.Ads.Screen.ConsentForm?.Answer(true)));

        Assert.Equal(shown, start.AppOpenShown);
        // Exactly one of the two may hold: while the ad is up the game scene waits, and without an
        // ad it is already active.
        Assert.Equal(shown, !start.GameActive);
        if (shown)
        {
            // Outlasts the 0.5 seconds set for closing before the ad is closed.
            Run(start.Host, start.Ads, 0.6);
            start.Ads.Screen.FullScreen!.Close();
            Run(start.Host, start.Ads, 0.5);
            Assert.True(start.GameActive);
        }

        // The ad layer stays over the game scene, and the consent question was asked once.
        Assert.NotNull(start.Host.Scenes.FindNode(HouseAdOverlay.NodeName));
        Assert.Single(start.Ads.Recorded.Events, e => e.Name == "consent" && (string)e.Parameters["flag"] == "load_and_show_consent");
    }

    [Fact]
    public async Task On_a_first_start_no_ad_shows_while_the_consent_form_waits_and_the_app_open_ad_comes_after_the_answer()
    {
        await SoundsReady();
        using var start = new FirstStart(12, 0);
        Assert.True(start.RunUntil(() => start.Ads.Screen.ConsentForm is not null, 10));

        // The player reads the form for a while: the loading has long finished and the ad is loaded, yet nothing
        // shows behind the form and the game waits.
        int framesWithAnAd = 0;
        // The condition never holds, so the full 8 seconds run, and each of the 480 frames adds 1
        // if an ad is in front. Checking only at the end would miss an ad that came and went.
        start.RunUntil(() => false, 8, () => framesWithAnAd += start.Ads.Screen.FullScreen is null ? 0 : 1);
        Assert.Equal(0, framesWithAnAd);
        Assert.True(OpenAdsManager.IsAdAvailable);
        Assert.False(start.GameActive);
        Assert.NotNull(start.Ads.Screen.ConsentForm);

        // Declining also lets the start go on: the wait is for an answer, not for agreement.
        start.Ads.Screen.ConsentForm!.Answer(false);
        Assert.True(start.RunUntil(() => start.AppOpenShown, 2));
        Assert.Null(start.Ads.Screen.ConsentForm);
        Run(start.Host, start.Ads, 0.6);
        start.Ads.Screen.FullScreen!.Close();
        Assert.True(start.RunUntil(() => start.GameActive, 2));
    }

    /// <summary>
    /// In the first row the service fails after 0.3 seconds, which settles the question, and the ad
    /// follows. In the second the answer would take 30 seconds, beyond the 20-second window, so the
    /// game opens without an ad.
    /// </summary>
    [Theory]
    [InlineData("update_error", 0.3, true)]
    [InlineData("", 30, false)]
    public async Task A_consent_service_that_fails_shows_no_form_and_one_that_does_not_answer_costs_the_app_open_ad(string fault, double seconds, bool adShown)
    {
        await SoundsReady();
        using var start = new FirstStart(12, 0, new ConsentStandInSettings { Fault = fault, Seconds = seconds });
        Assert.True(start.RunUntil(() => start.GameActive || start.Ads.Screen.FullScreen is not null, 20,
            () => Assert.Null(start.Ads.Screen.ConsentForm)));

        Assert.Equal(adShown, start.AppOpenShown);
        Assert.Equal(adShown, !start.GameActive);
    }

    /// <summary>
    /// Places a consent manager in an otherwise empty scene and starts gathering at once. The two
    /// lists are live: callbacks fill them as the caller advances the clock, so they are read after
    /// that. The caller owns the host and disposes it.
    /// </summary>
    private static (ConsentManager Manager, HeadlessHost Host, List<string> Complete, List<string> Errors) Consent(AdTestServices ads)
    {
        var host = new HeadlessHost();
        Scene scene = host.LoadEmptyScene();
        var complete = new List<string>();
        var errors = new List<string>();
        var manager = new ConsentManager { consent = ads.Consent, analytics = ads.Recorded };
        var node = new Node("Consent");
        node.AddComponent(manager);
        scene.Add(node);
        manager.GatherConsent(complete.Add, errors.Add);
        return (manager, host, complete, errors);
    }

    private static string[] Flags(AdTestServices ads) =>
        ads.Recorded.Events.Where(e => e.Name == "consent").Select(e => (string)e.Parameters["flag"]).ToArray();

    [Fact]
    public void Consent_not_required_completes_at_once_without_a_form()
    {
        using AdTestServices ads = AdTestServices.Install();
        // This SDK answers inside the request, so the result can be checked straight after
        // gathering, with no host and no clock.
        var sdk = new NotRequiredConsent();
        var complete = new List<string>();
        var manager = new ConsentManager { consent = sdk, analytics = ads.Recorded };
        manager.GatherConsent(complete.Add, _ => Assert.Fail("no error expected"));
        Assert.Equal(["gathered or not required"], complete);
        Assert.Equal(["gathered_or_not_required"], Flags(ads));
        Assert.Equal(0, sdk.FormsAsked);
    }

    private sealed class NotRequiredConsent : IConsentSdk
    {
        public int FormsAsked { get; private set; }

        public ConsentStatus ConsentStatus { get; private set; }

        public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> onDone)
        {
            Assert.False(parameters.TagForUnderAgeOfConsent);
            Assert.Equal(DebugGeography.Eea, parameters.DebugGeography);
            // The status is set before the callback, because the manager decides from it whether a
            // form is needed.
            ConsentStatus = ConsentStatus.NotRequired;
            onDone(null);
        }

        /// <summary>
        /// Counts the request and gives no answer; the test expects a count of 0.
        /// </summary>
        public void LoadAndShowConsentFormIfRequired(Action<string?> onDone) => FormsAsked++;
    }

    [Fact]
    public void Consent_required_shows_the_form_and_reports_the_answer_without_calling_complete()
    {
        using AdTestServices ads = AdTestServices.Install(consent: new ConsentStandInSettings());
        var (manager, host, complete, errors) = Consent(ads);
        using (host)
        {
            ads.Advance(0.5);
            // The form is asked for only after the information update has answered, so the clock
            // is moved once for each step. The host is not stepped; the clock alone brings the
            // answers.
            ads.Advance(0.5);
            Assert.NotNull(ads.Screen.ConsentForm);
            Assert.False(manager.CanRequestAds);
            ads.Screen.ConsentForm!.Answer(true);
            ads.Advance(0.1);
        }

        Assert.Equal(["load_and_show_consent", "show_consent_success"], Flags(ads));
        Assert.True(manager.CanRequestAds);
        // After a form the completion callback stays silent, so a caller has to look at
        // CanRequestAds to learn that the player has answered.
        Assert.Empty(complete);
        Assert.Empty(errors);
    }

    [Fact]
    public void Consent_already_given_is_gathered_or_not_required()
    {
        string folder = Directory.CreateTempSubdirectory("trelva-consent-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, DesktopConsentSdk.StateFileName), "{ \"personalised_ads\": true }");
            using AdTestServices ads = AdTestServices.Install(consent: new ConsentStandInSettings(), dataFolder: folder);
            var (_, host, complete, errors) = Consent(ads);
            using (host)
            {
                ads.Advance(1);
            }

            Assert.Equal(["gathered or not required"], complete);
            Assert.Equal(["gathered_or_not_required"], Flags(ads));
            Assert.Null(ads.Screen.ConsentForm);
        }
        finally
        {
            // The services are disposed at the end of the try block, so nothing of theirs is still
            // in use when the folder is deleted.
            TestFolders.Delete(folder);
        }
    }

    [Theory]
    [InlineData("update_error", "update_consent_error")]
    [InlineData("form_error", "show_consent_error")]
    public void Consent_errors_are_passed_on_and_reported(string fault, string flag)
    {
        using AdTestServices ads = AdTestServices.Install(consent: new ConsentStandInSettings { Fault = fault });
        var (_, host, complete, errors) = Consent(ads);
        using (host)
        {
            ads.Advance(0.5);
            ads.Advance(0.5);
        }

        Assert.Single(errors);
        Assert.Empty(complete);
        // Only the last flag is compared, since a form that fails may come after an earlier step
        // has been reported.
        Assert.Equal(flag, Flags(ads)[^1]);
    }
}
