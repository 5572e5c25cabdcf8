using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Ads;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Scenes;

/// <summary>
/// The loading scene: the chapter picture at once, the game's name and the progress bar over it, and the
/// controller that starts everything before play. The controller (with the configuration and the usage
/// reporter) and the picture outlive the scene; the game scene takes the picture over.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const int Order = 10;

    /// <summary>What the loading scene built, for the program and tests.</summary>
    public sealed record Built(ControlLoading Control, GameConfig Config, FacebookModel Reporter, LoadingProgress Progress, LoadingBackground Background);

    public static Built Build(Scene scene, BackgroundPictures pictures, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        LoadingBackground background = BackgroundView.BuildLoading(scene, pictures);

        var controller = new Node("ControlLoading");
        ControlLoading control = controller.AddComponent<ControlLoading>();
        GameConfig config = controller.AddComponent<GameConfig>();
        FacebookModel reporter = controller.AddComponent<FacebookModel>();
        var prefs = new PlayerSettings(scene.Host.Settings);
        config.server = setup.Server;
        reporter.server = setup.Server;
        reporter.storedLevel = () => prefs.Get(PlayerSettings.Level);
        reporter.storedGold = () => prefs.Get(PlayerSettings.Gold);
        GameConfig.Now = setup.Now ?? (() => DateTime.Now);
        control.loadingBackground = background.Node;
        control.setBackground = background.SetBackground;
        control.fetchConfiguration = applied =>
        {
            config.onInitCompleted += applied;
            config.TryFetchConfigFileWithInit();
        };
        control.storeCountryCode = GameConfig.StoreCountryCodeOnce;
        control.storedLevel = () => prefs.Get(PlayerSettings.Level);
        control.adsRemoved = () => prefs.Get(PlayerSettings.NoAds) > 0;
        control.afterLevel = () => GameConfig.after_level;
        control.scenePrerequisite = setup.Sounds is null ? GameScene.PrepareSoundsAsync : null;
        scene.Add(controller);

        LoadingProgress progress = BuildFront(scene);
        progress.onComplete.AddListener(control.OnLoadingComplete);
        control.progress = progress;

        // The ads, their layer in the window and the consent question start with the loading scene and outlive it.
        AdServices services = AdServices.ForDataFolder(scene.Host.DataPath);
        control.startAds = c =>
        {
            OpenAdsManager.LoadAd(services.Admob, c.Host.MainThread);
            ControlAds.InitAds(c, services);
        };
        control.showAdIfAvailable = OpenAdsManager.ShowAdIfAvailable;
        control.adReady = () => OpenAdsManager.IsAdAvailable;
        HouseAdOverlay overlay = AdOverlayView.Build(scene, services.Screen);
        if (setup.AutoPlayLevels is not null && setup.AutoPlayInput is { } autoPlayInput)
        {
            // The autoplay meets the ads from here on: an app-open ad comes before the game scene exists.
            overlay.Node.AddComponent(new Session.AdAutoPlayer { input = autoPlayInput, overlay = overlay });
        }

        var consent = new ConsentManager { consent = services.Consent, analytics = services.Analytics };
        control.consentAsking = () => consent.IsAsking;
        control.consentFormOpen = () => consent.IsFormOpen;
        background.Node.AddComponent(consent);
        return new Built(control, config, reporter, progress, background);
    }

    // The name and the bar stand on their own canvas, which stays behind with the loading scene.
    private static LoadingProgress BuildFront(Scene scene)
    {
        Node front = ViewKit.Screen("CanvasLoading", Order);
        var centre = new Vector2(0.5f, 0.5f);
        Node shade = ViewKit.Child(front, "TitleShade", centre, new Vector2(0, 252), new Vector2(900, 200));
        ViewKit.Label(shade, GameTexts.Get(GameTexts.GameTitle), TypeScale.Display, new ColorF(0.05f, 0.1f, 0.15f, 0.3f)).Wrap = false;
        Node title = ViewKit.Child(front, "Title", centre, new Vector2(0, 260), new Vector2(900, 200));
        Text name = ViewKit.Label(title, GameTexts.Get(GameTexts.GameTitle), TypeScale.Display, ColorF.White);
        name.Wrap = false;
        Node track = ViewKit.Child(front, "Progress", centre, new Vector2(0, -420), new Vector2(620, 36));
        ViewKit.Box(track, new ColorF(1, 1, 1, 0.3f), 18).RaycastTarget = false;
        Node fillNode = ViewKit.Child(track, "Fill", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(620, 36));
        fillNode.Pivot = new Vector2(0, 0.5f);
        Image fill = ViewKit.Box(fillNode, ColorF.White, 18);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        LoadingProgress progress = track.AddComponent<LoadingProgress>();
        progress.progress = fill;
        scene.Add(front);
        return progress;
    }
}
