using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Scenes;

namespace Trelva.Game.Content;

/// <summary>
/// The loading scene's controller: shows the chapter picture, starts the game scene's background load, the
/// configuration fetch, the content loaders and the ads, and ticks the bar every 0.1 s. Once the loaders and
/// the fetch have reported, the configuration is applied, the scene is built and 60 ticks have passed, the bar
/// runs to full and the game scene is activated, at once or after an app-open ad. What it starts (the picture, the
/// configuration, the ads) and the stored values it reads are handed to it by the scene that builds it.
/// </summary>
public partial class ControlLoading : Behaviour
{
    public const string GameSceneName = "Game";

    private static readonly ProcessLocal<int> Inits = new(() => 0);
    private static readonly ProcessLocal<float> Progress = new(() => 0);
    private static readonly ProcessLocal<int> Ticks = new(() => 0);
    private static readonly ProcessLocal<int> MinimumTicks = new(() => 60);

    /// <summary>Applied configurations (each report that the configuration has been applied adds 1).</summary>
    public static int initflag { get => Inits.Value; set => Inits.Value = value; }

    /// <summary>The bar's nominal progress: 1/60 per tick.</summary>
    public static float currentprogress { get => Progress.Value; set => Progress.Value = value; }

    /// <summary>Ticks so far.</summary>
    public static int tik { get => Ticks.Value; set => Ticks.Value = value; }

    /// <summary>The game never starts before this many ticks (6 s).</summary>
    public static int maxtik { get => MinimumTicks.Value; set => MinimumTicks.Value = value; }

    public Engine.Screens.Camera? mainCamera;

    /// <summary>The view holding the picture, named "LoadingBackground".</summary>
    public Node? loadingBackground;

    /// <summary>Shows the stored level's chapter picture in <see cref="loadingBackground"/>.</summary>
    public Action? setBackground;

    public LoadingProgress? progress;

    public SceneLoadOperation? operation;

    /// <summary>Starts the configuration fetch; it calls the action it is given each time the configuration is applied.</summary>
    public Action<Action>? fetchConfiguration;

    /// <summary>Stores the device's country code when it is not stored yet and is exactly two characters.</summary>
    public Action? storeCountryCode;

    /// <summary>The stored level (0 when none).</summary>
    public Func<int> storedLevel = () => 0;

    /// <summary>Whether the removal of ads was bought.</summary>
    public Func<bool> adsRemoved = () => false;

    /// <summary>The first level index that shows ads (the configuration's <c>after_level</c>).</summary>
    public Func<int> afterLevel = () => 0;

    /// <summary>
    /// Starts the work the game scene's build needs finished first (the sounds, made on workers); null for none. It
    /// starts once the first frame is on screen, so that it does not compete with that frame for the cores.
    /// </summary>
    public Func<Task>? scenePrerequisite;

    private Task? prerequisite;
    private int updates;

    /// <summary>Starts loading the app-open ad, then the ad clients; null while the game has no ads.</summary>
    public Action<ControlLoading>? startAds;

    /// <summary>Shows an app-open ad if one is ready and leaves the activation to it; null means none ever is.</summary>
    public Func<SceneLoadOperation, bool>? showAdIfAvailable;

    /// <summary>An app-open ad is loaded and could show.</summary>
    public Func<bool> adReady = () => true;

    /// <summary>The consent service has not yet said whether its form is needed.</summary>
    public Func<bool> consentAsking = () => false;

    /// <summary>The consent form is out and not answered: no ad may show before it, nor behind it.</summary>
    public Func<bool> consentFormOpen = () => false;

    /// <summary>How long the app-open ad waits for a consent service that has not answered; then the game opens without it.</summary>
    public const float ConsentWaitSeconds = 5;

    private const float ConsentPollSeconds = 0.1f;
    private float consentWaited;

    private bool sceneRequested;

    protected override void Start()
    {
        // 1. Frame rate; the engine has a single touch already.
        Host.Screen.TargetFrameRate = 60;

        // 2. The display fitted to the 1080 x 1920 portrait reference.
        mainCamera ??= Host.Screen.Camera;
        FitDisplay();

        // 3. The picture, kept for the game scene to take over.
        setBackground?.Invoke();
        if (loadingBackground is not null)
        {
            Host.Scenes.KeepAcrossScenes(loadingBackground);
        }

        // 4. The game scene, built in the background and held back.
        RequestGameScene();

        // The language in play and its texts at once: the consent form shows over the loading scene, in that language.
        CheckLanguageContent(Host.Resources);
        TranslationLoader.LoadTranslation(Host.Resources);

        // 5. to 7. (the configuration, the content, the ads) and the sounds follow once the first frame is on screen:
        // they would only hold it back.

        // 8. The country code, once it can be had.
        storeCountryCode?.Invoke();

        // 9. The ticks; this controller outlives the scene.
        Invoke(showProgress, 0.1f);
        Host.Scenes.KeepAcrossScenes(Node);
    }

    protected override void Update()
    {
        // The first update comes before the first frame is presented; the second after it.
        if (updates++ == 1)
        {
            StartLoading();
        }

        if (!sceneRequested)
        {
            RequestGameScene();
        }
    }

    private void StartLoading()
    {
        // 5. The configuration.
        fetchConfiguration?.Invoke(() => initflag++);

        // 6. The content loaders.
        int level = LoadGameLevel();
        RunToEnd(LoadBonus(Host.Resources));
        RunToEnd(LoadWords(Host.Resources, () => level));
        LoadMeans(Host.Resources);

        // 7. The app-open ad and the ad clients.
        try
        {
            startAds?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Error("<Loading> starting the ads failed", e);
        }

        // The sounds, made on workers.
        prerequisite = scenePrerequisite?.Invoke();
    }

    public int LoadGameLevel() => storedLevel();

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

        if (!adsRemoved() && LoadGameLevel() >= afterLevel() && showAdIfAvailable is not null)
        {
            if (consentFormOpen() || consentAsking())
            {
                if (adReady() && (consentFormOpen() || consentWaited < ConsentWaitSeconds))
                {
                    // The ad comes once the player has answered the form.
                    consentWaited += ConsentPollSeconds;
                    Invoke(OnLoadingComplete, ConsentPollSeconds);
                    return;
                }

                // No ad before the consent question is settled: the game opens and the form stays in front of it.
                Log.Info("<Loading> the consent question is open: no app-open ad in this run");
                operation.AllowSceneActivation = true;
                return;
            }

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
            loadingBackground.Size = FitBackgroundSize(Host.Screen.Width, Host.Screen.Height);
        }
    }

    /// <summary>The picture's size for a window of that many pixels: 1080 wide when taller than 16:9, else 1920 high.</summary>
    public static Vector2 FitBackgroundSize(int width, int height)
    {
        float aspect = (float)height / Math.Max(1, width);
        return aspect > Engine.Screens.ScreenFit.TallAspect ? new Vector2(1080, aspect * 1080) : new Vector2(1920 / aspect, 1920);
    }

    // The scene's build needs the sounds; they are made on workers from the second frame on, well inside the 6 s.
    private void RequestGameScene()
    {
        if (sceneRequested || (scenePrerequisite is not null && prerequisite is not { IsCompleted: true }))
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
