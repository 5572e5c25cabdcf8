/*
 * Builds the node tree of the word-list panel and its level-complete card, and fills one
 * CanvasGameText with references to the parts. Build creates that object first, passes it through
 * BuildBubble, BuildPraise and BuildCompleteCard, which set their own fields on it, and attaches
 * it to the root at the end. BuildCompleteCard calls BuildGift and shares one UiTint list with it.
 * The template methods wrap factories for slots, word buttons and badges. Much of the tree starts
 * hidden, clear or at zero scale.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.UI;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>
/// The word-list panel of the game screen (level line, title, letter slots, found-word buttons, findable badges,
/// the selection bubble, the praise) and the level-complete card it turns into. Positions hang from the top
/// centre of the screen, y up, in 1080 x 1920 units.
/// </summary>
public static class WordListView
{
    public const int Order = 3;
    public const float SlotSide = 80;
    /// <summary>
    /// Top edge of the complete card, measured from the top of the screen. BuildCompleteCard
    /// subtracts half the height to get the centre, -330 - 410 = -740, so the card covers -330 to
    /// -1150.
    /// </summary>
    public const float CardTop = -330;
    public static readonly Vector2 CardSize = new(920, 820);

    private static readonly Vector2 Top = new(0.5f, 1);

    public static CanvasGameText Build(Node parent, ControlMain? main)
    {
        int level = main?.level ?? 0;
        ColorF ui = ColorSchemes.uiColorByLevel(level);
        ColorF select = ColorSchemes.blockSelectColorByLevel(level);

        var root = new Node("CanvasGameText", parent);
        root.Stretch();
        root.AddComponent<Canvas>().SortingOrder = Order;
        PanelLook.StartHidden(root);
        // Created before it is attached, so that the helpers can fill it and ButtonNext can keep a
        // reference to it; the root receives it once those fields are set.
        var panel = new CanvasGameText { controlMain = main };

        // The level line and the title stand on the chapter picture: white, with a soft shadow.
        Node levelShadow = ViewKit.Child(root, "TextLevelShadow", Top, new Vector2(0, WordListLayout.LevelLineY - 4), new Vector2(700, 64));
        Node levelLine = ViewKit.Child(root, "TextLevel", Top, new Vector2(0, WordListLayout.LevelLineY), new Vector2(700, 64));
        panel.textLevel = PanelLook.LocalLabel(levelLine, "Level", TypeScale.Body, ColorF.White, "1");
        levelLine.AddComponent<TextAlpha>();
        // LocalLabel has to run before this, because the shadow is tied to the Text component
        // found on levelLine. The shadow's node stands 4 units lower than the line.
        PanelLook.ShadowOf(levelShadow, levelLine.GetComponent<Text>()!);

        Node titleShadow = ViewKit.Child(root, "TextGameTipsTextShadow", Top, new Vector2(0, WordListLayout.TitleY - 4), new Vector2(960, WordListLayout.TitleHeight));
        Node title = ViewKit.Child(root, "TextGameTipsText", Top, new Vector2(0, WordListLayout.TitleY), new Vector2(960, WordListLayout.TitleHeight));
        panel.textGameTipsText = ViewKit.Label(title, "", TypeScale.Heading, ColorF.White);
        panel.textGameTipsText.BestFit = true;
        panel.textGameTipsText.Wrap = false;
        PanelLook.ShadowOf(titleShadow, panel.textGameTipsText);

        var buttons = new Node("CanvasGameTextButton", root);
        buttons.Stretch();
        PanelLook.StartHidden(buttons);
        panel.canvasGameTextButton = buttons;

        panel.preComplete = SlotTemplate();
        panel.preButtonComplete = WordButtonTemplate(main);
        panel.preCanRemove = BadgeTemplate(select);

        BuildBubble(root, panel, select);
        BuildPraise(root, panel, main, select);
        // The card covers the stretch where the bubble (-375 to -485) and the praise (-495 to
        // -625) stand, and it is added to the root after both.
        BuildCompleteCard(root, panel, main, ui, select);

        root.AddComponent(panel);
        return panel;
    }

    private static void BuildBubble(Node root, CanvasGameText panel, ColorF select)
    {
        Node bubble = ViewKit.Child(root, "ImageSelect", Top, new Vector2(0, -430), new Vector2(220, 110));
        panel.imageSelect = ViewKit.Box(bubble, select.WithAlpha(0), 55, shadow: true);
        panel.imageSelect.RaycastTarget = false;
        panel.imageSelect.ShadowBlur = 16;
        bubble.AddComponent<UIAlpha>();
        bubble.AddComponent<ImageSelect>();
        var letters = new Node("TextSelect", bubble);
        letters.Stretch();
        panel.textSelect = PanelLook.FadingText(letters, "", TypeScale.Heading, ColorF.White);
        panel.textSelect.Wrap = false;

        // The note that says a bonus word is new or was found before: a small dark tag astride the bubble's top
        // edge, so that it covers neither the letters nor the word list above.
        Node note = ViewKit.Child(bubble, "SelectNote", new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(330, 52));
        // The note is 52 high and centred 4 above the bubble's top edge, so it reaches 30 above
        // that edge and 22 below it.
        ViewKit.Box(note, ViewKit.DarkText.WithAlpha(0.9f), 26).RaycastTarget = false;
        var noteText = new Node("Text", note);
        noteText.Stretch(14, 0, 14, 0);
        panel.textSelectNote = PanelLook.LocalLabel(noteText, CanvasGameText.BonusFoundKey, TypeScale.Caption, ColorF.White);
        PanelLook.StartHidden(note);
        note.AddComponent<CanvasAlpha>();
    }

    private static void BuildPraise(Node root, CanvasGameText panel, ControlMain? main, ColorF select)
    {
        // The banner covers -495 to -625, starting 10 units under the bubble's lower edge at -485.
        // Moving or enlarging either one has to respect that gap.
        Node praise = ViewKit.Child(root, "ImageUnbelievable", Top, new Vector2(0, -560), new Vector2(600, 130));
        Image banner = ViewKit.Box(praise, select, 65, shadow: true);
        banner.RaycastTarget = false;
        IconArt.Add(praise, IconKind.Star, 70).Node.AnchoredPosition = new Vector2(-225, 0);
        IconArt.Add(praise, IconKind.Star, 70).Node.AnchoredPosition = new Vector2(225, 0);
        var words = new Node("Text", praise);
        words.Stretch(90, 0, 90, 0);
        PanelLook.LocalLabel(words, "Win Praise", TypeScale.Title, ColorF.White);
        panel.imageUnbelievable = praise.AddComponent(new ImageAmazing { controlMain = main, image = banner });
    }

    private static void BuildCompleteCard(Node root, CanvasGameText panel, ControlMain? main, ColorF ui, ColorF select)
    {
        Node card = PanelLook.CardWithHeader(root, "CompleteCard", Top, new Vector2(0, CardTop - CardSize.Y / 2), CardSize, ui, out Node header, out Image[] band);
        // Collects the parts drawn in the level's ui colour: the header band here, later the gift
        // disc, the offer button and the Next button. A new part in that colour has to be added to
        // the list to be treated like them. Collect stays out because its colour does not depend
        // on the level.
        var tint = root.AddComponent(new UiTint { controlMain = main });
        tint.images.AddRange(band);
        PanelLook.StartHidden(card);
        card.AddComponent<CanvasAlpha>();
        panel.completeCard = card;

        var headline = new Node("TextLevelComplete", header);
        headline.Stretch(30, 0, 30, 0);
        ViewKit.Label(headline, "", TypeScale.Heading, ColorF.White.WithAlpha(0));
        panel.textLevelComplete = headline.AddComponent(new TextLocalization { key = "Level Complete", insertStrings = new List<string> { "1" } });
        headline.AddComponent<TextAlpha>();
        headline.AddComponent<UIScale>();

        // Card-relative positions: y from the card's top edge.
        Vector2 At(float fromTop) => new(0, fromTop);
        var cardTop = new Vector2(0.5f, 1);

        Node jump = ViewKit.Child(card, "WinWord", cardTop, At(-265), new Vector2(640, 120));
        PanelLook.StartHidden(jump);
        jump.AddComponent<UIAlphaNew>();
        panel.winWord = jump.AddComponent(new ImageLanguageAnimationNew { maxWidth = 560 });
        panel.winWordFollowsBanner = false;

        // Caption, bar and count share the middle of the card with the gift: the bar's frame
        // covers -434 to -486, inside the gift box's -340 to -510. Both groups start unseen, and
        // showing them together would put one over the other.
        Node caption = ViewKit.Child(card, "TextGiftProgress", cardTop, At(-395), new Vector2(760, 50));
        PanelLook.LocalLabel(caption, "Gift Progress", TypeScale.Caption, PanelLook.Muted);
        // LocalLabel was given the opaque colour, so the alpha is cleared afterwards. Otherwise
        // the caption would show at full strength together with the card, leaving TextAlpha
        // nothing to fade in.
        caption.GetComponent<Text>()!.Color = PanelLook.Muted.WithAlpha(0);
        panel.textGiftCaption = caption.AddComponent<TextAlpha>();

        Node frame = ViewKit.Child(card, "ImageProgress1", cardTop, At(-460), new Vector2(640, 52));
        panel.imageProgress1 = ViewKit.Box(frame, PanelLook.Track.WithAlpha(0), 26);
        frame.AddComponent<UIAlpha>();
        // At 624 by 36 inside a frame of 640 by 52, the bar leaves 8 units of track on each side.
        // Both radii, 18 and 26, are half the heights, so the ends stay parallel.
        Node bar = ViewKit.Child(frame, "ImageProgress2", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(624, 36));
        panel.imageProgress2 = ViewKit.Box(bar, select.WithAlpha(0), 18);
        panel.imageProgress2.FillMethod = FillMethod.Horizontal;
        bar.AddComponent<UIAlpha>();
        bar.AddComponent<UIScale>();
        bar.AddComponent(new ImageProgress { ImageProgress1 = bar });

        Node progressText = ViewKit.Child(card, "TextProgress", cardTop, At(-530), new Vector2(300, 60));
        panel.textProgress = PanelLook.FadingText(progressText, "0/10", TypeScale.Body, ViewKit.DarkText);
        progressText.AddComponent<UIScale>();

        BuildGift(card, panel, ui, cardTop, tint);

        // The centre is at -820 + 120 = -700, so the button covers 45 to 195 above the card's
        // bottom edge.
        Node next = ViewKit.Child(card, "ButtonNext", cardTop, At(-CardSize.Y + 120), new Vector2(520, 150));
        Image nextImage = ViewKit.Box(next, ui.WithAlpha(0), 75, shadow: true);
        tint.images.Add(nextImage);
        nextImage.ShadowBlur = 18;
        // Zero scale hides the button, and its fill and label are clear as well, so scale and both
        // alphas have to be raised before it can be seen whole.
        next.LocalScale = Vector3.Zero;
        // Next takes presses only once it has settled; it must not look disabled while it pops in.
        panel.buttonNext = next.AddComponent(new Button { Interactable = false, DisabledTint = ColorF.White });
        next.AddComponent<UIAlpha>();
        next.AddComponent(new ButtonNext { controlMain = main, canvasGameText = panel });
        var nextLabel = new Node("TextNext", next);
        nextLabel.Stretch();
        ViewKit.Label(nextLabel, "", TypeScale.Heading, ColorF.White.WithAlpha(0));
        panel.textNext = nextLabel.AddComponent(new TextLocalization { key = CanvasGameText.NextKey, insertStrings = new List<string> { "1" } });
        nextLabel.AddComponent<TextAlpha>();
    }

    /// <summary>
    /// Fills the gift part of the complete card and stores its pieces in panel. The gift disc and
    /// the offer button are appended to the caller's tint list, so tint must exist before this
    /// call.
    /// </summary>
    private static void BuildGift(Node card, CanvasGameText panel, ColorF ui, Vector2 cardTop, UiTint tint)
    {
        // The box stands between the praise word and the doubling offer without touching either.
        Node gift = ViewKit.Child(card, "Gift", cardTop, new Vector2(0, -425), new Vector2(200, 200));
        PanelLook.StartHidden(gift);
        gift.AddComponent<CanvasAlpha>();
        // The box covers -340 to -510 on the card: 15 units below the praise word, which ends at
        // -325, and 11 above the offer, which begins at -521.
        Node box = ViewKit.Child(gift, "GiftBox", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170));
        Image disc = ViewKit.Box(box, ui, shadow: true);
        disc.Shape = ImageShape.Ellipse;
        tint.images.Add(disc);
        IconArt.Add(box, IconKind.Gift, 105);
        box.LocalScale = Vector3.Zero;
        Node goldBig = ViewKit.Child(gift, "ImageGoldBig", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        panel.imageGoldBig = goldBig;
        ParticleEmitter sparkle = PanelLook.Sparkle(gift, "Sparkle", 40, 700, 26);

        panel.gift = gift.AddComponent(new GiftDisplay { giftBox = box, particleSystems = new[] { sparkle } });

        // Collect and the doubling offer take the Next button's place at the bottom of the card.
        Node buttons = ViewKit.Child(card, "GiftButtons", cardTop, new Vector2(0, -CardSize.Y + 244), new Vector2(10, 10));
        // The parent is a mere 10 by 10 reference point at -576. Collect lands at -576 - 124 =
        // -700, the very centre of Next, so the two must not be shown together. The offer is
        // centred at -566, and its lower edge at -611 leaves 19 units above Collect's top at -630.
        Node collect = ViewKit.Child(buttons, "ButtonCollect", new Vector2(0.5f, 0.5f), new Vector2(0, -124), new Vector2(480, 140));
        ViewKit.Box(collect, ColorSchemes.colorByInteger(0xFFB300).WithAlpha(0), 70, shadow: true);
        collect.LocalScale = Vector3.Zero;
        panel.buttonCollect = collect.AddComponent(new Button { Interactable = false, DisabledTint = ColorF.White });
        collect.AddComponent<UIAlpha>();
        collect.AddComponent<UIScale>();
        var collectLabel = new Node("TextCollect", collect);
        collectLabel.Stretch();
        PanelLook.LocalLabel(collectLabel, "Collect", TypeScale.Heading, ColorF.White);
        panel.textCollect = collectLabel.GetComponent<Text>();
        // Cleared after LocalLabel for the same reason as the gift caption: the label has to start
        // unseen.
        panel.textCollect!.Color = ColorF.White.WithAlpha(0);
        collectLabel.AddComponent<TextAlpha>();

        Node reward = ViewKit.Child(buttons, "ButtonReward", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(420, 90));
        tint.images.Add(ViewKit.Box(reward, ui.WithAlpha(0), 50, shadow: true));
        reward.LocalScale = Vector3.Zero;
        panel.buttonReward = reward.AddComponent(new Button { Interactable = false });
        reward.AddComponent<UIAlpha>();
        reward.AddComponent<UIScale>();
        panel.imageVedio = IconArt.Add(reward, IconKind.Play, 64);
        panel.imageVedio.Node.AnchoredPosition = new Vector2(-150, 0);
        var rewardLabel = new Node("TextReward", reward);
        // The larger left inset makes room for the play icon, which is centred 60 units from the
        // button's left edge (210 - 150).
        rewardLabel.Stretch(90, 0, 20, 0);
        PanelLook.LocalLabel(rewardLabel, "Double Reward", TypeScale.Body, ColorF.White);
        panel.textReward = rewardLabel.GetComponent<Text>();
        panel.textReward!.Color = ColorF.White.WithAlpha(0);
        rewardLabel.AddComponent<TextAlpha>();
    }

    /// <summary>One letter slot: a soft white square, or a clear one on the two light chapter pictures.</summary>
    public static Template SlotTemplate() => new("Complete", () =>
    {
        var cell = new Node("ImageComplete") { SizeDelta = new Vector2(WordListLayout.DefaultCellSize, WordListLayout.DefaultCellSize) };
        Node black = ViewKit.Child(cell, "ImageBlack", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSide, SlotSide));
        Image slot = ViewKit.Box(black, PanelLook.Slot, 16, shadow: true);
        slot.ShadowBlur = 10;
        slot.ShadowOffset = new Vector2(0, -4);
        slot.ShadowColor = new ColorF(0, 0, 0, 0.16f);
        slot.RaycastTarget = false;
        Node white = ViewKit.Child(cell, "ImageWhite", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSide, SlotSide));
        Image clear = ViewKit.Box(white, new ColorF(1, 1, 1, 0.35f), 16);
        clear.RaycastTarget = false;
        // Both squares have the same place and size, so one at a time should be active. The clear
        // one starts switched off, and ImageComplete receives both.
        white.SetActive(false);
        var letter = new Node("TextComplete", cell);
        letter.Stretch();
        Text text = ViewKit.Label(letter, "", TypeScale.Label, ViewKit.DarkText);
        text.Wrap = false;
        cell.AddComponent(new ImageComplete { imageBlack = slot, imageWhite = clear, textComplete = text });
        return cell;
    });

    /// <summary>A found word: a bar in the tile colour with the word's letters over its slots.</summary>
    public static Template WordButtonTemplate(ControlMain? main) => new("ButtonComplete", () =>
    {
        // The bar is 86 high, so centred on a row of 80 unit slots it covers them with 3 units to
        // spare above and below.
        var node = new Node("ButtonComplete") { SizeDelta = new Vector2(300, SlotSide + 6) };
        // The level is read inside the factory, so each run takes the colour of the level at that
        // moment. BadgeTemplate differs: its colour is worked out by the caller beforehand.
        Image bar = ViewKit.Box(node, ColorSchemes.blockNormalColorByLevel(main?.level ?? 0), 20, shadow: true);
        bar.ShadowBlur = 12;
        bar.ShadowOffset = new Vector2(0, -5);
        node.AddComponent(new Button { Interactable = false, Transition = ButtonTransition.None });
        var label = new Node("TextButtonComplete", node);
        label.Stretch();
        Text text = ViewKit.Label(label, "", TypeScale.Label, ColorF.White);
        text.Wrap = false;
        node.AddComponent(new ButtonComplete { controlMain = main, image1 = bar, text = text });
        // The node leaves the factory inactive, so an instance stays out of sight until it is
        // activated.
        node.SetActive(false);
        return node;
    });

    /// <summary>The findable badge: a small dot with the word's length in it, at the word's upper right corner.</summary>
    public static Template BadgeTemplate(ColorF color) => new("CanRemove", () =>
    {
        // Has the same 300 by 86 frame as the word button, so a dot anchored to this frame's
        // corner falls on the corner of a bar of equal size and position.
        var node = new Node("CanRemove") { SizeDelta = new Vector2(300, SlotSide + 6) };
        // Both offsets are negative, which moves the dot's centre MarkInset inward from the right
        // and top edges.
        Node dot = ViewKit.Child(node, "Dot", new Vector2(1, 1), new Vector2(-WordListLayout.MarkInset, -WordListLayout.MarkInset), new Vector2(WordListLayout.MarkSize, WordListLayout.MarkSize));
        Image image = ViewKit.Box(dot, color.WithAlpha(0), shadow: true);
        image.Shape = ImageShape.Ellipse;
        image.ShadowBlur = 6;
        image.ShadowOffset = new Vector2(0, -2);
        image.RaycastTarget = false;
        dot.AddComponent<UIAlpha>();
        Node digits = new Node("TextLength", dot).Stretched();
        Text length = ViewKit.Label(digits, "", TypeScale.Mark, ColorF.White.WithAlpha(0));
        length.Wrap = false;
        TextAlpha lengthAlpha = digits.AddComponent<TextAlpha>();
        // Dot and digits both start clear and fade separately, through UIAlpha and TextAlpha; a
        // badge with just one of them raised would be half visible.
        node.AddComponent(new ImageCanRemove { image = image, text = length, textAlpha = lengthAlpha });
        node.SetActive(false);
        return node;
    });
}
