using Trelva.Engine;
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
}
