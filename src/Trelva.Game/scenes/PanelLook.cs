using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Panels;
using Trelva.Game.UI;

namespace Trelva.Game.Scenes;

/// <summary>The look of the panels: white cards with a large radius, a soft shadow and a coloured header band.</summary>
public static class PanelLook
{
    public const float CardRadius = 48;
    public const float HeaderHeight = 150;
    public static readonly ColorF Card = new(1, 1, 1, 1);
    public static readonly ColorF Muted = new(0.45f, 0.48f, 0.53f, 1);
    public static readonly ColorF Slot = new(1, 1, 1, 0.92f);

    /// <summary>The empty part of a progress bar: pale, so the level colour of the filled part reads as the progress.</summary>
    public static readonly ColorF Track = new(0.9f, 0.91f, 0.94f, 1);

    /// <summary>A white card, centred at <paramref name="position"/> under an anchor, with its header band in <paramref name="header"/>.</summary>
    public static Node CardWithHeader(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ColorF header, out Node headerBand) =>
        CardWithHeader(parent, name, anchor, position, size, header, out headerBand, out _);

    /// <summary>The same, with the two pictures of the band (to colour them again later).</summary>
    public static Node CardWithHeader(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ColorF header, out Node headerBand, out Image[] bandImages)
    {
        Node card = ViewKit.Child(parent, name, anchor, position, size);
        Image image = ViewKit.Box(card, Card, CardRadius, shadow: true);
        image.ShadowBlur = 40;
        image.ShadowOffset = new Vector2(0, -14);
        image.ShadowColor = new ColorF(0, 0, 0, 0.22f);
        headerBand = ViewKit.Child(card, "Header", new Vector2(0.5f, 1), new Vector2(0, -HeaderHeight / 2), new Vector2(size.X, HeaderHeight));
        Image band = ViewKit.Box(headerBand, header, CardRadius);

        // Squares off the band's lower corners where it meets the white.
        Node seam = ViewKit.Child(headerBand, "Seam", new Vector2(0.5f, 0), new Vector2(0, CardRadius / 2), new Vector2(size.X, CardRadius));
        bandImages = new[] { band, ViewKit.Box(seam, header) };
        return card;
    }

    /// <summary>A localised label; its text comes from the UI texts by key.</summary>
    public static TextLocalization LocalLabel(Node node, string key, float size, ColorF color, params string[] inserts)
    {
        ViewKit.Label(node, "", size, color);
        var local = node.AddComponent(new TextLocalization { key = key, insertStrings = inserts.ToList() });
        local.RefreshText();
        return local;
    }

    /// <summary>How far a box's title keeps from the band's ends: past the round close button, with a small gap.</summary>
    public const float CloseButtonClearance = 144;

    /// <summary>A box's title from the UI texts: one line, made smaller when a translation is longer than the band.</summary>
    public static TextLocalization HeaderLabel(Node node, string key, float size, ColorF color)
    {
        TextLocalization local = LocalLabel(node, key, size, color);
        local.gameText!.Wrap = false;
        local.gameText.BestFit = true;
        local.gameText.MinFontSize = size * 0.5f;
        return local;
    }

    /// <summary>A pill button whose label comes from the UI texts by key.</summary>
    public static Button LocalPill(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ColorF color, string key, float fontSize)
    {
        Button button = ViewKit.Pill(parent, name, anchor, position, size, color, "", fontSize);
        button.Node.Find("Text")!.AddComponent(new TextLocalization { key = key }).RefreshText();
        return button;
    }

    /// <summary>
    /// A secondary answer beside a main one ("Later"): a pale pill of the level's colour with its label in that
    /// colour, flat, so it reads as a live choice that is not the one pushed.
    /// </summary>
    public static Button SecondaryPill(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ColorF ui, string key)
    {
        Node node = ViewKit.Child(parent, name, anchor, position, size);
        ViewKit.Box(node, SecondaryFill(ui), size.Y / 2);
        Button button = node.AddComponent<Button>();
        Node label = new("Text", node);
        label.Stretch(24, 0, 24, 0);
        Text text = LocalLabel(label, key, TypeScale.Body, SecondaryText(ui)).gameText!;
        text.Wrap = false;
        text.BestFit = true;
        return button;
    }

    /// <summary>The fill of a secondary pill: the level's colour at a seventh over white.</summary>
    public static ColorF SecondaryFill(ColorF ui) => Mix(Card, ui, 0.14f);

    /// <summary>The contrast a secondary pill's label keeps against its fill (as for body text).</summary>
    public const float SecondaryContrast = 4.5f;

    /// <summary>
    /// The label of a secondary pill: the level's colour, taken towards the dark text only as far as it needs to
    /// read clearly on the pale fill (a light green or cyan needs more than a deep blue).
    /// </summary>
    public static ColorF SecondaryText(ColorF ui)
    {
        float fill = Luminance(SecondaryFill(ui));
        for (int step = 0; step < 10; step++)
        {
            ColorF label = Mix(ui, ViewKit.DarkText, step / 10f);
            if (Contrast(fill, Luminance(label)) >= SecondaryContrast)
            {
                return label;
            }
        }

        return ViewKit.DarkText;
    }

    /// <summary>The contrast ratio of two relative luminances (1 to 21).</summary>
    public static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    /// <summary>The relative luminance of a colour as the screen shows it (sRGB).</summary>
    public static float Luminance(ColorF c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static ColorF Mix(ColorF a, ColorF b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), 1);

    /// <summary>A text that fades with a <see cref="TextAlpha"/>, starting transparent.</summary>
    public static Text FadingText(Node node, string value, float size, ColorF color)
    {
        Text text = ViewKit.Label(node, value, size, color.WithAlpha(0));
        node.AddComponent<TextAlpha>();
        return text;
    }

    /// <summary>Makes a view start hidden behind a fading group.</summary>
    public static void StartHidden(Node node) => (node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>()).Alpha = 0;

    /// <summary>A circle button in a colour with a white icon.</summary>
    public static Button RoundButton(Node parent, string name, Vector2 anchor, Vector2 position, float size, ColorF color, IconKind icon)
    {
        Node node = ViewKit.Child(parent, name, anchor, position, new Vector2(size, size));
        Image image = ViewKit.Box(node, color, shadow: true);
        image.Shape = ImageShape.Ellipse;
        image.ShadowBlur = 14;
        image.ShadowOffset = new Vector2(0, -6);
        IconArt.Add(node, icon, size * 0.56f);
        return node.AddComponent<Button>();
    }

    /// <summary>A one-shot burst of gold and white sparkles at the centre of <paramref name="parent"/> (played by its owner).</summary>
    public static ParticleEmitter Sparkle(Node parent, string name, int count, float speed, float size)
    {
        Node node = ViewKit.Child(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        ParticleEmitter emitter = node.AddComponent(new ParticleEmitter
        {
            MaxParticles = count + count / 2,
            Duration = 0.3f,
            MinSpeed = speed * 0.4f,
            MaxSpeed = speed,
            MinSize = size * 0.55f,
            MaxSize = size,
            Gravity = new Vector2(0, -speed),
            Shape = ParticleShape.Square,
        });
        emitter.Bursts.Add(new Burst(0, count));
        emitter.Colors.Clear();
        foreach (int rgb in new[] { 0xFFC832, 0xFFE590, 0xFFFFFF })
        {
            emitter.Colors.Add(ColorF.FromRgb(rgb));
        }

        return emitter;
    }

    /// <summary>Makes <paramref name="node"/> (an earlier sibling of the source's view) the soft shadow of <paramref name="source"/>.</summary>
    public static TextShadow ShadowOf(Node node, Text source)
    {
        ViewKit.Label(node, "", source.FontSize, ColorF.Black.WithAlpha(0));
        return node.AddComponent(new TextShadow { source = source });
    }
}
