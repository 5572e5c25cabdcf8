using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Motion;
using Trelva.Engine.Scenes;
using Trelva.Engine.Timing;
using Trelva.Engine.UI;
using Trelva.Game.Ads;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Scenes;

/// <summary>Runs the loading step: picture, loaders and music, then the game scene.</summary>
public sealed class LoadingStep : Behaviour
{
    /// <summary>About how long the step takes; the bar creeps toward nine tenths in that time.</summary>
    public const float ExpectedSeconds = 5f;

    public Image? progress;

    /// <summary>The ad services the step starts; none in a run without ads.</summary>
    public AdServices? ads;

    private bool ready;
    private float velocity;

    protected override void Start()
    {
        LoadingBackground? background = GetComponent<LoadingBackground>();
        background?.SetBackground();
        Host.Scenes.KeepAcrossScenes(Node);
        StartRoutine(Load());
    }

    protected override void Update()
    {
        if (progress is null || ready)
        {
            return;
        }

        float target = 0.9f * (1 - MathF.Exp(-(float)Time.Time / ExpectedSeconds * 2));
        progress.FillAmount = SmoothDamp.Step(progress.FillAmount, target, ref velocity, 0.2f, Time.DeltaTime);
    }

    private IEnumerator Load()
    {
        // The sounds are made on workers while the picture shows; the scene is built once they are ready.
        Task music = GameScene.PrepareSoundsAsync();
        if (ads is not null)
        {
            OpenAdsManager.LoadAd(ads.Admob, Host.MainThread);
            ControlAds.InitAds(this, ads);
        }

        int level = Math.Max(0, new PlayerSettings(Host.Settings).Get(PlayerSettings.Level));
        Run(ControlLoading.LoadBonus(Host.Resources));
        Run(ControlLoading.LoadWords(Host.Resources, () => level));
        yield return Wait.Until(() => music.IsCompleted);
        ready = true;
        if (progress is not null)
        {
            progress.DoFillAmount(1, 0.25f);
            yield return Wait.Seconds(0.3f);
        }

        SceneLoadOperation operation = Host.Scenes.LoadAsync(GameScene.Name);
        operation.AllowSceneActivation = false;
        bool noAds = new PlayerSettings(Host.Settings).IsSet(PlayerSettings.NoAds);
        if (ads is not null && !noAds && level >= GameConfig.after_level && OpenAdsManager.ShowAdIfAvailable(operation))
        {
            Log.Info("<<Admob Mediation>>openadsshow");
        }
        else
        {
            operation.AllowSceneActivation = true;
        }
    }

    // The loaders are quick enough to run to their end in one go.
    private static void Run(IEnumerator loader)
    {
        while (loader.MoveNext())
        {
        }
    }
}
