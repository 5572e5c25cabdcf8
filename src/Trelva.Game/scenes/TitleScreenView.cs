/*
 * Builds the card that shows a level's title, hung from a root canvas that starts hidden. Build
 * colours the band from the level, puts an empty title text in the card and wires two components
 * together: TextGameTips on the card, which starts at zero scale, and CanvasGameTips on the root,
 * which is returned holding both TextGameTips and the title text.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.UI;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>The level-title screen: the level's title on a white card in the middle, popping in and sliding away.</summary>
public static class TitleScreenView
{
    public const int Order = 2;

    public static CanvasGameTips Build(Node parent, ControlMain? main)
    {
        // Without a ControlMain the level counts as 0, so the screen can still be built.
        ColorF ui = ColorSchemes.uiColorByLevel(main?.level ?? 0);
        var root = new Node("CanvasGameTips", parent);
        root.Stretch();
        root.AddComponent<Canvas>().SortingOrder = Order;
        PanelLook.StartHidden(root);
        root.AddComponent<CanvasAlpha>();

        Node card = ViewKit.Child(root, "TextGameTips", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(900, 260));
        // The radius of 130 is half the card's height of 260, which turns its ends into half
        // circles.
        Image image = ViewKit.Box(card, PanelLook.Card, 130, shadow: true);
        image.ShadowBlur = 40;
        image.ShadowOffset = new Vector2(0, -14);
        image.ShadowColor = new ColorF(0, 0, 0, 0.22f);
        image.RaycastTarget = false;
        Node band = ViewKit.Child(card, "Band", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 12));
        root.AddComponent(new UiTint { controlMain = main, images = { ViewKit.Box(band, ui, 7) } });
        var label = new Node("Title", card);
        label.Stretch(60, 50, 60, 24);
        Text title = ViewKit.Label(label, "", TypeScale.Title, ViewKit.DarkText);
        title.BestFit = true;
        title.MinFontSize = 40;
        title.LineSpacing = 0.95f;

        // The title text sits on the card's child; the card itself carries the motion.
        var tips = card.AddComponent(new TextGameTips { p = new Vector3(0, 120, 0) });
        card.AddComponent<UIScaleTwo>();
        card.LocalScale = Vector3.Zero;
        var screen = root.AddComponent(new CanvasGameTips { textGameTips = tips });
        screen.titleText = title;
        return screen;
    }
}
