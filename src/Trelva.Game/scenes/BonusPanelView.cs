/*
 * Builds the bonus-word pieces as node trees in code: a hidden full-screen panel, the round
 * in-game button and two templates for list entries and flying letters. Build lays out the dimmer
 * and the card, hands the nodes and images to a CanvasBonusWord as it goes, and attaches that
 * component to the root last. The game's button and the panel's inner one both come from
 * BonusRing, so their rings look alike. Colours follow the level in ControlMain.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;
using Trelva.Game.Panels;
using Trelva.Game.Session.Tiles;
using Trelva.Game.Shell;
using Trelva.Game.UI;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>
/// The bonus-words panel (its own dimmer, a card with the list, the next reward and the progress ring), the game
/// screen's bonus button with its ring, and the flying letter of a bonus word.
/// </summary>
public static class BonusPanelView
{
    public const float ButtonSize = 150;
    public const float RingWidth = 12;

    /// <summary>
    /// Returns the panel already parented but hidden. A null main is accepted: the colours are then
    /// those of level 0 and the list entries carry no controller.
    /// </summary>
    public static CanvasBonusWord Build(Node parent, ControlMain? main)
    {
        int level = main?.level ?? 0;
        ColorF ui = ColorSchemes.uiColorByLevel(level);
        ColorF select = ColorSchemes.blockSelectColorByLevel(level);

        var root = new Node("CanvasBonusWord", parent);
        root.Stretch();
        root.AddComponent<Canvas>().SortingOrder = CanvasBonusWord.Order;
        PanelLook.StartHidden(root);
        root.AddComponent<CanvasAlpha>();
        // Created loose and attached only at the end, so its node and image references are filled
        // in before anything can find it on the root.
        var panel = new CanvasBonusWord { controlMain = main };

        var shade = new Node("Shade", root);
        shade.Stretch();
        shade.AddComponent(new Image { Color = DimmerView.Shade });
        // Its fit replaces the stretch above with centred anchors and an explicit size that covers
        // the window, and repeats in LateUpdate, so a resized window stays covered.
        shade.AddComponent<BeyondPlayArea>();
        shade.AddComponent<Button>().Transition = ButtonTransition.None;

        Node box = PanelLook.CardWithHeader(root, "ImageBonusBox", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(1046, CanvasBonusWord.BoxHeight), ui, out Node header);
        box.LocalScale = new Vector3(0.0001f, 0.0001f, 0.0001f);
        box.AddComponent<UIScale>();
        panel.imageBonusBox = box;
        panel.imageBonusBoxBg = header.GetComponent<Image>();
        var title = new Node("Title", header);
        // Clear of the close button (96 wide, its centre 80 from the edge) on both sides, so the title stays centred.
        title.Stretch(PanelLook.CloseButtonClearance, 0, PanelLook.CloseButtonClearance, 0);
        PanelLook.HeaderLabel(title, "Bonus Words", TypeScale.Heading, ColorF.White);
        panel.buttonBonusClose = PanelLook.RoundButton(header, "ButtonBonusClose", new Vector2(1, 0.5f), new Vector2(-80, 0), 96, new ColorF(1, 1, 1, 0.25f), IconKind.Close);

        Node explain = ViewKit.Child(box, "Explain", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(940, 60));
        PanelLook.LocalLabel(explain, "Bonus Words Text", TypeScale.Caption, PanelLook.Muted);
        explain.GetComponent<Text>()!.BestFit = true;

        // The list scrolls inside a masked window.
        Node window = ViewKit.Child(box, "Window", new Vector2(0.5f, 1), new Vector2(0, -255 - 195), new Vector2(960, 390));
        window.AddComponent(new Image { Color = new ColorF(0.95f, 0.96f, 0.98f, 1), CornerRadius = 28 });
        window.AddComponent<Mask>();
        // Anchor and pivot are both at the top, so a taller list grows downwards and its first row
        // stays put. It starts at the window's own height of 390, which leaves nothing to scroll,
        // and is 10 narrower on either side (940 in 960).
        var content = new Node("TextBonusWords", window);
        content.SetAnchors(new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(940, 390);
        window.AddComponent(new ScrollView { Content = content, Horizontal = false });
        panel.textBonusWords = content;
        panel.textWordButton = EntryTemplate(main, ui);
        Node none = ViewKit.Child(window, "TextNone", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 80));
        PanelLook.LocalLabel(none, "Bonus None Yet", TypeScale.Body, PanelLook.Muted);
        panel.textNone = none;

        // The panel's own progress toward the next reward, over the reward line.
        Node track = ViewKit.Child(box, "ProgressTrack", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(760, 36));
        ViewKit.Box(track, PanelLook.Track, 18).RaycastTarget = false;
        // Same size as the track, so a fill amount of 1 covers it exactly; the radius of 18 is
        // half the height of 36, which rounds the ends fully.
        Node bar = ViewKit.Child(track, "ImageProgress1", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 36));
        Image barFill = ViewKit.Box(bar, select, 18);
        barFill.FillMethod = FillMethod.Horizontal;
        barFill.FillAmount = 0;
        barFill.RaycastTarget = false;
        panel.imageProgress = barFill;
        panel.imageProgress1 = bar;

        // The row is laid out around the coin without overlap: the label spans -370 to 190 and is
        // right-aligned, the coin covers 205 to 275, and the amount runs from 280 to 420 and is
        // left-aligned, so both texts stay close to the coin.
        Node reward = ViewKit.Child(box, "NextReward", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(900, 80));
        Node rewardLabel = ViewKit.Child(reward, "Label", new Vector2(0.5f, 0.5f), new Vector2(-90, 0), new Vector2(560, 80));
        PanelLook.LocalLabel(rewardLabel, "Bonus Next Reward", TypeScale.Body, ViewKit.DarkText);
        rewardLabel.GetComponent<Text>()!.Alignment = TextAnchor.MiddleRight;
        IconArt.Add(reward, IconKind.Coin, 70).Node.AnchoredPosition = new Vector2(240, 0);
        Node gold = ViewKit.Child(reward, "TextBonusGold", new Vector2(0.5f, 0.5f), new Vector2(350, 0), new Vector2(140, 80));
        panel.textBonusGold = ViewKit.Label(gold, "10", TypeScale.Label, ViewKit.DarkText);
        panel.textBonusGold.Alignment = TextAnchor.MiddleLeft;

        // The inner progress button lands over the game screen's bonus button.
        Node inner = BonusRing(root, "ButtonBounsWord2", ui, select, out Image innerFill);
        panel.buttonBounsWord2 = inner.AddComponent(new ButtonBounsWord2 { imageProgress = innerFill, ImageProgress = innerFill.Node });

        root.AddComponent(panel);
        return panel;
    }

    /// <summary>The game screen's bonus button: a round button with a star and a ring that fills toward the next reward.</summary>
    public static ButtonBonusWord BuildButton(Node parent, Vector2 anchor, Vector2 position, ControlMain? main)
    {
        int level = main?.level ?? 0;
        Node node = BonusRing(parent, "ButtonBonusWord", ColorSchemes.uiColorByLevel(level), ColorSchemes.blockSelectColorByLevel(level), out Image fill);
        node.SetAnchors(anchor);
        node.AnchoredPosition = position;
        ParticleEmitter burst = PanelLook.Sparkle(node, "ParticleSystemBonus", 24, 500, 22);
        return node.AddComponent(new ButtonBonusWord
        {
            imageProgress = fill,
            ImageProgress = fill.Node,
            ParticleSystemBonus = burst,
            images = new[] { node },
        });
    }

    /// <summary>The flying copy of a tile's letter (the tile sets its letter, scale and target).</summary>
    public static Template FlyingLetterTemplate() => new("TextBonus", () =>
    {
        var node = new Node("TextBonus") { SizeDelta = new Vector2(130, 130) };
        node.SetAnchors(new Vector2(0.5f, 0.5f));
        Text text = ViewKit.Label(node, "", TypeScale.Title, ColorF.White);
        text.Wrap = false;
        node.AddComponent<TextBonus>();
        return node;
    });

    /// <summary>
    /// Stacks a disc, a faint full ring, the progress ring and a star, in that order, and hands
    /// back the progress image through fill so callers can drive it. Being 14 smaller than the
    /// button, the rings are 136 across and leave a 7-wide rim of the disc outside them.
    /// </summary>
    private static Node BonusRing(Node parent, string name, ColorF ui, ColorF select, out Image fill)
    {
        Node node = ViewKit.Child(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        Image disc = ViewKit.Box(node, ui, shadow: true);
        disc.Shape = ImageShape.Ellipse;
        disc.ShadowBlur = 14;
        disc.ShadowOffset = new Vector2(0, -6);
        node.AddComponent<Button>();
        Node track = ViewKit.Child(node, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize - 14, ButtonSize - 14));
        track.AddComponent(new Image { Shape = ImageShape.Ring, RingWidth = RingWidth, Color = new ColorF(1, 1, 1, 0.3f), RaycastTarget = false });
        Node ring = ViewKit.Child(node, "ImageProgress", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize - 14, ButtonSize - 14));
        // Starts empty over the translucent track, which shows the part still to fill. Both rings
        // ignore touches, so they do not take taps meant for the button.
        fill = ring.AddComponent(new Image { Shape = ImageShape.Ring, RingWidth = RingWidth, Color = select, FillAmount = 0, RaycastTarget = false });
        IconArt.Add(node, IconKind.Star, ButtonSize * 0.46f);
        return node;
    }

    /// <summary>
    /// The lambda captures main and ui, so entries made later keep the controller and the colour of
    /// the level at which the panel was built.
    /// </summary>
    private static Template EntryTemplate(ControlMain? main, ColorF ui) => new("TextWordButton", () =>
    {
        var node = new Node("ButtonTextWord") { SizeDelta = new Vector2(280, 86) };
        ViewKit.Box(node, ui, 43);
        node.AddComponent<Button>();
        // A magnifier at the chip's end says what a tap does: it looks the word up.
        var label = new Node("TextWord", node);
        // Of the chip's 280 width, 20 is kept free on the left and 70 on the right. The magnifier,
        // 40 wide and centred 48 from the right edge, covers 28 to 68 there, so the word ends 2
        // short of it.
        label.Stretch(20, 0, 70, 0);
        Image look = IconArt.Add(node, IconKind.Magnifier, 40, ColorF.White.WithAlpha(0.85f), "LookUp");
        look.Node.SetAnchors(new Vector2(1, 0.5f));
        look.Node.AnchoredPosition = new Vector2(-48, 0);
        Text text = ViewKit.Label(label, "", TypeScale.Body, ColorF.White);
        text.BestFit = true;
        text.Wrap = false;
        node.AddComponent(new ButtonTextWord { controlMain = main, TextWord = text });
        // Entries come out inactive, so whoever makes one has to activate it before it shows.
        node.SetActive(false);
        return node;
    });
}
