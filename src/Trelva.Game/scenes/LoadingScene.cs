using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Game.Economy;

namespace Trelva.Game.Scenes;

/// <summary>
/// The short loading step before play: the chapter picture shows at once, the content loaders run, and the game
/// scene is built and activated, taking the same picture over.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build(Scene scene, BackgroundPictures pictures)
    {
        LoadingBackground background = BackgroundView.BuildLoading(scene, pictures);
        background.Node.AddComponent<LoadingStep>();
    }
}
