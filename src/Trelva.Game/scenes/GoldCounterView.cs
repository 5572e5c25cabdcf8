using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.Economy;
using Trelva.Game.Shell;
using Trelva.Game.UI;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>The gold counter at the top right (a pill with the coin and the balance, a plus that opens the shop), and the flying coin.</summary>
public static class GoldCounterView
{
    public const int Order = 100;
    public static readonly Vector2 PillSize = new(300, 104);

    /// <summary>Builds the counter; <paramref name="imageShop"/> is the coin picture the flying coins aim at.</summary>
    public static CanvasButtonShop Build(Node parent, ControlMain? main, out Node imageShop)
    {
        ColorF ui = ColorSchemes.uiColorByLevel(main?.level ?? 0);
        var root = new Node("CanvasButtonShop", parent);
        root.Stretch();
        root.AddComponent<Canvas>().SortingOrder = Order;
        PanelLook.StartHidden(root);
        root.AddComponent<CanvasAlpha>();

        Node pill = ViewKit.Child(root, "ButtonShop", new Vector2(1, 1), new Vector2(-40 - PillSize.X / 2, -48 - PillSize.Y / 2), PillSize);
        Image bg = ViewKit.Box(pill, ui, PillSize.Y / 2, shadow: true);
        bg.ShadowBlur = 14;
        bg.ShadowOffset = new Vector2(0, -6);
        Button button = pill.AddComponent<Button>();
        Image coin = IconArt.Add(pill, IconKind.Coin, 88, name: "ImageShop");
        coin.Node.SetAnchors(new Vector2(0, 0.5f));
        coin.Node.AnchoredPosition = new Vector2(44, 0);
        imageShop = coin.Node;
        Node number = ViewKit.Child(pill, "TextGold", new Vector2(0.5f, 0.5f), new Vector2(8, 0), new Vector2(150, 80));
        Text gold = ViewKit.Label(number, (main?.gold ?? 0).ToString(CultureInfo.InvariantCulture), TypeScale.Label, ColorF.White);
        gold.BestFit = true;
        gold.Wrap = false;
        Node plus = ViewKit.Child(pill, "Plus", new Vector2(1, 0.5f), new Vector2(-42, 0), new Vector2(60, 60));
        Image plusDisc = ViewKit.Box(plus, new ColorF(1, 1, 1, 0.28f));
        plusDisc.Shape = ImageShape.Ellipse;
        plusDisc.RaycastTarget = false;
        IconArt.Add(plus, IconKind.Plus, 40);

        return root.AddComponent(new CanvasButtonShop { controlMain = main, buttonShop = button, textGold = gold, buttonBg = bg, imageCoin = coin.Node });
    }

    /// <summary>One flying coin: a gold disc with a short glittering trail.</summary>
    public static Template CoinTemplate()
    {
        // Painted once, when the scene is built: every coin of every reward shows the same picture, and a reward's
        // five coins are made within one frame of play.
        TextureData picture = IconArt.Paint(IconKind.Coin, 96);
        return new("ImageGold", () => Coin(picture));
    }

    private static Node Coin(TextureData picture)
    {
        var node = new Node("ImageGold") { SizeDelta = new Vector2(96, 96) };
        node.SetAnchors(new Vector2(0.5f, 0.5f));
        node.AddComponent(new Image { Texture = picture, Color = new ColorF(1, 1, 1, 0), RaycastTarget = false });
        var trail = new Node("Trail", node) { SizeDelta = new Vector2(10, 10) };
        trail.SetAnchors(new Vector2(0.5f, 0.5f));
        var emitter = trail.AddComponent(new Trelva.Engine.Particles.ParticleEmitter
        {
            MaxParticles = 30,
            Loop = true,
            EmissionRate = 40,
            MinLifetime = 0.2f,
            MaxLifetime = 0.4f,
            MinSpeed = 20,
            MaxSpeed = 80,
            MinSize = 8,
            MaxSize = 16,
            Gravity = Vector2.Zero,
            Shape = Trelva.Engine.Particles.ParticleShape.Circle,
        });
        emitter.Colors.Clear();
        emitter.Colors.Add(ColorF.FromRgb(0xFFE590));
        emitter.Colors.Add(ColorF.White);
        node.AddComponent(new ImageGold { _particleSystem = trail });
        return node;
    }
}
