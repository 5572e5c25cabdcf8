using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Scenes;
using Trelva.Engine.UI;
using Trelva.Game.Economy;
using Trelva.Game.Panels;
using Trelva.Game.Session;
using Trelva.Game.Shell;
using Trelva.Game.UI;

namespace Trelva.Game.Scenes;

/// <summary>
/// The game screen's own canvas (draw order 3) with the bottom button group, 206 units high: the bonus button
/// with its progress ring, the shuffle, complete-word hint and magnifier buttons (round, in the level's UI colour,
/// with a count badge or a price), and the reward-video button, hidden while no video is ready. Also builds the tile
/// canvas and the session controller, wired to everything built here; the scene connects it to the rest.
/// </summary>
public static class GameCanvasView
{
    public const int Order = 3;
    public const float BottomHeight = 206;
    public const float ButtonSize = 150;

    /// <summary>The distance between the centres of two neighbouring buttons of the bottom group.</summary>
    public const float Slot = 212;
    private const float IconSize = ButtonSize * 0.5f;
    private static readonly ColorF BadgeText = new(0.23f, 0.25f, 0.29f, 1);

    /// <summary>What the builder made: the session controller, the game screen, the tile canvas, the bonus button and the video button.</summary>
    public sealed record Built(ControlGame Game, Node CanvasGame, Node CanvasQuad, Node PoolHolder, Node BonusButton, ButtonRewardVideo RewardVideo);

    public static Built Build(Scene scene, ControlMain main, ColorF uiColor)
    {
        TileCanvasView.Built tiles = TileCanvasView.Build(scene);

        Node canvasNode = ViewKit.Screen("CanvasGame", Order);
        CanvasGame canvasGame = canvasNode.AddComponent<CanvasGame>();
        Node bottom = ViewKit.Child(canvasNode, "BottomButtons", new Vector2(0.5f, 0), new Vector2(0, BottomHeight / 2), new Vector2(1080, BottomHeight));

        ButtonBonusWord bonus = BonusPanelView.BuildButton(bottom, new Vector2(0.5f, 0.5f), new Vector2(-2 * Slot, 10), main);
        Node bonusNode = bonus.Node;
        Image bonusBg = bonusNode.GetComponent<Image>()!;

        ButtonReset reset = BoostButtonView<ButtonReset>(bottom, "ButtonReset", new Vector2(-Slot, 10), uiColor, IconKind.Shuffle, out Image resetBg);
        ButtonHint hint = BoostButtonView<ButtonHint>(bottom, "ButtonHint", new Vector2(0, 10), uiColor, IconKind.Bulb, out Image hintBg);
        ButtonMagnifier magnifier = BoostButtonView<ButtonMagnifier>(bottom, "ButtonMagnifier", new Vector2(Slot, 10), uiColor, IconKind.Magnifier, out Image magnifierBg);
        var boostButtons = new Dictionary<Boost, BoostButton> { [BoostTable.Shuffle] = reset, [BoostTable.Hint] = hint, [BoostTable.Magnifier] = magnifier };
        foreach ((Boost boost, BoostButton button) in boostButtons)
        {
            button.SetPrice(boost.Price());
        }

        // The video button has the group's fifth place: above the band it would stand on the wider boards' tiles.
        Node videoNode = RoundButton(bottom, "ButtonVideo", new Vector2(2 * Slot, 10), uiColor, out Image videoBg);
        ButtonRewardVideo rewardVideo = VideoButtonView(videoNode, videoBg, main);

        scene.Add(canvasNode);

        var controlNode = new Node("ControlGame");
        var game = new ControlGame
        {
            controlMain = main,
            canvasGame = canvasGame,
            canvasQuad = tiles.CanvasQuad,
            tileCursor = tiles.Cursor,
            canvasQuadPool = tiles.PoolHolder,
            preQuad = tiles.Quad,
            preShadow = tiles.ColumnShadow,
            preShadow2 = tiles.FloorShadow,
            preItem = tiles.Item,
            bottomButtons = bottom,
            buttonBonusWord = bonus,
            buttonReset = reset,
            buttonHint = hint,
            buttonMagnifier = magnifier,
            boostButtons = boostButtons,
            buttonVideo = videoNode.GetComponent<Button>(),
            buttonBonusBg = bonusBg,
            buttonShuffleBg = resetBg,
            buttonHint1Bg = magnifierBg,
            buttonHint2Bg = hintBg,
            buttonVideoBg = videoBg,
        };
        controlNode.AddComponent(game);
        scene.Add(controlNode);

        return new Built(game, canvasNode, tiles.CanvasQuad.Node, tiles.PoolHolder, bonusNode, rewardVideo);
    }

    private static T BoostButtonView<T>(Node parent, string name, Vector2 position, ColorF color, IconKind icon, out Image background)
        where T : BoostButton, new()
    {
        Node node = RoundButton(parent, name, position, color, out background);
        IconArt.Add(node, icon, IconSize);

        Node badge = ViewKit.Child(node, "ImageCount", new Vector2(0.5f, 0.5f), new Vector2(52, 52), new Vector2(58, 58));
        Image badgeImage = ViewKit.Box(badge, ColorF.White, shadow: true);
        badgeImage.Shape = ImageShape.Ellipse;
        badgeImage.ShadowOffset = new Vector2(0, -3);
        badgeImage.ShadowBlur = 8;
        badgeImage.RaycastTarget = false;
        Text count = ViewKit.Label(new Node("TextCount", badge).Stretched(), "3", TypeScale.Badge, BadgeText);

        Node pricePill = ViewKit.Child(node, "Price", new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(118, 44));
        Node priceBack = new Node("Back", pricePill).Stretched();
        ViewKit.Box(priceBack, new ColorF(1, 1, 1, 0.96f), 22).RaycastTarget = false;
        Image coin = IconArt.Add(pricePill, IconKind.Coin, 32, ColorF.FromRgb(0xFFB81C), "Coin");
        coin.Node.AnchoredPosition = new Vector2(-34, 0);
        Node priceTextNode = ViewKit.Child(pricePill, "TextPrice", new Vector2(0.5f, 0.5f), new Vector2(16, 0), new Vector2(70, 44));
        Text price = ViewKit.Label(priceTextNode, "", TypeScale.Badge, BadgeText);

        T view = node.AddComponent(new T
        {
            button = node.GetComponent<Button>(),
            imageBg = background,
            imageCount = badgeImage,
            textCount = count,
            textPrice = price,
            imageCoin = coin,
        });
        // The pill's card fades with the price.
        view.priceParts.Add(priceBack.GetComponent<Image>()!);
        return view;
    }

    // The video button waits invisible (its background faded out, its icon and "+N" off) until a video is ready.
    private static ButtonRewardVideo VideoButtonView(Node node, Image background, ControlMain main)
    {
        // The disc starts clear and fades in with the button (UIAlpha); it is what a tap lands on.
        background.Color = background.Color.WithAlpha(0);
        Image icon = IconArt.Add(node, IconKind.Play, IconSize, name: "ImageVideo");
        Node press = ViewKit.Child(node, "ImagePress", new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(118, 48));
        ViewKit.Box(press, ColorF.FromRgb(0xFFB81C), 24).RaycastTarget = false;
        Text plus = ViewKit.Label(new Node("VideoText", press).Stretched(), "", TypeScale.Badge, ColorF.White);
        node.AddComponent<UIAlpha>();
        return node.AddComponent(new ButtonRewardVideo
        {
            controlMain = main,
            buttonbg = icon.Node,
            videoText = plus,
            imagePress = press,
        });
    }

    private static Node RoundButton(Node parent, string name, Vector2 position, ColorF color, out Image background)
    {
        Node node = ViewKit.Child(parent, name, new Vector2(0.5f, 0.5f), position, new Vector2(ButtonSize, ButtonSize));
        background = ViewKit.Box(node, color, shadow: true);
        background.Shape = ImageShape.Ellipse;
        background.ShadowOffset = new Vector2(0, -8);
        background.ShadowBlur = 16;
        Button button = node.AddComponent<Button>();
        // The button's target graphic and the out value are the same image, so a caller that
        // changes the background changes the button's own graphic.
        button.TargetGraphic = background;
        return node;
    }

}
