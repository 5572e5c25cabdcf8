using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Economy;

namespace Trelva.Game.Scenes;

/// <summary>The background panel behind every screen, and the loading step's picture holder.</summary>
public static class BackgroundView
{
    public const int Order = 0;

    public static CanvasBackground Build(Scene scene, BackgroundPictures pictures)
    {
        Node node = ViewKit.Screen("CanvasBackground", Order);

        // A calm fill under the picture while the first one fades in.
        Image fill = node.AddComponent<Image>();
        fill.Color = new ColorF(0.93f, 0.94f, 0.97f, 1);
        fill.RaycastTarget = false;
        node.AddComponent<BeyondPlayArea>();
        CanvasBackground background = node.AddComponent<CanvasBackground>();
        background.pictures = pictures;
        scene.Add(node);
        return background;
    }

    /// <summary>The holder the game's background panel takes the picture over from.</summary>
    public static LoadingBackground BuildLoading(Scene scene, BackgroundPictures pictures)
    {
        Node node = ViewKit.Screen(LoadingBackground.NodeName, Order);
        LoadingBackground loading = node.AddComponent<LoadingBackground>();
        loading.pictures = pictures;
        scene.Add(node);
        return loading;
    }
}
