/*
 * Builds the level map's node tree and wires it to its behaviours. Build lays out the backdrop,
 * title, close button and masked viewport, then gives CanvasLevel an empty plane and two
 * templates, one for rows and one for chapter views. The view template calls ChapterView, which
 * uses LevelButton for each level and starts with empty texts and mostly transparent icons. The UI
 * colour and icon textures are fixed when Build runs and shared by the views its template makes.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.LevelMap;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>
/// The level map (not drawn until opened): a soft full-screen backdrop, the title with a close button, and the
/// masked, scrolling plane of chapter rows. A chapter view is a header band in the UI colour (name, level range,
/// chapter reward, lock or medal) over a white sheet of ten level buttons.
/// </summary>
public static class LevelMapView
{
    /// <summary>
    /// The title and close button are centred at half this height and the viewport is inset by all
    /// of it, so they move together.
    /// </summary>
    public const float HeaderHeight = 240;
    public const float ViewWidth = 980;
    public const float LevelButtonHeight = 88;
    /// <summary>
    /// Measured from top to top: less the button height of 88, it leaves a gap of 12.
    /// </summary>
    public const float LevelButtonStep = 100;
    private static readonly ColorF CurrentGlow = new(1f, 0.76f, 0.16f, 1);

    /// <summary>
    /// Row and View are the same template objects that Map holds.
    /// </summary>
    public sealed record Built(CanvasLevel Map, Button Close, Node Viewport, Node Plane, Template Row, Template View);

    public static Built Build(Scene scene, ControlMain? main)
    {
        // Without a controller the colour for level 0 is used. It is read once, so a later level
        // change does not recolour this tree.
        ColorF ui = ColorSchemes.uiColorByLevel(main?.level ?? 0);
        Node root = ViewKit.Screen("CanvasLevel", -1);
        Image backdrop = root.AddComponent<Image>();
        backdrop.Shape = ImageShape.VerticalGradient;
        backdrop.Color = new ColorF(0.95f, 0.96f, 0.98f, 1);
        // Only a fifth of each UI colour channel is added to a light grey, so the gradient stays
        // pale: red runs from 0.75 to 0.95.
        backdrop.Color2 = new ColorF(0.75f + ui.R * 0.2f, 0.77f + ui.G * 0.2f, 0.8f + ui.B * 0.2f, 1);

        Node title = ViewKit.Child(root, "Title", new Vector2(0.5f, 1), new Vector2(0, -HeaderHeight / 2), new Vector2(700, 120));
        PanelLook.HeaderLabel(title, "Level Map", TypeScale.Title, ViewKit.DarkText);
        Button close = PanelLook.RoundButton(root, "ButtonClose", new Vector2(1, 1), new Vector2(-100, -HeaderHeight / 2), 110, ui, IconKind.Close);

        Node viewport = new("Viewport", root);
        viewport.Stretch(0, 30, 0, HeaderHeight);
        // Clear, and hidden by the mask setting below too, so the viewport draws nothing of its
        // own.
        viewport.AddComponent(new Image { Color = ColorF.White.WithAlpha(0) });
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        viewport.AddComponent<CanvasGroup>();
        var plane = new Node("ImagePlane", viewport);
        plane.SetAnchors(new Vector2(0.5f, 0.5f));
        plane.Pivot = new Vector2(0.5f, 0.5f);
        // The height starts at 0, as no rows are added here.
        plane.SizeDelta = new Vector2(ViewWidth + 20, 0);
        ScrollView scroll = viewport.AddComponent(new ScrollView { Content = plane });

        // Painted once for all chapter views. These pictures carry no IconResolution, so they stay
        // at the default 128 pixels however large they are shown.
        var icons = new Icons(IconArt.Paint(IconKind.Lock), IconArt.Paint(IconKind.Star), IconArt.Paint(IconKind.Coin));
        var row = new Template("ChapterControl", () => new Node("ChapterControl"));
        var view = new Template("ImageChapter", () => ChapterView(main, ui, icons));
        CanvasLevel map = root.AddComponent(new CanvasLevel
        {
            controlMain = main,
            chapterControl = row,
            imageChapter = view,
            imagePlane = plane,
            rect = viewport,
            scroll = scroll,
        });
        // Set before the tree joins the scene, so the map enters it already at its hidden scale.
        root.LocalScale = new Vector3(CanvasLevel.HiddenScale, CanvasLevel.HiddenScale, 1);
        scene.Add(root);
        return new Built(map, close, viewport, plane, row, view);
    }

    private sealed record Icons(TextureData Lock, TextureData Medal, TextureData Coin);

    /// <summary>
    /// Makes one collapsed chapter view with no parent; whoever asks the template for it must place
    /// it.
    /// </summary>
    private static Node ChapterView(ControlMain? main, ColorF ui, Icons icons)
    {
        var node = new Node("ImageChapter") { SizeDelta = new Vector2(ViewWidth, ImageChapter.CollapsedHeight) };
        Image sheet = ViewKit.Box(node, ColorF.White, 44, shadow: true);
        sheet.ShadowBlur = 18;
        sheet.ShadowOffset = new Vector2(0, -6);
        node.AddComponent<Mask>();

        // The header fills the whole collapsed height, so a collapsed view is just its header.
        Node header = Top(node, "ButtonChapter", 0, new Vector2(ViewWidth, ImageChapter.CollapsedHeight));
        ViewKit.Box(header, ui, 44);
        header.AddComponent<Button>();
        Node name = Left(header, "TextChapter", 50, 22, new Vector2(560, 80));
        ViewKit.Label(name, "", TypeScale.Label, ColorF.White).Alignment = TextAnchor.MiddleLeft;
        Node range = Left(header, "TextChapterNo", 50, -48, new Vector2(560, 56));
        ViewKit.Label(range, "", TypeScale.Caption, ColorF.White.WithAlpha(0.85f), bold: false).Alignment = TextAnchor.MiddleLeft;
        // Lock and medal sit on the same spot and both start transparent, so only one should be
        // made visible at a time.
        Icon(header, "ImageUnlock", icons.Lock, new Vector2(-90, 0), 84);
        Icon(header, "ImageMedal", icons.Medal, new Vector2(-90, 0), 84);
        // Icon creates images with alpha 0; the coin is made visible at once.
        Icon(header, "ImageCoin", icons.Coin, new Vector2(-250, 0), 64).Color = ColorF.White;
        Node coins = ViewKit.Child(header, "TextCoins", new Vector2(1, 0.5f), new Vector2(-180, 0), new Vector2(90, 60));
        ViewKit.Label(coins, "", TypeScale.Body, ColorF.White).Alignment = TextAnchor.MiddleLeft;
        coins.AddComponent<ChapterCoins>();

        // What the expanded view adds below the header.
        float sheetHeight = ImageChapter.ExpandedHeight - ImageChapter.CollapsedHeight;
        Node levels = Top(node, "ImageBackgrounds", -ImageChapter.CollapsedHeight, new Vector2(ViewWidth, sheetHeight));
        // Ten buttons need 20 + 9 * 100 + 88 = 1008 units, so check a new step or button height
        // against the sheet's height.
        for (int k = 0; k < ImageChapter.Levels; k++)
        {
            LevelButton(levels, k, ui, icons);
        }

        // Matches the collapsed height the view starts with.
        levels.SetActive(false);
        node.AddComponent(new ImageChapter { controlMain = main, control = main });
        return node;
    }

    private static void LevelButton(Node levels, int k, ColorF ui, Icons icons)
    {
        Node button = Top(levels, "ButtonLevel" + k, -20 - LevelButtonStep * k, new Vector2(ViewWidth - 80, LevelButtonHeight));
        // A clear box on the button's own node; the halo, face and lock have RaycastTarget off and
        // do not take presses.
        ViewKit.Box(button, ColorF.White.WithAlpha(0));

        // The current level's halo: a gold rim just outside the face that pulses.
        var current = new Node("ImageCurrent", button);
        // Negative insets push the halo 9 units past each edge. Its corner radius grows by the
        // same 9, from 44 to 53, which keeps the rim even. It is added before the face so that the
        // face covers its middle.
        current.Stretch(-9, -9, -9, -9);
        current.AddComponent(new Image { Color = CurrentGlow.WithAlpha(0), CornerRadius = LevelButtonHeight / 2 + 9, RaycastTarget = false });
        var faceNode = new Node("Face", button);
        faceNode.Stretch();
        Image face = ViewKit.Box(faceNode, ui, LevelButtonHeight / 2);
        face.RaycastTarget = false;
        Node text = Left(button, "Text", 44, 0, new Vector2(ViewWidth - 260, LevelButtonHeight));
        Text label = ViewKit.Label(text, "", TypeScale.Body, ColorF.White);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Wrap = false;
        label.BestFit = true;
        Icon(button, "ImageUnlock", icons.Lock, new Vector2(-60, 0), 56);
        // The node's own box is clear, so the button is pointed at the visible face.
        button.AddComponent(new Button { TargetGraphic = face });
        button.AddComponent<ButtonCurrent>();
    }

    /// <summary>
    /// Here y is the offset of the node's top edge from the parent's top, negative going down. The
    /// position is set again after the pivot so that it holds for the new pivot.
    /// </summary>
    private static Node Top(Node parent, string name, float y, Vector2 size)
    {
        Node node = ViewKit.Child(parent, name, new Vector2(0.5f, 1), new Vector2(0, y), size);
        node.Pivot = new Vector2(0.5f, 1);
        node.AnchoredPosition = new Vector2(0, y);
        return node;
    }

    private static Node Left(Node parent, string name, float x, float y, Vector2 size)
    {
        // Callers give the left edge while the node is placed by its middle, so half the width is
        // added: 50 with a width of 560 becomes 330.
        Node node = ViewKit.Child(parent, name, new Vector2(0, 0.5f), new Vector2(x + size.X / 2, y), size);
        return node;
    }

    /// <summary>
    /// Positions are measured from the middle of the parent's right edge, so a negative x moves
    /// inward. The image stays invisible until its colour's alpha is raised.
    /// </summary>
    private static Image Icon(Node parent, string name, TextureData texture, Vector2 position, float size)
    {
        Node node = ViewKit.Child(parent, name, new Vector2(1, 0.5f), position, new Vector2(size, size));
        return node.AddComponent(new Image { Texture = texture, Color = ColorF.White.WithAlpha(0), RaycastTarget = false });
    }
}
