using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.UI;

namespace Trelva.Game.Scenes;

/// <summary>The soft band the bottom buttons stand on; it grows when a banner takes the screen's bottom edge.</summary>
public static class BottomBarView
{
    public const int Order = 2;
    public const float Height = 250;

    /// <summary>The play area's width: the band's rounded top corners stay inside it in a wide window.</summary>
    public const float Width = 1080;

    public static CanvasImagesBottom Build(Scene scene)
    {
        Node root = ViewKit.Screen("CanvasImagesBottom", Order, hidden: true);
        root.AddComponent<CanvasAlpha>();
        Node band = ViewKit.Child(root, "ImageBottom", new Vector2(0.5f, 0), new Vector2(0, Height / 2 - 40), new Vector2(Width, Height + 80));
        Image image = ViewKit.Box(band, new ColorF(1, 1, 1, 0.16f), 60);
        image.RaycastTarget = false;
        CanvasImagesBottom bar = root.AddComponent<CanvasImagesBottom>();
        bar.ImageBottom = band;
        scene.Add(root);
        return bar;
    }
}
