/*
 * Builds, in code, the node trees of the ad layer and wires them to one HouseAdOverlay. Build
 * makes the layer and the overlay, then passes both to BuildBanner, BuildFullScreen and
 * BuildConsent, which hang their subtrees under the layer and store in the overlay's fields the
 * nodes it works with. Those three subtrees are left inactive, so nothing shows until they are
 * switched on, while the buttons report back through the overlay's methods. Cover stands apart: it
 * returns a template with its own tree and touches no overlay.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Ads;
using Trelva.Platform.Ads;

namespace Trelva.Game.Scenes;

/// <summary>
/// The window's ad layer, above every screen of the game (order 900): the bottom banner, the full-screen house ads
/// (three designs, a close button, a video countdown) and the consent form. It is kept across scenes.
/// </summary>
public static class AdOverlayView
{
    /// <summary>
    /// Taken from the overlay's own constant, so the layer's name and the name known there cannot
    /// drift apart.
    /// </summary>
    public const string Name = HouseAdOverlay.NodeName;
    public const int Order = 900;

    /// <summary>
    /// Both the banner and the full-screen builder walk this table in order, so index i means the
    /// same design in bannerDesigns, adDesigns and adPictures. A new row adds one entry to all
    /// three.
    /// </summary>
    private static readonly (string Title, string Line, IconKind Icon, ColorF Top, ColorF Bottom)[] Designs =
    [
        ("Find every word", "Hundreds of levels, one swipe at a time", IconKind.Star, ColorF.FromRgb(0x3D7BE0), ColorF.FromRgb(0x6FC3F5)),
        ("A gift every day", "Come back tomorrow for free coins", IconKind.Gift, ColorF.FromRgb(0xE0567A), ColorF.FromRgb(0xF7A35C)),
        ("Stuck on a word?", "Hints, shuffles and magnifiers are one tap away", IconKind.Bulb, ColorF.FromRgb(0x2FA37A), ColorF.FromRgb(0x9AD96B)),
    ];

    /// <summary>
    /// Returns the overlay with its nodes assigned. The order of the calls matters: later siblings
    /// are drawn over earlier ones, so the full-screen ad covers the banner and the consent form
    /// covers both.
    /// </summary>
    public static HouseAdOverlay Build(Engine.Scenes.Scene scene, AdScreen screen)
    {
        Node layer = ViewKit.Screen(Name, Order);
        scene.Add(layer);

        // The banner height the ad library suggests follows the window from the first frame on.
        screen.ScreenHeightPixels = scene.Host.Screen.Height;
        // The overlay must exist before the builders run, because they write into its fields;
        // until they have run those fields are not filled in.
        HouseAdOverlay overlay = layer.AddComponent(new HouseAdOverlay { screen = screen });
        BuildBanner(layer, overlay);
        BuildFullScreen(layer, overlay);
        BuildConsent(layer, overlay);
        // An empty holder, added last so that whatever is placed in it is drawn over the banner,
        // the ad and the form. Unlike those three it stays active.
        var cover = new Node(ControlAds.CoverLayerName, layer);
        cover.Stretch();
        return overlay;
    }

    /// <summary>The cover shown for two seconds before a pause ad.</summary>
    public static Template Cover() => new("ADcover", () =>
    {
        // The tree is made inside the delegate, so a run of it yields a new node rather than
        // sharing one.
        var node = new Node("ADcover");
        node.Stretch();
        ViewKit.Box(node, new ColorF(0.06f, 0.08f, 0.12f, 0.92f));
        Node label = ViewKit.Child(node, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 200));
        PanelLook.LocalLabel(label, AdLayerTexts.AdCover, TypeScale.Heading, new ColorF(1, 1, 1, 0.85f));
        return node;
    });

    private static void BuildBanner(Node layer, HouseAdOverlay overlay)
    {
        var banner = new Node("Banner", layer);
        // Both anchors lie on the bottom edge and span its full width, so the zero in SizeDelta
        // adds nothing to the window's width and 132 is the banner's height.
        banner.AnchorMin = new Vector2(0, 0);
        banner.AnchorMax = new Vector2(1, 0);
        banner.Pivot = new Vector2(0.5f, 0);
        banner.SizeDelta = new Vector2(0, 132);
        ViewKit.Box(banner, ColorF.FromRgb(0xFAFAFC));
        overlay.banner = banner;
        var designs = new List<Node>();
        foreach (var d in Designs)
        {
            var design = new Node("Design", banner);
            design.Stretch();
            Node stripe = ViewKit.Child(design, "Stripe", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(120, 200));
            // Replaces the point anchor given to Child with one spanning the banner's height. The
            // height in SizeDelta then has to be 0, since it is now added to the parent's, and the
            // 200 passed above no longer counts.
            stripe.AnchorMin = new Vector2(0, 0);
            stripe.AnchorMax = new Vector2(0, 1);
            stripe.SizeDelta = new Vector2(120, 0);
            ViewKit.Box(stripe, d.Top);
            IconArt.Add(stripe, d.Icon, 72, ColorF.White);
            var text = new Node("Text", design);
            // The insets of 150 at both ends keep the words off the stripe on the left and the
            // badge on the right.
            text.Stretch(150, 0, 150, 0);
            // Bold is off for the label as a whole so that the tags alone decide: the title is
            // bold, the line under it regular.
            Text label = ViewKit.Label(text, "<b>" + d.Title + "</b>\n" + d.Line, TypeScale.Caption, ViewKit.DarkText, bold: false);
            label.Alignment = TextAnchor.MiddleLeft;
            designs.Add(design);
        }

        // Belongs to the banner, not to a design, and is added after them, so one badge is drawn
        // over whichever design is showing.
        Node badge = ViewKit.Child(banner, "AdBadge", new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(100, 52));
        ViewKit.Box(badge, ColorF.FromRgb(0xF2B93B), 12);
        ViewKit.Label(new Node("Text", badge).Stretched(), "Ad", TypeScale.Badge, ColorF.White);
        overlay.bannerDesigns = designs.ToArray();
        banner.SetActive(false);
    }

    private static void BuildFullScreen(Node layer, HouseAdOverlay overlay)
    {
        var full = new Node("FullScreenAd", layer);
        full.Stretch();
        Backdrop(full, new ColorF(0.04f, 0.05f, 0.08f, 0.96f));
        overlay.fullScreen = full;
        var designs = new List<Node>();
        var pictures = new List<Node>();
        foreach (var d in Designs)
        {
            var design = new Node("Design", full);
            design.Stretch();
            Node card = ViewKit.Child(design, "Card", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(900, 1300));
            Image back = ViewKit.Box(card, d.Top, 56, shadow: true);
            // Box has already set the top colour; the gradient runs from it to Color2.
            back.Shape = ImageShape.VerticalGradient;
            back.Color2 = d.Bottom;
            Node glow = ViewKit.Child(card, "Glow", new Vector2(0.5f, 0.5f), new Vector2(0, 230), new Vector2(420, 420));
            ViewKit.Box(glow, new ColorF(1, 1, 1, 0.18f), 210);
            IconArt.Add(glow, d.Icon, 260, ColorF.White);
            pictures.Add(glow);
            Node title = ViewKit.Child(card, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(820, 130));
            ViewKit.Label(title, d.Title, TypeScale.Title, ColorF.White);
            Node line = ViewKit.Child(card, "Line", new Vector2(0.5f, 0.5f), new Vector2(0, -210), new Vector2(760, 140));
            ViewKit.Label(line, d.Line, TypeScale.Body, new ColorF(1, 1, 1, 0.9f), bold: false);
            Node name = ViewKit.Child(card, "Name", new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(800, 100));
            ViewKit.Label(name, "Trelva", TypeScale.Heading, ColorF.White);
            Button play = ViewKit.Pill(card, "Play", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(560, 130), ColorF.FromRgb(0xFFFFFF), "Play now", TypeScale.Label);
            // The pill's fill is white, so its words take the card's top colour to stand out. This
            // relies on Pill making a child named "Text" that holds a Text; without one the line
            // throws.
            play.Node.Find("Text")!.GetComponent<Text>()!.Color = d.Top;
            designs.Add(design);
        }

        overlay.adDesigns = designs.ToArray();
        overlay.adPictures = pictures.ToArray();
        Node badge = ViewKit.Child(full, "AdBadge", new Vector2(0, 1), new Vector2(110, -110), new Vector2(110, 56));
        ViewKit.Box(badge, ColorF.FromRgb(0xF2B93B), 14);
        ViewKit.Label(new Node("Text", badge).Stretched(), "Ad", TypeScale.Badge, ColorF.White);

        Button close = PanelLook.RoundButton(full, "ButtonClose", new Vector2(1, 1), new Vector2(-110, -110), 110, new ColorF(1, 1, 1, 0.22f), IconKind.Close);
        close.OnClick.AddListener(() => overlay.CloseAd());
        overlay.closeButton = close.Node;

        Node countdown = ViewKit.Child(full, "Countdown", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(560, 96));
        ViewKit.Box(countdown, new ColorF(0, 0, 0, 0.45f), 48);
        // Hidden by its own flag as well as by its parent's, so activating the full-screen ad
        // alone does not bring up the countdown.
        countdown.SetActive(false);
        Node barNode = ViewKit.Child(countdown, "Bar", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(480, 10));
        Image bar = ViewKit.Box(barNode, ColorF.FromRgb(0xF2B93B), 5);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var textNode = new Node("Text", countdown);
        // The inset of 16 at the bottom keeps the seconds clear of the bar.
        textNode.Stretch(0, 16, 0, 0);
        overlay.countdownText = ViewKit.Label(textNode, "", TypeScale.Body, ColorF.White);
        overlay.countdownBar = bar;
        overlay.countdown = countdown;
        full.SetActive(false);
    }

    private static void BuildConsent(Node layer, HouseAdOverlay overlay)
    {
        var form = new Node("ConsentForm", layer);
        form.Stretch();
        Backdrop(form, DimmerView.Shade);
        Node card = ViewKit.Child(form, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(920, 1160));
        ViewKit.Box(card, PanelLook.Card, 48, shadow: true);
        Node title = ViewKit.Child(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(800, 200));
        Fitted(PanelLook.LocalLabel(title, AdLayerTexts.Title, TypeScale.Label, ViewKit.DarkText).gameText!, 32);
        for (int i = 0; i < AdLayerTexts.Uses.Count; i++)
        {
            // Rows step down by 120: -340, -460, -580. The note below sits at a fixed -770, so a
            // fourth use, at -700, would run into it.
            Node row = ViewKit.Child(card, "Use" + i, new Vector2(0.5f, 1), new Vector2(0, -340 - i * 120), new Vector2(800, 100));
            Node dot = ViewKit.Child(row, "Dot", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(28, 28));
            ViewKit.Box(dot, ColorF.FromRgb(0x3D7BE0), 14);
            var text = new Node("Text", row);
            text.Stretch(80, 0, 0, 0);
            Fitted(PlainLabel(text, AdLayerTexts.Uses[i], TypeScale.Body, ViewKit.DarkText), 28).Alignment = TextAnchor.MiddleLeft;
        }

        Node note = ViewKit.Child(card, "Note", new Vector2(0.5f, 1), new Vector2(0, -770), new Vector2(800, 160));
        Fitted(PlainLabel(note, AdLayerTexts.Note, TypeScale.Caption, PanelLook.Muted), 26);
        Button yes = PanelLook.LocalPill(card, "ButtonConsent", new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(720, 120), ColorF.FromRgb(0x3D7BE0), AdLayerTexts.Yes, TypeScale.Label);
        // Both answers go through the same method, true here and false for the other button. The
        // form has no close button of its own.
        yes.OnClick.AddListener(() => overlay.AnswerConsent(true));
        Button no = PanelLook.LocalPill(card, "ButtonDoNotConsent", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(720, 110), ColorF.FromRgb(0x8A93A3), AdLayerTexts.No, TypeScale.Body);
        no.OnClick.AddListener(() => overlay.AnswerConsent(false));
        overlay.consentForm = form;
        form.SetActive(false);
    }

    // The layer's shade, over the whole window (the sides of a wide one too); it catches the touches outside the card.
    private static void Backdrop(Node layer, ColorF color)
    {
        // Call this before adding a screen's other children: the shade must be the first sibling
        // to be drawn behind them.
        var shade = new Node("Backdrop", layer);
        shade.Stretch();
        ViewKit.Box(shade, color);
        shade.AddComponent<BeyondPlayArea>();
    }

    // The longer translations shrink to their box instead of running into the next line of the form.
    private static Text Fitted(Text text, float smallest)
    {
        // Changes the given label and returns the same one, so callers can go on setting it in one
        // expression. The smallest size is the floor for shrinking.
        text.BestFit = true;
        text.MinFontSize = smallest;
        return text;
    }

    // A localised label in the regular weight, as the form's lines are set.
    private static Text PlainLabel(Node node, string key, float size, ColorF color)
    {
        Text text = PanelLook.LocalLabel(node, key, size, color).gameText!;
        // Set after LocalLabel has built the text, so that it overrides the weight chosen there.
        text.Bold = false;
        return text;
    }
}
