using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Scenes;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Shell;

namespace Trelva.Game.Content;

/// <summary>
/// The loading scene's controller: shows the chapter picture, starts the game scene's background load, the
/// configuration fetch, the content loaders and the ads, and ticks the bar every 0.1 s. Once the loaders and
/// the fetch have reported, the configuration is applied, the scene is built and 60 ticks have passed, the bar
/// runs to full and the game scene is activated, at once or after an app-open ad.
/// </summary>
public partial class ControlLoading : Behaviour
{
    public const string GameSceneName = "Game";

    /// <summary>Applied configurations (each <see cref="GameConfig.onInitCompleted"/> adds 1).</summary>
    public static int initflag;

    /// <summary>The bar's nominal progress: 1/60 per tick.</summary>
    public static float currentprogress;

    /// <summary>Ticks so far.</summary>
    public static int tik;

    /// <summary>The game never starts before this many ticks (6 s).</summary>
    public static int maxtik = 60;

    public Engine.Screens.Camera? mainCamera;

    /// <summary>The view holding the picture, named "LoadingBackground".</summary>
    public LoadingBackground? loadingBackground;

    public LoadingProgress? progress;

    public SceneLoadOperation? operation;

    public GameConfig? gameConfig;

    /// <summary>Work the game scene's build needs finished first (the sounds, made on workers); null for none.</summary>
    public Task? scenePrerequisite;

    /// <summary>Starts loading the app-open ad, then the ad clients; null while the game has no ads.</summary>
    public Action<ControlLoading>? startAds;

    /// <summary>Shows an app-open ad if one is ready and leaves the activation to it; null means none ever is.</summary>
    public Func<SceneLoadOperation, bool>? showAdIfAvailable;

    private bool sceneRequested;

    protected override void Start()
    {
        // 1. Frame rate; the engine has a single touch already.
        Host.Screen.TargetFrameRate = 60;

        // 2. The display fitted to the 1080 x 1920 portrait reference.
        mainCamera ??= Host.Screen.Camera;
        FitDisplay();

        // 3. The picture, kept for the game scene to take over.
        if (loadingBackground is not null)
        {
            loadingBackground.SetBackground();
            Host.Scenes.KeepAcrossScenes(loadingBackground.Node);
        }

        // 4. The game scene, built in the background and held back.
        RequestGameScene();

        // 5. The configuration.
        if (gameConfig is not null)
        {
            gameConfig.onInitCompleted += () => initflag++;
            gameConfig.TryFetchConfigFileWithInit();
        }

        // 6. The content loaders.
        int level = LoadGameLevel();
        RunToEnd(LoadBonus(Host.Resources));
        RunToEnd(LoadWords(Host.Resources, () => level));

        // 7. The app-open ad and the ad clients.
        try
        {
            startAds?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Error("<Loading> starting the ads failed", e);
        }

        // 8. The country code, once it can be had.
        if (!Host.Settings.HasKey(GameConfig.CountryCodeKey))
        {
            string code = GameConfig.GetISOCountryCode();
            if (code.Length == 2)
            {
                Host.Settings.SetString(GameConfig.CountryCodeKey, code);
            }
        }

        // 9. The ticks; this controller outlives the scene.
        Invoke(showProgress, 0.1f);
        Host.Scenes.KeepAcrossScenes(Node);
    }

    protected override void Update()
    {
        if (!sceneRequested)
        {
            RequestGameScene();
        }
    }

    public int LoadGameLevel() => Host.Settings.GetInt(PlayerSettings.Level, 0);

    /// <summary>The progress tick.</summary>
    public void showProgress()
    {
        tik += 1;
        currentprogress += 0.016666668f;
        if (completeflag > 2 && initflag > 0 && operation is { Progress: >= 0.9f } && tik >= maxtik)
        {
            loadToHome();
            return;
        }

        if (currentprogress < 0.9f)
        {
            progress?.SetTarget(currentprogress);
        }

        Invoke(showProgress, 0.1f);
    }

    /// <summary>The final run of the bar.</summary>
    public void loadToHome()
    {
        if (progress is null)
        {
            OnLoadingComplete();
            return;
        }

        progress.SetRandomProgress(currentprogress);
    }

    /// <summary>The bar is full: the app-open ad, or the game scene at once.</summary>
    public void OnLoadingComplete()
    {
        if (operation is null)
        {
            return;
        }

        if (Host.Settings.GetInt("noads", 0) <= 0 && LoadGameLevel() >= GameConfig.after_level && showAdIfAvailable is not null)
        {
            bool showing;
            try
            {
                showing = showAdIfAvailable(operation);
            }
            catch (Exception e)
            {
                Log.Error("<Loading> the app-open ad failed", e);
                showing = false;
            }

            if (showing)
            {
                Log.Info("<<Admob Mediation>>openadsshow");
                return;
            }
        }

        operation.AllowSceneActivation = true;
    }

    private void FitDisplay()
    {
        float aspect = (float)Host.Screen.Height / Math.Max(1, Host.Screen.Width);
        if (aspect > Engine.Screens.ScreenFit.TallAspect && mainCamera is not null)
        {
            mainCamera.OrthographicSize = aspect * 540;
        }

        if (loadingBackground is not null)
        {
            Vector2 size = ControlMain.FitCanvasSize(Host.Screen.Width, Host.Screen.Height);
            loadingBackground.Node.Size = size;
        }
    }

    // The scene's build needs the sounds; they are made on workers from the program's start, well inside the 6 s.
    private void RequestGameScene()
    {
        if (sceneRequested || scenePrerequisite is { IsCompleted: false })
        {
            return;
        }

        sceneRequested = true;
        operation = Host.Scenes.LoadAsync(GameSceneName);
        operation.AllowSceneActivation = false;
    }

    // The loaders read packaged files that are small enough to finish in one go.
    private static void RunToEnd(System.Collections.IEnumerator loader)
    {
        while (loader.MoveNext())
        {
        }
    }
}
