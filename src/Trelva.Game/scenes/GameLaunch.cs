using Trelva.Engine;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Scenes;

/// <summary>Puts the game on a host: the loading step first, then the game scene.</summary>
public static class GameLaunch
{
    public static BackgroundPictures Start(GameHost host, GameSetup setup)
    {
        ProcessState.Reset();
        Install(setup);
        Settings.NotificationAndroid.Manager = setup.NotificationService;
        if (setup.LevelJump is int jump && jump > 0)
        {
            new PlayerSettings(host.Settings).Set(PlayerSettings.Level, jump - 1);
        }

        var size = host.Screen.UiSize;
        BackgroundPictures pictures = BackgroundPictures.ForUiSize(size.X, size.Y);
        host.Scenes.Register(LoadingScene.Name, scene => LoadingScene.Build(scene, pictures, setup));
        host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, setup));
        host.Scenes.Load(LoadingScene.Name);
        return pictures;
    }

    // The run's own decisions; what the setup leaves open stays as the run has it.
    private static void Install(GameSetup setup)
    {
        RunContext run = RunContext.Current;
        run.ContentLogSink = setup.ContentLog ?? run.ContentLogSink;
        run.JavaRuntime = setup.JavaRuntime ?? run.JavaRuntime;
        run.Localization = setup.Localization ?? run.Localization;
        if (setup.Language is not null)
        {
            ControlLoading.SetLanguageOverride(setup.Language);
        }
    }
}
