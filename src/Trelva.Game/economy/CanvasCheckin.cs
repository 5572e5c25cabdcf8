using System.Globalization;
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;
using Trelva.Game.Shell.Sound;
using Trelva.Game.UI;

namespace Trelva.Game.Economy;

/// <summary>
/// The daily gift: three closed boxes; the one the player taps opens on a gold reward drawn at random, which he
/// collects, or doubles by watching a rewarded video. The coins fly to the gold counter.
/// </summary>
public partial class CanvasCheckin : Behaviour, Ads.IRewardedPanel
{
    public const int RewardSource = 2;
    public const float CoinPlayTime = 0.33f;
    public static readonly ColorF Grey = new(0.75f, 0.75f, 0.75f, 1);

    public IEconomyHost? controlMain;
    public ControlSound? controlSound;
    public IEconomyHost? control;
    public Template? preGold;
    public Node? canvasAnimation2;
    public Node? imageShop;
    public ParticleEmitter? particleSystem55;
    public ParticleEmitter? particleSystem66;
    public Text? text;
    public Text? textReward;
    public Text? textReward2;
    public Text? textPick;

    /// <summary>What the closed boxes may hold, shown with the prompt until one is picked.</summary>
    public Node? pickHint;
    public Image? imageGold;
    public Button? ButtonCollect;
    public Button? ButtonReward;
    public Text? TextReward;
    public Image? ImageVideo;
    public ButtonGift? ButtonGiftGreen;
    public ButtonGift? ButtonGiftRed;
    public ButtonGift? ButtonGiftYellow;
    public Image? dailyBanner;
    public int bonusGoldNow = 150;
    public int rewardMode;
    public bool isFinishReward;

    /// <summary>The uniform number of the draw; tests give their own.</summary>
    public Func<double> random = Random.Shared.NextDouble;

    private ColorF[]? rewardColors;

    // The drawn gift was paid (collected or doubled): a second payment of the same gift does nothing.
    private bool paid;

    private IEconomyHost Main => control ?? controlMain ?? throw new InvalidOperationException("the daily gift has no main controller");

    private IEnumerable<ButtonGift> Gifts => new[] { ButtonGiftGreen, ButtonGiftRed, ButtonGiftYellow }.OfType<ButtonGift>();

    protected override void Awake()
    {
        control ??= controlMain;
        controlMain ??= control;
        ButtonCollect?.OnClick.AddListener(OnClickButtonCollect);
        ButtonReward?.OnClick.AddListener(OnClickButtonReward);
        foreach (ButtonGift gift in Gifts)
        {
            gift.canvasCheckin ??= this;
        }
    }

    protected override void Update()
    {
        if (isFinishReward)
        {
            isFinishReward = false;
            OnRewardComplete();
        }
    }

    public void RandomReward()
    {
        (rewardMode, bonusGoldNow) = GiftDraw.For(random());
        paid = false;
        HideText();
        HideButton();
        ShowPick();
    }

    public void ShowGift()
    {
        if (dailyBanner is not null)
        {
            // The banner and the pieces drawn on it that square off its corners take the colour together.
            ColorF banner = Main.blockSelectColorByLevel();
            dailyBanner.Color = banner;
            foreach (Node piece in dailyBanner.Node.Children)
            {
                if (piece.GetComponent<Image>() is { } image)
                {
                    image.Color = banner;
                }
            }
        }

        foreach (ButtonGift gift in Gifts)
        {
            gift.ToIdle();
            switch (rewardMode)
            {
                case 0: gift.SetMagnifiter(); break;
                case 1: gift.SetHint(); break;
                case 2: gift.SetReset(); break;
                default: gift.SetGold(); break;
            }
        }
    }

    /// <summary>A tap on a box: it opens, the two others disappear. Only while all three wait closed.</summary>
    public void ChooseGift(ButtonGift chosen)
    {
        if (Gifts.Any(g => g.Status != 0))
        {
            return;
        }

        // The box opens on the gift: from now on it is the player's, even if the game ends before Collect.
        new HeldCheckinReward(Main.Prefs).Hold(rewardMode, HeldCheckinReward.AmountOf(rewardMode, bonusGoldNow));
        foreach (ButtonGift gift in Gifts)
        {
            if (gift == chosen)
            {
                gift.ToMove();
            }
            else
            {
                gift.ToHide();
            }
        }
    }

    /// <summary>The collect button pops in and, with it, the double button (tappable only while a video is ready).</summary>
    public void ShowButton()
    {
        ShowOne(ButtonCollect, tappable: true);
        ButtonCollect!.Node.AnchoredPosition = new Vector2(0, 50);
        bool video = Main.IsRewardLoaded();
        ShowOne(ButtonReward, tappable: video);
        if (video)
        {
            EnableButtonReward();
        }
        else
        {
            DisableButtonReward();
        }
    }

    public void ShowText()
    {
        Fade(text, true);
        if (rewardMode <= 2)
        {
            if (textReward is not null)
            {
                textReward.Value = "×1";
            }

            Fade(textReward, true);
            return;
        }

        if (textReward2 is not null)
        {
            textReward2.Value = "x" + bonusGoldNow.ToString(CultureInfo.InvariantCulture);
        }

        Fade(textReward2, true);
        imageGold?.Node.GetComponent<UIAlpha>()?.Display();
    }

    public void HideText()
    {
        Fade(text, false);
        Fade(textReward, false);
        Fade(textReward2, false);
        imageGold?.Node.GetComponent<UIAlpha>()?.Disappear();
    }

    public void HideButton()
    {
        foreach (Button? b in new[] { ButtonCollect, ButtonReward })
        {
            if (b is null)
            {
                continue;
            }

            CanvasFade.FadeOut(b.Node);
            b.Node.GetComponent<UIScale>()?.Disappear();
            b.Interactable = false;
        }
    }

    public void ShowPick()
    {
        Fade(textPick, true);
        CanvasFade.FadeIn(pickHint);
    }

    public void HidePick()
    {
        Fade(textPick, false);
        CanvasFade.FadeOut(pickHint);
    }

    public void OnClickButtonCollect()
    {
        Main.CanvasBack();
        GetReward();
        if (ButtonCollect is not null)
        {
            ButtonCollect.Interactable = false;
        }
    }

    public void OnClickButtonReward()
    {
        Main.ShowRewardVideo(RewardSource);
        if (ButtonReward is not null)
        {
            ButtonReward.Interactable = false;
        }

        DisableButtonReward();
    }

    public void DisableButtonReward() => TintReward(Grey);

    public void EnableButtonReward() => TintReward(ColorF.White);

    /// <summary>The ad orchestration's report that the video for this panel paid out; acted on next frame.</summary>
    public void FinishReward() => isFinishReward = true;

    public void OnRewardComplete()
    {
        Main.CanvasBack();
        GetRewardDouble();
    }

    public void GetReward() => Pay(1);

    public void GetRewardDouble() => Pay(2);

    public void PlayAnimationBonusWords() => Invoke(InstantiateGold, 0f);

    public void InstantiateGold()
    {
        controlSound?.PlayCollectCoin();

        // The flight stores the gold as owed in the write that forgets the held gift.
        new HeldCheckinReward(Main.Prefs).Release();
        CoinFlight.Launch(Main, preGold, canvasAnimation2, Vector2.Zero, imageShop, bonusGoldNow, CoinPlayTime);
    }

    public void PlayParticleSystem()
    {
        particleSystem55?.Play();
        particleSystem66?.Play();
    }

    public void StopParticleSystemGift()
    {
        foreach (ButtonGift gift in Gifts)
        {
            gift.StopSparkles();
        }
    }

    private void Pay(int times)
    {
        if (paid)
        {
            return;
        }

        paid = true;
        IEconomyHost main = Main;
        var held = new HeldCheckinReward(main.Prefs);
        if (HeldCheckinReward.IsBoost(rewardMode))
        {
            // The boost's stock is written at once, and the forgotten gift with it.
            held.Release();
            HeldCheckinReward.AddBoost(main, rewardMode, times);
            return;
        }

        bonusGoldNow *= times;

        // Until the coins leave (next frame) the gift held is the amount now paid, doubled or not.
        held.Hold(rewardMode, bonusGoldNow);
        PlayAnimationBonusWords();
    }

    private static void ShowOne(Button? button, bool tappable)
    {
        if (button is null)
        {
            return;
        }

        CanvasFade.FadeIn(button.Node);
        button.Node.GetComponent<UIScale>()?.Display();
        button.Interactable = tappable;
    }

    private static void Fade(Text? label, bool show)
    {
        TextAlpha? fade = label?.Node.GetComponent<TextAlpha>();
        if (show)
        {
            fade?.Display();
        }
        else
        {
            fade?.Disappear();
        }
    }

    // A tint multiplies the colours the button was drawn with, as a tinted picture would.
    private void TintReward(ColorF tint)
    {
        Graphic?[] parts = { ButtonReward?.Node.GetComponent<Image>(), TextReward, ImageVideo };
        rewardColors ??= parts.Select(p => p?.Color ?? ColorF.White).ToArray();
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] is { } part)
            {
                ColorF c = rewardColors[i];
                part.Color = new ColorF(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
            }
        }
    }
}
