/*
 * Runs the free-coins panel, from the offer of a video to the coins flying to the counter. A tap
 * on the video button shrinks the card and then asks the main controller for the video. Payment
 * and closing are separate: SetIsShowImageClaim schedules the coins, while SetIsBack raises a flag
 * that Update turns into a delayed Back. The card has two faces, imageVideo and imageClaim, and
 * the Set and Show methods switch between them.
 */
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Game.Online;
using Trelva.Game.Shell.Sound;
using Trelva.Game.UI;

namespace Trelva.Game.Economy;

/// <summary>
/// Free coins for a rewarded video. The ad orchestration reports the video's end through
/// <see cref="SetIsShowImageClaim"/> (only when it paid) and <see cref="SetIsBack"/> (always); its reports may come
/// from outside the frame loop, so they only set a flag or schedule the work for the next frame.
/// </summary>
public partial class CanvasFreeCoins : Behaviour, Ads.IFreeCoinsReward
{
    public const int RewardSource = 0;

    public ControlSound? controlSound;
    public Template? preGold;
    public Node? canvasAnimation1;
    public Node? imageShop;
    public IEconomyHost? control;
    public IEconomyHost? controlMain;
    public Node? imageVideo;
    public Node? imageClaim;
    public Button? buttonCloseFree1;
    public Button? buttonCloseFree2;
    public Button? buttonVideo;
    public Button? buttonClaim;
    public volatile bool isShowImageClaim;
    public volatile bool isBack;

    /// <summary>The card that pops in and shrinks away.</summary>
    public Node? panel;

    /// <summary>
    /// Either reference is enough, since Awake copies one to the other; with neither set, the first
    /// use throws.
    /// </summary>
    private IEconomyHost Main => control ?? controlMain ?? throw new InvalidOperationException("the free-coins panel has no main controller");

    protected override void Awake()
    {
        control ??= controlMain;
        controlMain ??= control;
        isShowImageClaim = false;
        isBack = false;
        buttonCloseFree1?.OnClick.AddListener(Close);
        buttonCloseFree2?.OnClick.AddListener(Close);
        buttonVideo?.OnClick.AddListener(OnClickVideo);
        buttonClaim?.OnClick.AddListener(OnClickClaim);
    }

    protected override void Update()
    {
        // Each flag is lowered before its work runs, so one report is handled once.
        if (isShowImageClaim)
        {
            isShowImageClaim = false;
            ShowImageClaim();
        }

        if (isBack)
        {
            isBack = false;
            Back();
        }
    }

    private void Close()
    {
        Main.PlaySoundClick();
        Main.CanvasBack();
    }

    private void OnClickVideo()
    {
        Main.PlaySoundClick();
        if (!Main.IsRewardLoaded())
        {
            return;
        }

        // The video is requested 0.3 seconds after the card starts to shrink. When no video is
        // loaded the method has already returned, and the card stays as it is.
        Pop()?.Disappear();
        Invoke(ShowRewardVideo, 0.3f);
    }

    private void OnClickClaim()
    {
        Main.PlaySoundClick();
        PlayAnimationBonusWords();
        // Turned off so that a second tap during the half second before the panel closes cannot
        // launch the coins again; ShowImageClaim turns it back on.
        if (buttonClaim is not null)
        {
            buttonClaim.Interactable = false;
        }

        Back();
    }

    public void ShowRewardVideo() => Main.ShowRewardVideo(RewardSource);

    public void SetImageVideo()
    {
        imageVideo?.SetActive(true);
        imageClaim?.SetActive(false);
    }

    public void SetImageClaim()
    {
        imageVideo?.SetActive(false);
        imageClaim?.SetActive(true);
    }

    public void ShowImageVideo()
    {
        SetImageVideo();
        Pop()?.Display();
    }

    public void ShowImageClaim()
    {
        SetImageClaim();
        Pop()?.Display();
        if (buttonClaim is not null)
        {
            buttonClaim.Interactable = true;
        }
    }

    /// <summary>The video paid: the coins fly on the next frame.</summary>
    public void SetIsShowImageClaim() => PlayAnimationBonusWords();

    public void SetIsBack() => isBack = true;

    public void Back() => Invoke(BackNow, 0.5f);

    /// <summary>Closes the panel, unless the player has already left it.</summary>
    public void BackNow()
    {
        // Back waits 0.5 seconds, and the player may close the panel meanwhile. Without this check
        // the late call would send back whichever screen is open by then.
        if (Main.IsCanvasFreeCoins())
        {
            Main.CanvasBack();
        }
    }

    public void PlayAnimationBonusWords() => Invoke(InstantiateGold, 0f);

    public void InstantiateGold()
    {
        controlSound?.PlayCollectCoin();
        // The coins start from the claim face, or from the panel's own node when that is unset.
        // The amount comes from the configuration, the same one the game screen's video button
        // pays.
        CoinFlight.Launch(Main, preGold, canvasAnimation1, (imageClaim ?? Node).WorldPosition, imageShop, GameConfig.video_reward_coins);
    }

    public void RefreshTexts()
    {
        // Both faces are switched on so that the search, which does not ask for inactive nodes,
        // can reach their texts. Both end up hidden, so SetImageVideo or SetImageClaim has to
        // follow before the card shows anything of them.
        imageVideo?.SetActive(true);
        imageClaim?.SetActive(true);
        foreach (Node view in new[] { imageVideo, imageClaim }.OfType<Node>())
        {
            foreach (TextLocalization text in view.GetComponentsInChildren<TextLocalization>())
            {
                text.RefreshText();
            }
        }

        imageVideo?.SetActive(false);
        imageClaim?.SetActive(false);
    }

    /// <summary>
    /// The scale animation sits on the card if there is one, otherwise on the panel's own node;
    /// without the component, callers skip the effect.
    /// </summary>
    private UIScale? Pop() => (panel ?? Node).GetComponent<UIScale>();
}
