/*
 * Builds the round corner button on a hidden full-screen canvas and returns its controller. The
 * button starts with the gear, whose texture is kept as the settings picture, while the back arrow
 * is painted up front, so CanvasButtonBack holds both.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.UI;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>The corner button at the top left: a circle in the UI colour with the gear (settings) or the back arrow.</summary>
public static class CornerButtonView
{
    public const int Order = 100;
    public const float Size = 120;

    public static CanvasButtonBack Build(Node parent, ControlMain? main)
    {
        var root = new Node("CanvasButtonBack", parent);
        root.Stretch();
        root.AddComponent<Canvas>().SortingOrder = -1;
        PanelLook.StartHidden(root);
        root.AddComponent<CanvasAlpha>();
        // The offset is half the size plus 40, so the circle's edge stands 40 from the top and
        // left edges.
        Button button = PanelLook.RoundButton(root, "ButtonBack", new Vector2(0, 1), new Vector2(40 + Size / 2, -40 - Size / 2), Size, ColorSchemes.uiColorByLevel(main?.level ?? 0), IconKind.Gear);
        // Relies on the icon being the button's first child.
        Image icon = button.Node.Children[0].GetComponent<Image>()!;
        return root.AddComponent(new CanvasButtonBack
        {
            control = main,
            buttonBack = button,
            realButton = icon,
            backSprite = IconArt.Paint(IconKind.Back),
            settingSprite = icon.Texture,
        });
    }
}
