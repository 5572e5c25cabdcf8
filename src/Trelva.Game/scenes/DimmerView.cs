using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Panels;

namespace Trelva.Game.Scenes;

/// <summary>The two full-screen dimmers: behind message boxes, and behind the guides and the check-in.</summary>
public static class DimmerView
{
    public static readonly ColorF Shade = new(0, 0, 0, 0.6f);

    public static CanvasBlack BuildBlack(Scene scene) => Build(scene, "CanvasBlack").AddComponent<CanvasBlack>();

    public static CanvasBlack2 BuildBlack2(Scene scene) => Build(scene, "CanvasBlack2").AddComponent<CanvasBlack2>();

    private static Node Build(Scene scene, string name)
    {
        Node node = ViewKit.Screen(name, -1, hidden: true);

        // It catches every touch while shown, so nothing behind a box can be pressed.
        node.AddComponent<Image>().Color = Shade;

        // In a window wider than the play area the shade covers the sides too, or the box would stand in a bright column.
        node.AddComponent<BeyondPlayArea>();
        scene.Add(node);
        return node;
    }
}
