/*
 * Builds the showcase's node tree in code, from the numbers in ShowcaseLayout. Build creates the
 * canvas and a fixed-size stage, then calls one helper per element; these place their nodes
 * through Place and write text through Label. Two kinds of behaviour are wired up on the way:
 * ShowcaseMotion receives the tiles and the ring to animate, and PanelFader receives the panel's
 * group and the confetti for the button. The elements they use must therefore be built before the
 * button, and before the motion starts.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;

namespace Trelva.Desktop.Showcase;

/// <summary>
/// A scene that shows what the window can draw until the game's own scenes exist: text in three
/// scripts, letter tiles, a picture made by code, a progress ring, a scroll view, a button that fades
/// a panel and bursts of confetti.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(Scene scene)
    {
        Node root = scene.CreateRoot("Canvas");
        root.Stretch();
        root.AddComponent(new Canvas { SortingOrder = 0 });

        // The sky fills the UI area and masks it, so the big soft glows end at its edge, not in the bars beside it.
        root.AddComponent(new Image { Shape = ImageShape.VerticalGradient, Color = ShowcaseLayout.SkyTop, Color2 = ShowcaseLayout.SkyBottom, RaycastTarget = false });
        root.AddComponent(new Mask());

        // The content keeps the reference size and stands in the middle of the UI area, however tall it is.
        Node stage = new("Stage", root) { SizeDelta = new Vector2(1080, 1920) };
        stage.SetAnchors(new Vector2(0.5f, 0.5f));

        // Both glows reach past the stage, the left one starting at -260 and the right one ending
        // at 1380, and the root's mask cuts what leaves the UI area.
        Glow(stage, "GlowLeft", new RectF(-260, 520, 760, 760), 0.45f);
        Glow(stage, "GlowRight", new RectF(560, 1180, 820, 820), 0.4f);

        // Added while its Tiles list is still empty and Ring is null. Both are filled below,
        // before its Start reads them.
        ShowcaseMotion motion = stage.AddComponent<ShowcaseMotion>();
        // The same text 6 units lower, created before the white title so that it serves as its
        // shadow.
        Label(stage, "TitleShade", ShowcaseLayout.Title with { Y = ShowcaseLayout.Title.Y + 6 }, ShowcaseLayout.TitleText, 132, ShowcaseLayout.Accent.WithAlpha(0.35f));
        Label(stage, "Title", ShowcaseLayout.Title, ShowcaseLayout.TitleText, 132, ColorF.White);
        Tiles(stage, motion);
        Node panel = Panel(stage);
        Picture(stage);
        motion.Ring = Ring(stage);
        WordList(stage);
        ParticleEmitter confetti = Confetti(stage);
        // Panel adds the CanvasGroup itself, so the lookup finds one.
        FadeButton(stage, panel.GetComponent<CanvasGroup>()!, confetti);
        Label(stage, "Hint", ShowcaseLayout.Hint, ShowcaseLayout.HintText, 36, ShowcaseLayout.Ink.WithAlpha(0.75f), bold: false);
    }

    private static void Tiles(Node stage, ShowcaseMotion motion)
    {
        RectF row = ShowcaseLayout.TileRow;
        string word = ShowcaseLayout.TileWord;
        float size = ShowcaseLayout.TileSize;
        // Centres the word in the row. Six letters need 6 * 140 + 5 * 24 = 960, the whole row, so
        // start is 60; five would need 796 and start at 142.
        float start = row.X + (row.Width - (word.Length * size + (word.Length - 1) * ShowcaseLayout.TileGap)) / 2;
        for (int i = 0; i < word.Length; i++)
        {
            RectF box = new(start + i * (size + ShowcaseLayout.TileGap), row.Y, size, size);
            Node tile = Place(stage, "Tile" + word[i], box);

            // Depth: a darker edge below the face, the face with a lighter top, and a soft shadow under both.
            Node edge = Place(tile, "Edge", new RectF(0, size * 0.06f, size, size));
            edge.AddComponent(new Image { Color = ShowcaseLayout.TileEdge, CornerRadius = size * 0.18f, Shadow = true, ShadowBlur = 16, ShadowOffset = new Vector2(0, -10), ShadowColor = new ColorF(0.2f, 0.1f, 0.3f, 0.35f) });
            Node face = Place(tile, "Face", new RectF(0, 0, size, size));
            face.AddComponent(new Image { Shape = ImageShape.VerticalGradient, Color = ShowcaseLayout.TileTop, Color2 = ShowcaseLayout.TileBottom, CornerRadius = size * 0.18f });
            Label(face, "Letter", new RectF(0, 0, size, size), word[i].ToString(), size * 0.62f, ColorF.White);
            // The parent node is handed over, so edge, face and letter bob as one.
            motion.Tiles.Add(tile);
        }
    }

    /// <summary>
    /// Builds the card with its header and three text lines as children of one node. The
    /// CanvasGroup on that node is what PanelFader fades, so content meant to fade with the panel
    /// belongs under it.
    /// </summary>
    private static Node Panel(Node stage)
    {
        RectF r = ShowcaseLayout.Panel;
        Node panel = Place(stage, "Panel", r);
        panel.AddComponent(new CanvasGroup());
        panel.AddComponent(new Image { Color = ShowcaseLayout.Card, CornerRadius = 48, Shadow = true, ShadowBlur = 40, ShadowOffset = new Vector2(0, -16), ShadowColor = new ColorF(0.15f, 0.1f, 0.35f, 0.25f) });

        // A header band rounded at the top only: a taller rounded box cut off by a mask. Nothing overlaps
        // inside the band, so it stays clean when the panel fades.
        Node header = Place(panel, "Header", new RectF(0, 0, r.Width, ShowcaseLayout.PanelHeader));
        header.AddComponent(new Mask());
        // The band is 158 high in a header of 110. Its lower corners, with their radius of 48,
        // begin at 110 and fall outside the mask, while the upper ones match the card's radius.
        Node band = Place(header, "Band", new RectF(0, 0, r.Width, ShowcaseLayout.PanelHeader + 48));
        band.AddComponent(new Image { Color = ShowcaseLayout.Accent, CornerRadius = 48, RaycastTarget = false });
        Label(panel, "HeaderText", new RectF(0, 0, r.Width, ShowcaseLayout.PanelHeader), ShowcaseLayout.PanelTitle, 56, ColorF.White);

        // Relative turns the stage position (100, 600) into (40, 150) inside the panel.
        Label(panel, "Latin", Relative(ShowcaseLayout.LatinLine, r), ShowcaseLayout.LatinText, 60, ShowcaseLayout.Ink);
        Label(panel, "Greek", Relative(ShowcaseLayout.GreekLine, r), ShowcaseLayout.GreekText, 60, ShowcaseLayout.Ink);
        Label(panel, "Cyrillic", Relative(ShowcaseLayout.CyrillicLine, r), ShowcaseLayout.CyrillicText, 60, ShowcaseLayout.Ink);
        return panel;
    }

    private static void Picture(Node stage)
    {
        Node picture = Place(stage, "Picture", ShowcaseLayout.Picture);
        picture.AddComponent(new Image { Texture = ShowcaseArt.Aurora(256), CornerRadius = 40, Shadow = true, ShadowBlur = 30, ShadowOffset = new Vector2(0, -12), ShadowColor = new ColorF(0.15f, 0.1f, 0.35f, 0.3f) });
    }

    /// <summary>
    /// Returns the sweep's image, whose FillAmount ShowcaseMotion animates from 0.15 to 0.9 and
    /// back. Track and sweep share one box and ring width, so the fill covers the track exactly.
    /// </summary>
    private static Image Ring(Node stage)
    {
        RectF r = ShowcaseLayout.Ring;
        Node holder = Place(stage, "Ring", r);
        holder.AddComponent(new Image { Shape = ImageShape.Ring, Color = ShowcaseLayout.RingTrack, RingWidth = 30, RaycastTarget = false });
        Node sweep = Place(holder, "Sweep", new RectF(0, 0, r.Width, r.Height));
        Image fill = sweep.AddComponent(new Image { Shape = ImageShape.Ring, Color = ShowcaseLayout.RingFill, RingWidth = 30, FillAmount = 0.15f, RaycastTarget = false });
        // Half the ring's size, so a margin of 65 centres it. The numbers are fixed and must
        // change with ShowcaseLayout.Ring.
        Node coin = Place(holder, "Coin", new RectF(65, 65, 130, 130));
        coin.AddComponent(new Image { Shape = ImageShape.RadialGradient, Color = ColorF.FromRgb(0xFFE27A), Color2 = ColorF.FromRgb(0xF2A81D), RaycastTarget = false });
        Node shine = Place(coin, "Shine", new RectF(30, 22, 52, 34));
        shine.AddComponent(new Image { Shape = ImageShape.Ellipse, Color = ColorF.White.WithAlpha(0.6f), RaycastTarget = false });
        return fill;
    }

    private static void WordList(Node stage)
    {
        RectF r = ShowcaseLayout.List;
        Node view = Place(stage, "List", r);
        view.AddComponent(new Image { Color = ColorF.White.WithAlpha(0.5f), CornerRadius = 36 });
        view.AddComponent(new Mask());

        string[] words = ShowcaseLayout.ListWords;
        // Ten rows give 10 * 92 + 20 = 940 units in a view 300 high, so the list has to scroll.
        // The last row ends at 924, which leaves 16 below it.
        float height = words.Length * ShowcaseLayout.ListRowHeight + 20;
        Node content = Place(view, "Content", new RectF(0, 0, r.Width, height));
        // Invisible, but RaycastTarget stays at its default here, unlike on the decorative images
        // that turn it off.
        content.AddComponent(new Image { Color = ColorF.Clear });
        for (int i = 0; i < words.Length; i++)
        {
            Node row = Place(content, "Row" + i, new RectF(20, 20 + i * ShowcaseLayout.ListRowHeight, r.Width - 40, ShowcaseLayout.ListRowHeight - 16));
            row.AddComponent(new Image { Color = i % 2 == 0 ? ShowcaseLayout.Accent : ShowcaseLayout.Accent.WithAlpha(0.75f), CornerRadius = 38 });
            Label(row, "Word", new RectF(0, 0, r.Width - 40, ShowcaseLayout.ListRowHeight - 16), words[i], 44, ColorF.White);
        }

        view.AddComponent(new ScrollView { Content = content });
    }

    private static ParticleEmitter Confetti(Node stage)
    {
        RectF b = ShowcaseLayout.Button;
        // A box without size at the button's centre, so the confetti comes from a point there.
        Node node = Place(stage, "Confetti", new RectF(b.X + b.Width / 2, b.Y + b.Height / 2, 0, 0));
        ParticleEmitter emitter = node.AddComponent(new ParticleEmitter
        {
            Duration = 4f,
            Loop = true,
            PlayOnAwake = true,
            MinLifetime = 1.2f,
            MaxLifetime = 1.8f,
            MinSpeed = 450,
            MaxSpeed = 900,
            MinSize = 16,
            MaxSize = 28,
            Direction = 90,
            Spread = 120,
            Gravity = new Vector2(0, -1400),
            Shape = ParticleShape.Strip,
            EndAlpha = 0,
        });
        // Empties the list first, so that only the palette's colours are used.
        emitter.Colors.Clear();
        foreach (ColorF color in ShowcaseLayout.Confetti)
        {
            emitter.Colors.Add(color);
        }

        emitter.Bursts.Add(new Burst(1.2f, 40));
        // A fixed seed makes the random choices repeat from run to run.
        emitter.SetSeed(7);
        return emitter;
    }

    /// <summary>
    /// Joins the click to the fade: Button calls PanelFader.Toggle, which switches the panel's
    /// opacity and emits extra confetti from the emitter that also plays its own looping burst.
    /// </summary>
    private static void FadeButton(Node stage, CanvasGroup panel, ParticleEmitter confetti)
    {
        RectF r = ShowcaseLayout.Button;
        Node node = Place(stage, "FadeButton", r);
        // Half the height as radius, 75 here, rounds the ends into full half circles.
        Image face = node.AddComponent(new Image { Color = ShowcaseLayout.Accent, CornerRadius = r.Height / 2, Shadow = true, ShadowBlur = 24, ShadowOffset = new Vector2(0, -10), ShadowColor = new ColorF(0.2f, 0.15f, 0.5f, 0.35f) });
        Label(node, "Label", new RectF(0, 0, r.Width, r.Height), ShowcaseLayout.ButtonText, 56, ColorF.White);
        PanelFader fader = node.AddComponent(new PanelFader { Panel = panel, Confetti = confetti });
        Button button = node.AddComponent(new Button { TargetGraphic = face });
        button.OnClick.AddListener(fader.Toggle);
    }

    private static void Glow(Node stage, string name, RectF r, float alpha)
    {
        Node glow = Place(stage, name, r);
        // Both colours are white and differ in alpha alone, so the glow thins out without a dark
        // rim.
        glow.AddComponent(new Image { Shape = ImageShape.RadialGradient, Color = ColorF.White.WithAlpha(alpha), Color2 = ColorF.White.WithAlpha(0), RaycastTarget = false });
    }

    /// <summary>
    /// Text is centred in its box and never wraps, so the box must be wide enough for it. It is no
    /// raycast target, which leaves clicks on a button's label to the button's face.
    /// </summary>
    private static void Label(Node parent, string name, RectF r, string text, float size, ColorF color, bool bold = true)
    {
        Node node = Place(parent, name, r);
        node.AddComponent(new Text { Value = text, FontSize = size, Bold = bold, Color = color, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false });
    }

    /// <summary>A child placed by its top-left corner and size in reference units, y down, inside its parent.</summary>
    private static Node Place(Node parent, string name, RectF r)
    {
        Node node = new(name, parent);
        // Anchor and pivot both sit at the parent's top left corner, (0, 1) with y up. That is why
        // Y is negated below: a box at (60, 60) gets the anchored position (60, -60).
        node.SetAnchors(new Vector2(0, 1));
        node.Pivot = new Vector2(0, 1);
        node.AnchoredPosition = new Vector2(r.X, -r.Y);
        node.SizeDelta = new Vector2(r.Width, r.Height);
        return node;
    }

    /// <summary>
    /// Shifts the position only and keeps the size. Both rectangles must be in the same
    /// coordinates.
    /// </summary>
    private static RectF Relative(RectF r, RectF parent) => r with { X = r.X - parent.X, Y = r.Y - parent.Y };
}
