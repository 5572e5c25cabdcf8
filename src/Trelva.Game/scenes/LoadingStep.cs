using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Timing;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>Runs the loading step: picture, loaders, then the game scene.</summary>
public sealed class LoadingStep : Behaviour
{
    private SceneLoadOperation? operation;

    protected override void Start()
    {
        LoadingBackground? background = GetComponent<LoadingBackground>();
        background?.SetBackground();
        Host.Scenes.KeepAcrossScenes(Node);
        StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        // The music is made on a worker while the picture shows; the scene is built once it is ready.
        Task music = GameScene.DefaultSounds.PrepareMusicAsync();
        int level = Math.Max(0, Host.Settings.GetInt(PlayerSettings.Level, 0));
        Run(ControlLoading.LoadBonus(Host.Resources));
        Run(ControlLoading.LoadWords(Host.Resources, () => level));
        yield return Wait.Until(() => music.IsCompleted);
        operation = Host.Scenes.LoadAsync(GameScene.Name);
    }

    // The loaders are quick enough to run to their end in one go.
    private static void Run(IEnumerator loader)
    {
        while (loader.MoveNext())
        {
        }
    }
}
