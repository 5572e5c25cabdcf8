/*
 * Builds the daily gift box on top of the shared message box and wires it to a CanvasCheckin.
 * Build makes that controller first, because the three gifts need a reference to it, then fills in
 * its remaining parts and attaches it to the box's node last. Each gift gets its own animator,
 * whose status number moves it from the idle wobble to opening or hiding, and whose Move clip
 * calls back into ButtonGift at set moments. The collect and double-reward buttons start hidden,
 * and the pick hint fills the space of the reward line at first.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;
using Trelva.Game.Economy;
using Trelva.Game.Panels;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Colors;
using Trelva.Game.UI;

namespace Trelva.Game.Scenes;

/// <summary>
/// The daily gift's box: the prompt, three gift boxes (green, red, yellow) that wobble while closed, and, once one
/// is open, the reward line with the collect and double-by-video buttons.
/// </summary>
public static class CheckinView
{
    public static readonly Vector2 CardSize = new(940, 1250);
    public const float GiftSize = 250;
    public static readonly ColorF Green = ColorF.FromRgb(0x4CC46A);
    public static readonly ColorF Red = ColorF.FromRgb(0xF0605A);
    public static readonly ColorF Yellow = ColorF.FromRgb(0xFFBE2E);

    /// <summary>
    /// Both components sit on the same node: Checkin runs the gift and Box is the message box
    /// around it.
    /// </summary>
    public sealed record Built(CanvasCheckin Checkin, CanvasMessageMox Box);

    public static Built Build(Node parent, ControlMain? main)
    {
        ColorF ui = ColorSchemes.uiColorByLevel(main?.level ?? 0);
        CanvasMessageMox box = MessageBoxView.Build(parent, "CanvasCheckin", CardSize, "Daily Gift", ui, out Node body, out Button close, main);

        // The gift is taken, never refused: the box has no close button and the Back key waits.
        close.Node.SetActive(false);
        // The header is looked up by name, so renaming it in the message box breaks this line with
        // a null reference.
        Image banner = box.box!.Find("Header")!.GetComponent<Image>()!;

        Node pick = ViewKit.Child(body, "TextPick", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(820, 90));
        Text textPick = PanelLook.FadingText(pick, "", TypeScale.Label, ViewKit.DarkText);
        LocalKey(pick, "Daily Gift Pick");

        var checkin = new CanvasCheckin { controlMain = main, control = main, dailyBanner = banner, textPick = textPick, pickHint = PickHint(body, ui) };
        Node row = ViewKit.Child(body, "Gifts", new Vector2(0.5f, 0), new Vector2(0, 730), new Vector2(860, GiftSize));
        checkin.ButtonGiftGreen = Gift(row, "ButtonGiftGreen", -280, Green, checkin);
        checkin.ButtonGiftRed = Gift(row, "ButtonGiftRed", 0, Red, checkin);
        checkin.ButtonGiftYellow = Gift(row, "ButtonGiftYellow", 280, Yellow, checkin);
        checkin.particleSystem55 = PanelLook.Sparkle(row, "ParticleSystem55", 40, 900, 26);
        checkin.particleSystem66 = PanelLook.Sparkle(row, "ParticleSystem66", 24, 500, 40);

        Node caption = ViewKit.Child(body, "Text", new Vector2(0.5f, 0), new Vector2(0, 525), new Vector2(800, 70));
        checkin.text = PanelLook.FadingText(caption, "", TypeScale.Body, PanelLook.Muted);
        LocalKey(caption, "Daily Gift Reward");
        Node goldLine = ViewKit.Child(body, "GoldLine", new Vector2(0.5f, 0), new Vector2(0, 430), new Vector2(500, 110));
        Image coin = IconArt.Add(goldLine, IconKind.Coin, 100, ColorF.White.WithAlpha(0), "ImageGold");
        coin.Node.AnchoredPosition = new Vector2(-90, 0);
        coin.Node.AddComponent<UIAlpha>();
        checkin.imageGold = coin;
        Node amount = ViewKit.Child(goldLine, "TextReward2", new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(240, 110));
        checkin.textReward2 = PanelLook.FadingText(amount, "", TypeScale.Title, ViewKit.DarkText);

        // A boost's count stands alone under its picture, centred; the gold amount sits beside its coin.
        Node count = ViewKit.Child(goldLine, "TextReward", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 110));
        checkin.textReward = PanelLook.FadingText(count, "", TypeScale.Title, ViewKit.DarkText);

        checkin.ButtonCollect = HiddenPill(body, "ButtonCollect", new Vector2(0, 50), ui, "Collect", null, out _, out _);
        checkin.ButtonReward = HiddenPill(body, "ButtonReward", new Vector2(0, 205), FreeCoinsView.Watch, "Double Reward", IconKind.Play, out Text rewardText, out Image? video);
        checkin.TextReward = rewardText;
        checkin.ImageVideo = video;

        box.Node.AddComponent(checkin);
        return new Built(checkin, box);
    }

    /// <summary>The size of a reward shown under the closed boxes.</summary>
    public const float InsideSize = 130;

    // Under the closed boxes, where the reward comes later: what a box may hold, in a line and in pictures.
    private static Node PickHint(Node body, ColorF ui)
    {
        // Spans 165 to 495 above the body's bottom edge, which overlaps the gold line (375 to 485)
        // and the caption, so the hint has to be gone before the reward shows. The group lets the
        // line and the pictures fade as one.
        Node hint = ViewKit.Child(body, "PickHint", new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(820, 330));
        hint.AddComponent<CanvasGroup>();
        hint.AddComponent<CanvasAlpha>();
        Node line = ViewKit.Child(hint, "TextInside", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(800, 120));
        Text text = ViewKit.Label(line, "", TypeScale.Body, PanelLook.Muted);
        text.Wrap = true;
        text.BestFit = true;
        LocalKey(line, "Daily Gift Inside");

        IconKind[] inside = [IconKind.Coin, IconKind.Shuffle, IconKind.Bulb, IconKind.Magnifier];
        for (int i = 0; i < inside.Length; i++)
        {
            // Centres the row on zero with a step of 170 (130 plus a gap of 40): for four pictures
            // the offsets are -1.5, -0.5, 0.5 and 1.5 steps, so x is -255, -85, 85 and 255.
            // Dividing by 2f matters, since integer division would turn 1.5 into 1 and shift the
            // row 85 to the right.
            float x = (i - ((inside.Length - 1) / 2f)) * (InsideSize + 40);
            Node place = ViewKit.Child(hint, "Inside" + i, new Vector2(0.5f, 0), new Vector2(x, InsideSize / 2), new Vector2(InsideSize, InsideSize));
            Image well = ViewKit.Box(place, PanelLook.SecondaryFill(ui), InsideSize / 2);
            well.RaycastTarget = false;
            Image icon = inside[i] == IconKind.Coin ? IconArt.Add(place, IconKind.Coin, InsideSize * 0.7f) : IconArt.Add(place, inside[i], InsideSize * 0.6f, ui);
            icon.RaycastTarget = false;
        }

        return hint;
    }

    /// <summary>
    /// Attaches a localisation key and refreshes straight away, so the label, which callers create
    /// empty, gets its text while the box is being built. Callers add the text component first.
    /// </summary>
    private static void LocalKey(Node node, string key)
    {
        var local = node.AddComponent(new Content.TextLocalization { key = key });
        local.RefreshText();
    }

    /// <summary>
    /// Hides the pill in three ways: not interactable, alpha 0 and scale zero. Showing it means
    /// undoing all three, or it stays invisible or dead to taps.
    /// </summary>
    private static Button HiddenPill(Node body, string name, Vector2 position, ColorF color, string key, IconKind? icon, out Text label, out Image? iconImage)
    {
        Button button = IconPill.Build(body, name, position, color, key, icon, out label, out iconImage);
        button.Interactable = false;
        Node node = button.Node;
        node.AddComponent<CanvasGroup>().Alpha = 0;
        node.AddComponent<CanvasAlpha>();
        node.LocalScale = Vector3.Zero;
        node.AddComponent<UIScale>();
        return button;
    }

    /// <summary>
    /// Puts a closed gift and its hidden reward in the same spot. The four reward icons are created
    /// together, one over another, and this method picks none of them, so the choice has to be made
    /// before the reward is scaled up.
    /// </summary>
    private static ButtonGift Gift(Node row, string name, float x, ColorF color, CanvasCheckin checkin)
    {
        Node node = ViewKit.Child(row, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(GiftSize, GiftSize));
        node.AddComponent(new Image { Color = ColorF.White.WithAlpha(0) });
        Button button = node.AddComponent<Button>();
        Image glow = ViewKit.Box(ViewKit.Child(node, "Glow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GiftSize, GiftSize)), color.WithAlpha(0.18f));
        glow.Shape = ImageShape.Ellipse;
        glow.RaycastTarget = false;
        Image present = IconArt.Add(node, IconKind.Gift, GiftSize * 0.8f, color, "Gift");
        Node reward = ViewKit.Child(node, "ImageReward", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GiftSize, GiftSize));
        reward.LocalScale = Vector3.Zero;
        var gift = new ButtonGift
        {
            canvasCheckin = checkin,
            button = button,
            imageReward = reward,
            gold = IconArt.Add(reward, IconKind.Coin, GiftSize * 0.7f, name: "Gold").Node,
            reset = IconArt.Add(reward, IconKind.Shuffle, GiftSize * 0.6f, color, "Reset").Node,
            hint = IconArt.Add(reward, IconKind.Bulb, GiftSize * 0.6f, color, "Hint").Node,
            magnifiter = IconArt.Add(reward, IconKind.Magnifier, GiftSize * 0.6f, color, "Magnifiter").Node,
        };
        gift.particleSystemGifts.Add(Sparkles(node, color));
        gift.anim = node.AddComponent(new Animator { Controller = Controller(gift, present.Node, reward, x) });
        node.AddComponent(gift);
        return gift;
    }

    private static ParticleEmitter Sparkles(Node box, ColorF color)
    {
        Node node = ViewKit.Child(box, "Sparkles", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        // At 9 particles a second living at most 1.1 seconds, about 10 are alive at once, well
        // below the limit of 24.
        ParticleEmitter emitter = node.AddComponent(new ParticleEmitter
        {
            MaxParticles = 24,
            Loop = true,
            EmissionRate = 9,
            MinLifetime = 0.6f,
            MaxLifetime = 1.1f,
            MinSpeed = 60,
            MaxSpeed = 150,
            MinSize = 8,
            MaxSize = 18,
            Gravity = new Vector2(0, 40),
            Shape = ParticleShape.Square,
        });
        // Drops whatever colours the emitter starts with, so only white, pale yellow and the box's
        // own colour are in the mix.
        emitter.Colors.Clear();
        emitter.Colors.Add(ColorF.White);
        emitter.Colors.Add(ColorF.FromRgb(0xFFE590));
        emitter.Colors.Add(color);
        return emitter;
    }

    /// <summary>Moments of the chosen box's opening clip: the lid bursts, the reward is offered, the box stands open.</summary>
    public const float BurstAt = 0.56f;
    /// <summary>
    /// Falls between the reward's overshoot at 0.7 and its settling at 0.8 in the Move clip.
    /// </summary>
    public const float ShowButtonAt = 0.75f;
    /// <summary>
    /// Equals the length of the Move clip, so the event marks its end; the two have to change
    /// together.
    /// </summary>
    public const float OpenedAt = 1.0f;

    // The box's four states: a slow wobble while closed; the chosen one moves to the middle, shakes, bursts open on
    // its reward and then stays open; the two others shrink away.
    private static AnimatorController Controller(ButtonGift gift, Node present, Node reward, float x)
    {
        // First and last keys match in these tracks, so the loop has no jump. The position,
        // present and reward tracks hold constant values, which keep the closed pose: box at its
        // own x, gift at full size, reward at zero.
        var idle = new AnimationClip("Idle", 1.8f, loop: true);
        idle.Track((n, v) => n.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 1).Key(0.9f, 1.05f).Key(1.8f, 1);
        idle.Track((n, v) => n.Rotation = v).Eased().Key(0, 0).Key(0.45f, -3).Key(1.35f, 3).Key(1.8f, 0);
        idle.Track((n, v) => n.AnchoredPosition = new Vector2(v, 0)).Eased().Key(0, x).Key(1.8f, x);
        idle.Track((_, v) => present.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 1).Key(1.8f, 1);
        idle.Track((_, v) => reward.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 0).Key(1.8f, 0);

        var move = new AnimationClip("Move", 1.0f);
        move.Track((n, v) => n.AnchoredPosition = new Vector2(v, 0)).Eased().Key(0, x).Key(0.3f, 0).Key(1.0f, 0);
        move.Track((n, v) => n.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 1).Key(0.3f, 1.3f).Key(1.0f, 1.2f);
        // The shake waits until the box reaches the middle at 0.3, swings by 9 each way and then
        // by 6, and is level again at 0.54, just before the burst at 0.56.
        move.Track((n, v) => n.Rotation = v).Eased().Key(0.3f, 0).Key(0.36f, -9).Key(0.42f, 9).Key(0.48f, -6).Key(0.54f, 0);
        // The gift swells, then vanishes between 0.5 and 0.58, while the reward starts growing at
        // 0.55, so the swap happens around the burst.
        move.Track((_, v) => present.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 1).Key(0.5f, 1.1f).Key(0.58f, 0);
        move.Track((_, v) => reward.LocalScale = new Vector3(v, v, 1)).Eased().Key(0.55f, 0).Key(0.7f, 1.2f).Key(0.8f, 1);
        move.Event(BurstAt, gift.PlayParticleSystem);
        move.Event(ShowButtonAt, gift.ShowButton);
        move.Event(OpenedAt, gift.ToShow);

        // Holds the pose in which Move ends (centre, scale 1.2, gift gone, reward at full size);
        // changing Move's last keys without these makes the box jump on opening.
        var show = new AnimationClip("Show", 0.1f);
        show.Track((n, v) => n.AnchoredPosition = new Vector2(v, 0)).Eased().Key(0, 0);
        show.Track((n, v) => n.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 1.2f);
        show.Track((_, v) => present.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 0);
        show.Track((_, v) => reward.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 1);

        var hide = new AnimationClip("Hide", 0.3f);
        hide.Track((n, v) => n.LocalScale = new Vector3(v, v, 1)).Eased().Key(0, 1).Key(0.08f, 1.08f).Key(0.3f, 0);

        // Status 1 opens a box and 3 hides it, both only from Idle; 2 leads from Move to Show. No
        // transition leaves Show or Hide, so an opened or hidden box does not return to Idle by a
        // change of status, and setting 2 while in Idle starts nothing.
        return new AnimatorController("Idle")
            .Int(ButtonGift.GiftStatus)
            .State("Idle", idle)
            .State("Move", move)
            .State("Show", show)
            .State("Hide", hide)
            .Transition("Idle", "Move", new AnimatorCondition(ButtonGift.GiftStatus, ConditionMode.Equals, 1))
            .Transition("Idle", "Hide", new AnimatorCondition(ButtonGift.GiftStatus, ConditionMode.Equals, 3))
            .Transition("Move", "Show", new AnimatorCondition(ButtonGift.GiftStatus, ConditionMode.Equals, 2));
    }
}
