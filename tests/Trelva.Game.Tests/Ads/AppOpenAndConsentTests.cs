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
    private static readonly AdStandInSettings Quick = new() { InitSeconds = 0.1, LoadSeconds = 0.2, CloseSeconds = 0.5 };

    private static void Run(HeadlessHost host, AdTestServices ads, double seconds)
    {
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
        operation.AllowSceneActivation = false;
        Assert.True(OpenAdsManager.ShowAdIfAvailable(operation));
        Assert.False(OpenAdsManager.ShowAdIfAvailable(operation));
        Run(host, ads, 1);
        Assert.True(OpenAdsManager.isShowingAd);
        Assert.Equal(AdFormat.AppOpen, ads.Screen.FullScreen?.Format);
        Assert.False(operation.AllowSceneActivation);

        ads.Screen.FullScreen!.Close();
        Run(host, ads, 0.2);
        Assert.True(operation.AllowSceneActivation);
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
        other!.Show();

        using LogCapture log = Log.Capture();
        SceneLoadOperation operation = host.Scenes.LoadAsync("Next");
        operation.AllowSceneActivation = false;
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
        OpenAdsManager.LoadAd(ads.Admob, host.MainThread);
        Run(host, ads, 0.5);
        Assert.False(OpenAdsManager.ShowAdIfAvailable(host.Scenes.LoadAsync("Next")));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("<<OpenAds>>Failed to load the ad. (reason: ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Message == "<<OpenAds>>Show ad not ready");
    }

    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(10, 1, false)]
    public async Task From_the_loading_scene_the_app_open_ad_comes_only_from_the_ad_level_on_and_never_after_ad_removal(int level, int noads, bool shown)
    {
        Task music = GameScene.PrepareSoundsAsync();
        Assert.Same(music, await Task.WhenAny(music, Task.Delay(TimeSpan.FromMinutes(2))));
        string folder = Directory.CreateTempSubdirectory("trelva-app-open-").FullName;
        ShellStage.ResetProcessState();
        using AdTestServices ads = AdTestServices.Install(Quick, dataFolder: folder);
        try
        {
            using var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder });
            host.Settings.SetInt("level", level);
            host.Settings.SetInt("noads", noads);
            ControlMain? main = null;
            var pictures = new BackgroundPictures(24, 40);
            host.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, pictures));
            host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, new GameSetup { OnGameScene = m => main = m }));
            host.Scenes.Load(LoadingScene.Name);
            // The game scene is built early with its activation held back: it counts once it is the active scene.
            bool GameActive() => main is not null && host.Scenes.ActiveScene?.Name == GameScene.Name;
            for (int i = 0; i < 900 && !GameActive() && ads.Screen.FullScreen is null; i++)
            {
                Run(host, ads, 1.0 / 60);
            }

            Assert.Equal(shown, ads.Screen.FullScreen?.Format == AdFormat.AppOpen);
            Assert.Equal(shown, !GameActive());
            if (shown)
            {
                Run(host, ads, 0.6);
                ads.Screen.FullScreen!.Close();
                Run(host, ads, 0.5);
                Assert.True(GameActive());
            }

            // The ad layer stays over the game scene, and the consent question was asked once.
            Assert.NotNull(host.Scenes.FindNode(HouseAdOverlay.NodeName));
            Assert.Single(ads.Recorded.Events, e => e.Name == "consent" && (string)e.Parameters["flag"] == "load_and_show_consent");
        }
        finally
        {
            ShellStage.ResetProcessState();
            Directory.Delete(folder, recursive: true);
        }
    }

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
            ConsentStatus = ConsentStatus.NotRequired;
            onDone(null);
        }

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
            ads.Advance(0.5);
            Assert.NotNull(ads.Screen.ConsentForm);
            Assert.False(manager.CanRequestAds);
            ads.Screen.ConsentForm!.Answer(true);
            ads.Advance(0.1);
        }

        Assert.Equal(["load_and_show_consent", "show_consent_success"], Flags(ads));
        Assert.True(manager.CanRequestAds);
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
            Directory.Delete(folder, recursive: true);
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
        Assert.Equal(flag, Flags(ads)[^1]);
    }
}
