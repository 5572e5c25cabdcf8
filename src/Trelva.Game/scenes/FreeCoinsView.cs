/*
 * Builds the free-coins box with two full-size pages stacked in the body of a message box: one
 * offers the video, the other lets the player claim the reward. Build fills the first page and
 * leaves it active, builds the second and switches it off, then hands both pages and their buttons
 * to a CanvasFreeCoins on the box's node. Coins draws the same heap and amount on either page.
 */
using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.UI;
using Trelva.Game.UI;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Scenes;

/// <summary>
/// The free-coins box: a pile of coins with the video's reward, the watch button and a "later" button; after a
/// paid video the same card shows the claim picture.
/// </summary>
public static class FreeCoinsView
{
    public static readonly Vector2 CardSize = new(880, 1000);
    public static readonly ColorF Watch = ColorF.FromRgb(0x3FB56B);

    public sealed record Built(CanvasFreeCoins FreeCoins, CanvasMessageMox Box);

    public static Built Build(Node parent, ControlMain? main)
    {
        ColorF ui = ColorSchemes.uiColorByLevel(main?.level ?? 0);
        CanvasMessageMox box = MessageBoxView.Build(parent, "CanvasFreeCoins", CardSize, "Free Coins", ui, out Node body, out Button close, main);

        Node video = new("ImageVideo", body);
        video.Stretch();
        Coins(video, 0);
        Node text = ViewKit.Child(video, "TextFreeCoins", new Vector2(0.5f, 0), new Vector2(0, 355), new Vector2(760, 120));
        Text line = ViewKit.Label(text, "", TypeScale.Body, PanelLook.Muted);
        line.Wrap = true;
        line.BestFit = true;
        text.AddComponent(new TextLocalization { key = "Free Coins Text" });
        text.AddComponent<FreeCoinsNum>();
        Button watch = Pill(video, "ButtonVideo", new Vector2(0, 150), Watch, "Watch", IconKind.Play);
        Button later = PanelLook.SecondaryPill(video, "ButtonCloseFree2", new Vector2(0.5f, 0), new Vector2(0, 78), new Vector2(400, 100), ui, "Later");

        // Heap and text use the same positions as on the video page, so swapping the pages does
        // not move them.
        Node claim = new("ImageClaim", body);
        claim.Stretch();
        Coins(claim, 0);
        Node received = ViewKit.Child(claim, "TextClaim", new Vector2(0.5f, 0), new Vector2(0, 355), new Vector2(760, 120));
        ViewKit.Label(received, "", TypeScale.Label, ViewKit.DarkText).BestFit = true;
        received.AddComponent(new TextLocalization { key = "Reward Received" });
        received.AddComponent<FreeCoinsNum>();
        Button claimButton = Pill(claim, "ButtonClaim", new Vector2(0, 120), ui, "Claim", IconKind.Coin);
        claim.SetActive(false);

        // With a null main the controllers and the sound stay null. The card's own close button
        // and the later button go in as two separate references.
        var freeCoins = new CanvasFreeCoins
        {
            control = main,
            controlMain = main,
            controlSound = main?.controlSound,
            imageVideo = video,
            imageClaim = claim,
            buttonCloseFree1 = close,
            buttonCloseFree2 = later,
            buttonVideo = watch,
            buttonClaim = claimButton,
            panel = box.box,
        };
        box.Node.AddComponent(freeCoins);
        return new Built(freeCoins, box);
    }

    // A heap of three coins with the reward above the text.
    private static void Coins(Node parent, float y)
    {
        Node heap = ViewKit.Child(parent, "Coins", new Vector2(0.5f, 1), new Vector2(0, -150 + y), new Vector2(420, 240));
        // The side coins are 150 wide, centred 90 to the left and right; the larger 180 coin is
        // added last and sits higher, overlapping both, and the heap spans -165 to 165.
        foreach ((float x, float cy, float size) in new[] { (-90f, -30f, 150f), (90f, -30f, 150f), (0f, 20f, 180f) })
        {
            Image coin = IconArt.Add(heap, IconKind.Coin, size);
            coin.Node.AnchoredPosition = new Vector2(x, cy);
        }

        Node amount = ViewKit.Child(parent, "Amount", new Vector2(0.5f, 1), new Vector2(0, -320 + y), new Vector2(400, 100));
        // The amount is read from GameConfig once, when the box is built, so a later change does
        // not reach this label; the invariant culture keeps the number free of local formatting.
        ViewKit.Label(amount, "+" + GameConfig.video_reward_coins.ToString(CultureInfo.InvariantCulture), TypeScale.Title, ColorF.FromRgb(0xE59B00));
    }

    private static Button Pill(Node parent, string name, Vector2 position, ColorF color, string key, IconKind? icon) =>
        IconPill.Build(parent, name, position, color, key, icon, out _, out _);
}
