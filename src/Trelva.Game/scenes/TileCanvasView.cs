using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.Session;
using Trelva.Game.Session.Tiles;

namespace Trelva.Game.Scenes;

/// <summary>
/// The tile canvas (draw order 3) with the pool's holder, and the templates of the letter tile, the shadows under
/// the block and the boost sparkle. A tile is a rounded key: a darker body showing as its lower edge, the face in
/// the level's colour, a soft highlight on the upper half, a white bold letter and a soft shadow below.
/// </summary>
public static class TileCanvasView
{
    public const int Order = 3;
    public const float Side = 130;
    private const float Radius = Side * 0.18f;
    private const float Edge = Side * 0.07f;
    private static readonly ColorF GoldColor = new(1f, 0.78f, 0.18f, 1f);
    private static readonly ColorF ShadowTone = new(0.05f, 0.08f, 0.2f, 1f);

    public sealed record Built(CanvasQuad CanvasQuad, Node PoolHolder, Template Quad, Template ColumnShadow, Template FloorShadow, Template Item, TileCursor Cursor);

    public static Built Build(Scene scene)
    {
        Node canvas = ViewKit.Screen("CanvasQuad", Order);
        CanvasQuad canvasQuad = canvas.AddComponent<CanvasQuad>();
        scene.Add(canvas);

        // Pooled tiles wait here, inactive and out of sight.
        Node pool = ViewKit.Screen("CanvasQuadPool", Order);
        scene.Add(pool);
        return new Built(canvasQuad, pool, QuadTemplate(), ColumnShadowTemplate(), FloorShadowTemplate(), ItemTemplate(), BuildCursor(canvas));
    }

    public static Template QuadTemplate()
    {
        Template flyingLetter = BonusPanelView.FlyingLetterTemplate();
        return new Template("ImageQuad", () => BuildQuad(flyingLetter));
    }

    public static Node BuildQuad(Template? flyingLetter = null)
    {
        var root = new Node("ImageQuad") { SizeDelta = new Vector2(Side, Side) };
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        Node bodyNode = new("ImageBg", root) { SizeDelta = new Vector2(Side, Side) };
        Image body = ViewKit.Box(bodyNode, new ColorF(0, 0.5f, 0.6f, 1), Radius, shadow: true);
        body.RaycastTarget = false;
        body.ShadowColor = ShadowTone.WithAlpha(0.32f);
        body.ShadowOffset = new Vector2(0, -9);
        body.ShadowBlur = 16;

        Node faceNode = ViewKit.Child(bodyNode, "ImageFace", new Vector2(0.5f, 1), new Vector2(0, -(Side - Edge) / 2), new Vector2(Side, Side - Edge));
        Image face = ViewKit.Box(faceNode, new ColorF(0, 0.75f, 0.82f, 1), Radius);
        face.RaycastTarget = false;

        Node coverNode = ViewKit.Child(bodyNode, "ImageCover", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(Side - 14, 50));
        Image cover = coverNode.AddComponent<Image>();
        cover.Shape = ImageShape.VerticalGradient;
        cover.Color = new ColorF(1, 1, 1, 0.30f);
        cover.Color2 = new ColorF(1, 1, 1, 0f);
        cover.CornerRadius = Radius - 6;
        cover.RaycastTarget = false;

        Node goldNode = ViewKit.Child(bodyNode, "ImageGold", new Vector2(1, 1), new Vector2(-22, -22), new Vector2(30, 30));
        Image gold = ViewKit.Box(goldNode, GoldColor.WithAlpha(0));
        gold.Shape = ImageShape.Ellipse;
        gold.RaycastTarget = false;

        Node textNode = new("Text", root) { SizeDelta = new Vector2(Side, Side) };
        Text letter = ViewKit.Label(textNode, "", Side * 0.62f, ColorF.White);
        letter.Wrap = false;

        ImageQuad quad = root.AddComponent<ImageQuad>();
        quad.canvas = canvas;
        quad.group = group;
        quad.imageObject = body;
        quad.imageFace = face;
        quad.coverObject = cover;
        quad.imageGold = gold;
        quad.textObject = letter;
        quad.preTextBonus = flyingLetter;
        return root;
    }

    /// <summary>The keyboard's ring over a tile: white with a thin dark rim so it reads on any tile colour, above every tile.</summary>
    public static TileCursor BuildCursor(Node tileCanvas)
    {
        var root = new Node("TileCursor", tileCanvas) { SizeDelta = new Vector2(Side, Side) };
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 300;
        Node rimNode = new("Rim", root) { SizeDelta = new Vector2(Side, Side) };
        Image rim = rimNode.AddComponent<Image>();
        rim.Shape = ImageShape.Ring;
        rim.RingWidth = 12;
        rim.Color = ShadowTone.WithAlpha(0.45f);
        rim.RaycastTarget = false;
        Node ringNode = new("Ring", root) { SizeDelta = new Vector2(Side * 0.9f, Side * 0.9f) };
        Image ring = ringNode.AddComponent<Image>();
        ring.Shape = ImageShape.Ring;
        ring.Color = ColorF.White;
        ring.RaycastTarget = false;
        TileCursor cursor = root.AddComponent<TileCursor>();
        cursor.ring = ring;
        cursor.rim = rim;
        root.SetActive(false);
        return cursor;
    }

    /// <summary>A soft contact shadow on the floor line under one column.</summary>
    public static Template ColumnShadowTemplate() =>
        SoftShadow("ImageShadow1", new Vector2(Side, 34), 0.30f, (node, image) => node.AddComponent<ImageShadow1>().image = image);

    /// <summary>The floor the block stands on: a wide soft shadow as long as its bottom row.</summary>
    public static Template FloorShadowTemplate() =>
        SoftShadow("ImageShadow2", new Vector2(Side, 50), 0.26f, (node, _) => node.AddComponent<ImageShadow2>());

    // A dark ellipse that fades to nothing at its edge, standing on the canvas's bottom line.
    private static Template SoftShadow(string name, Vector2 size, float alpha, Action<Node, Image> behaviour) => new(name, () =>
    {
        var node = new Node(name);
        node.SetAnchors(new Vector2(0.5f, 0));
        node.SizeDelta = size;
        Image image = node.AddComponent<Image>();
        image.Shape = ImageShape.RadialGradient;
        image.Color = ShadowTone.WithAlpha(alpha);
        image.Color2 = ShadowTone.WithAlpha(0);
        image.RaycastTarget = false;
        behaviour(node, image);
        return node;
    });

    /// <summary>The sparkle of a revealed letter: a glowing disc with a few sparks.</summary>
    public static Template ItemTemplate() => new("ImageItem", () =>
    {
        var node = new Node("ImageItem") { SizeDelta = new Vector2(50, 50) };
        Image glow = node.AddComponent<Image>();
        glow.Shape = ImageShape.RadialGradient;
        glow.Color = new ColorF(1, 1, 0.85f, 1);
        glow.Color2 = new ColorF(1, 0.85f, 0.3f, 0);
        glow.RaycastTarget = false;
        Node sparks = new("Sparks", node) { SizeDelta = new Vector2(10, 10) };
        ParticleEmitter emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Duration = 0.1f;
        emitter.Bursts.Add(new Burst(0, 10));
        emitter.MinSpeed = 120;
        emitter.MaxSpeed = 260;
        emitter.MinSize = 6;
        emitter.MaxSize = 12;
        emitter.MinLifetime = 0.3f;
        emitter.MaxLifetime = 0.6f;
        emitter.Gravity = Vector2.Zero;
        emitter.Shape = ParticleShape.Square;
        emitter.Colors.Clear();
        emitter.Colors.Add(new ColorF(1, 0.95f, 0.6f, 1));
        emitter.Colors.Add(ColorF.White);
        ImageItem item = node.AddComponent<ImageItem>();
        item.image = glow;
        item.particles = emitter;
        // Four slower glints that drift out after the first burst, one toward each corner.
        for (int k = 0; k < 4; k++)
        {
            Node glints = new("Glints" + k, node) { SizeDelta = new Vector2(10, 10) };
            ParticleEmitter glint = glints.AddComponent<ParticleEmitter>();
            glint.Duration = 0.1f;
            glint.Bursts.Add(new Burst(0, 3));
            glint.Direction = 45 + 90 * k;
            glint.Spread = 50;
            glint.MinSpeed = 50;
            glint.MaxSpeed = 110;
            glint.MinSize = 5;
            glint.MaxSize = 9;
            glint.MinLifetime = 0.4f;
            glint.MaxLifetime = 0.8f;
            glint.Gravity = Vector2.Zero;
            glint.Shape = ParticleShape.Circle;
            glint.Colors.Clear();
            glint.Colors.Add(new ColorF(1, 0.9f, 0.5f, 1));
            glint.Colors.Add(ColorF.White);
            item.particleSystems.Add(glint);
        }

        return node;
    });
}
