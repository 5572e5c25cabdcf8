using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Shell;

namespace Trelva.Game.Scenes;

/// <summary>The guide layer: the tutorial's finger and speech card, and the second level's guide card.</summary>
public static class GuideView
{
    /// <summary>Above the guide dimmer (101) and the tiles lifted over it, below the message boxes.</summary>
    public const int Order = 150;

    public static readonly Vector2 CardSize = new(900, 190);
    public static readonly Vector2 Card2Size = new(900, 330);
    public static readonly Vector2 Card2Position = new(0, 300);
    public static readonly Vector2 GotItSize = new(300, 100);
    public const float Card2TextLift = 60;
    public const float Card2TextHeight = 130;
    public const float GotItLift = 40 + 50;
    public const float NotchSide = 48;

    /// <summary>The layer, the finger, the first guide's card and text, the second guide's marker and card.</summary>
    public sealed record Built(Node Layer, Node Hand, Node Card, Node Text, Node Pointer, Node Card2);

    public static Built Build(Scene scene, ControlMain main, ColorF uiColor)
    {
        Node layer = ViewKit.Screen("CanvasAnimation2", Order);
        layer.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        var centre = new Vector2(0.5f, 0.5f);

        Node hand = ViewKit.Child(layer, "ImageGuide", centre, new Vector2(-200, -300), new Vector2(110, 110));
        Hidden(hand);
        Image finger = ViewKit.Box(hand, ColorF.White.WithAlpha(0.55f), 55, shadow: true);
        finger.Shape = ImageShape.Ellipse;
        finger.RaycastTarget = false;
        Node ring = ViewKit.Child(hand, "Ring", centre, Vector2.Zero, new Vector2(150, 150));
        Image ringImage = ViewKit.Box(ring, uiColor.WithAlpha(0.8f));
        ringImage.Shape = ImageShape.Ring;
        ringImage.RingWidth = 10;
        ringImage.RaycastTarget = false;
        hand.AddComponent<GuideHand>();

        Node card = Card(layer, "ImageGuideText", new Vector2(0, 200), CardSize, uiColor, out Node text);

        // The second card stands under the word list: its text above, "Got it!" below it inside the card, and a
        // notch on its top edge pointing up at the list (drawn under the card, so that only its tip shows).
        Node pointer = ViewKit.Child(layer, "ImageGuide2", centre, Card2Position + new Vector2(0, Card2Size.Y / 2), new Vector2(NotchSide, NotchSide));
        pointer.Rotation = 45;
        Hidden(pointer);
        Image notch = ViewKit.Box(pointer, ColorF.White, 6);
        notch.RaycastTarget = false;

        Node guide2 = Card(layer, "ImageGuideText2", Card2Position, Card2Size, uiColor, out Node text2);
        text2.AnchoredPosition = new Vector2(0, Card2TextLift);
        text2.SizeDelta = text2.SizeDelta with { Y = Card2TextHeight };
        text2.GetComponent<Text>()!.Value = GameTexts.Get(GameTexts.Guide2);
        Button gotIt = ViewKit.Pill(guide2, "ButtonGotIt", new Vector2(0.5f, 0), new Vector2(0, GotItLift), GotItSize, uiColor, GameTexts.Get(GameTexts.GotIt), TypeScale.Label);
        gotIt.OnClick.AddListener(main.HideGuide2);

        scene.Add(layer);
        return new Built(layer, hand, card, text, pointer, guide2);
    }

    private static Node Card(Node layer, string name, Vector2 position, Vector2 size, ColorF uiColor, out Node text)
    {
        Node card = ViewKit.Child(layer, name, new Vector2(0.5f, 0.5f), position, size);
        Hidden(card);
        Image image = ViewKit.Box(card, ColorF.White, 48, shadow: true);
        image.RaycastTarget = false;
        Node band = ViewKit.Child(card, "Band", new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(820, 12));
        ViewKit.Box(band, uiColor, 6).RaycastTarget = false;
        text = ViewKit.Child(card, "TextGuide", new Vector2(0.5f, 0.5f), new Vector2(0, 5), new Vector2(820, 150));
        Text label = ViewKit.Label(text, "", TypeScale.Label, ViewKit.DarkText);
        label.BestFit = true;
        return card;
    }

    private static void Hidden(Node node)
    {
        // Alpha 0 alone could leave an unseen part catching touches, so raycasts are turned off
        // too, and code that shows a part with a button has to turn both back on. Call this once
        // per node, since each call adds a group.
        node.AddComponent<CanvasGroup>().Alpha = 0;
        node.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
    }
}
