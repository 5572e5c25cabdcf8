/*
 * Builds the start screen as a hidden node tree and returns the CanvasMain that controls it. Build
 * lays out the logo card, the level and map pills and the round settings button with its mark,
 * then hands those references to CanvasMain before the root joins the scene. No click handlers are
 * attached here, and the level label holds only a starting text.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>The start screen: the game's name, the level button and the settings button.</summary>
public static class CanvasMainView
{
    public const int Order = 2;

    public static CanvasMain Build(Scene scene, ColorF uiColor)
    {
        Node root = ViewKit.Screen("CanvasMain", Order, hidden: true);
        var top = new Vector2(0.5f, 1);
        var centre = new Vector2(0.5f, 0.5f);

        Node logo = ViewKit.Child(root, "ImageLogo", centre, new Vector2(0, 330), new Vector2(860, 300));
        ViewKit.Box(logo, ColorF.White.WithAlpha(0.94f), 64, shadow: true);
        Node title = ViewKit.Child(logo, "Title", centre, new Vector2(0, 30), new Vector2(800, 170));
        ViewKit.Label(title, "Trelva", TypeScale.Display, uiColor);
        Node subtitle = ViewKit.Child(logo, "Subtitle", centre, new Vector2(0, -85), new Vector2(800, 60));
        ViewKit.Label(subtitle, "WORD PUZZLE", TypeScale.Body, ViewKit.DarkText.WithAlpha(0.7f));

        Button level = ViewKit.Pill(root, "ButtonLevel", centre, new Vector2(0, -260), new Vector2(560, 150), uiColor, "Level 1", TypeScale.Heading);
        Node settingsNode = ViewKit.Child(root, "ButtonSetting", top, new Vector2(-440, -110), new Vector2(120, 120));
        ViewKit.Box(settingsNode, uiColor, 60, shadow: true).Shape = ImageShape.Ellipse;
        Node gear = ViewKit.Child(settingsNode, "Gear", centre, Vector2.Zero, new Vector2(56, 56));
        Image gearImage = ViewKit.Box(gear, ColorF.White);
        // The gear is drawn as a plain ring: 56 across with a 14-wide band, which leaves a 28-wide
        // hole.
        gearImage.Shape = ImageShape.Ring;
        gearImage.RingWidth = 14;
        gearImage.RaycastTarget = false;
        Button settings = settingsNode.AddComponent<Button>();

        Button map = PanelLook.LocalPill(root, "ButtonLevelMap", centre, new Vector2(0, -450), new Vector2(440, 120), uiColor, "Level Map", TypeScale.Label);

        Node isNew = ViewKit.Child(settingsNode, "ImageNew", new Vector2(1, 1), new Vector2(-12, -12), new Vector2(28, 28));
        // Alpha 0 keeps the mark invisible while it still exists, so showing it takes only a
        // change of colour.
        Image newMark = ViewKit.Box(isNew, ColorF.White.WithAlpha(0));
        newMark.Shape = ImageShape.Ellipse;

        CanvasMain canvasMain = root.AddComponent<CanvasMain>();
        canvasMain.imageLogo = logo;
        canvasMain.buttonLevel = level;
        // The label is looked up by the child name Text, so the field is left null if the pill has
        // no such child or that child has no Text component.
        canvasMain.buttonLevelText = level.Node.Find("Text")?.GetComponent<Text>();
        canvasMain.buttonSetting = settings;
        canvasMain.buttonLevelMap = map;
        canvasMain.imageNew = newMark;
        scene.Add(root);
        return canvasMain;
    }
}
