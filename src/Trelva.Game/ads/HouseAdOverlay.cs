using System.Globalization;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Content;
using Trelva.Platform.Ads;
using Trelva.Platform.Consent;

namespace Trelva.Game.Ads;

/// <summary>
/// Draws what the ad and consent services put in the window: the banner at the bottom, a full-screen house ad with
/// its close button (a video with its countdown), and the consent form. It lives across scenes, reads the services'
/// surface once per frame on the main thread, and passes the player's taps (and the Back key) back to them.
/// </summary>
public sealed class HouseAdOverlay : Behaviour
{
    /// <summary>The name of the layer's node.</summary>
    public const string NodeName = "CanvasHouseAds";

    public AdScreen? screen;
    public Node? banner;
    public Node? fullScreen;
    public Node? closeButton;
    public Node? countdown;
    public Text? countdownText;
    public Image? countdownBar;
    public Node? consentForm;
    public Node[] bannerDesigns = [];
    public Node[] adDesigns = [];

    /// <summary>The round picture of each design, which breathes while its ad plays.</summary>
    public Node[] adPictures = [];

    private ShownAd? drawnAd;
    private static readonly ProcessLocal<bool> BackTakenThisFrame = new(() => false);

    private static bool backTaken { get => BackTakenThisFrame.Value; set => BackTakenThisFrame.Value = value; }

    /// <summary>The Back key of this frame closed an ad: the game behind must not act on it too.</summary>
    public static bool BackTaken => backTaken;

    /// <summary>A full-screen ad or the consent form is in front of the game.</summary>
    public static bool IsInFront(AdScreen? surface) => surface is not null && (surface.FullScreen is not null || surface.ConsentForm is not null);

    /// <summary>Closes the ad in front, as its close button does; false when there is none or it cannot close yet.</summary>
    public bool CloseAd()
    {
        ShownAd? ad = screen?.FullScreen;
        return ad is { CanClose: true } && ad.Close();
    }

    public void AnswerConsent(bool personalised) => screen?.ConsentForm?.Answer(personalised);

    protected override void Start() => Host.Scenes.KeepAcrossScenes(Node);

    protected override void Update()
    {
        if (screen is null)
        {
            return;
        }

        screen.ScreenHeightPixels = Host.Screen.Height;
        ShownBanner? shownBanner = screen.Banner;
        if (banner is not null)
        {
            banner.SetActive(shownBanner is not null);
            float height = screen.BannerHeightPixels / (float)Math.Max(1, Host.Screen.Height) * Host.Screen.UiSize.Y;
            banner.SizeDelta = new System.Numerics.Vector2(banner.SizeDelta.X, height);
            Pick(bannerDesigns, shownBanner?.Design ?? 0);
        }

        ShownAd? ad = screen.FullScreen;
        fullScreen?.SetActive(ad is not null);
        if (ad is not null)
        {
            if (!ReferenceEquals(ad, drawnAd))
            {
                Pick(adDesigns, ad.Design);
            }

            if (adPictures.Length > 0)
            {
                float breath = 1 + 0.06f * MathF.Sin((float)ad.ElapsedSeconds * 3.2f);
                adPictures[ad.Design % adPictures.Length].LocalScale = new System.Numerics.Vector3(breath, breath, 1);
            }

            closeButton?.SetActive(ad.CanClose);
            bool video = ad.Format == AdFormat.Rewarded;
            countdown?.SetActive(video);
            if (video && countdownText is not null)
            {
                double left = ad.SecondsToReward;
                countdownText.Value = ad.Rewarded ? "Reward earned" : "Reward in " + Math.Ceiling(left).ToString(CultureInfo.InvariantCulture) + " s";
                if (countdownBar is not null)
                {
                    countdownBar.FillAmount = ad.VideoSeconds <= 0 ? 1 : (float)Math.Clamp(1 - left / ad.VideoSeconds, 0, 1);
                }
            }

            if (Host.Input.BackPressed)
            {
                backTaken = CloseAd() || backTaken;
            }
        }

        drawnAd = ad;
        ConsentFormRequest? form = screen.ConsentForm;
        if (form is not null && consentForm is { ActiveSelf: false })
        {
            // The form is built before the content language's texts are in: it takes them as it comes up.
            foreach (TextLocalization text in consentForm.GetComponentsInChildren<TextLocalization>(includeInactive: true))
            {
                text.RefreshText();
            }
        }

        consentForm?.SetActive(form is not null);

        // Without a mouse the form still gets an answer: Back declines, the choice that shares nothing.
        if (form is not null && ad is null && Host.Input.BackPressed)
        {
            form.Answer(false);
            backTaken = true;
        }
    }

    protected override void LateUpdate() => backTaken = false;

    private static void Pick(Node[] designs, int design)
    {
        for (int i = 0; i < designs.Length; i++)
        {
            designs[i].SetActive(i == design % designs.Length);
        }
    }
}
