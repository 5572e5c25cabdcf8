/*
 * Decides when ads appear and keeps the bottom controls clear of the banner. CheckBanner, run as
 * the start, title and game screens are entered, opens or closes the banner; OpenBanner lifts the
 * controls by BannerHeight and CloseBanner lowers them, with isMoveBottom remembering which state
 * holds. Interstitials pass a gate of level and call count, while rewarded videos go straight to
 * the ad controller.
 */
using System.Globalization;
using Trelva.Engine.Logging;
using Trelva.Game.Ads;
using Trelva.Game.Online;

namespace Trelva.Game.Shell;

/// <summary>When ads are asked for: the banner and the room it takes, interstitials, rewarded videos.</summary>
public partial class ControlMain
{
    public void CheckBanner()
    {
        if (isShowAds())
        {
            OpenBanner();
        }
        else
        {
            CloseBanner();
        }
    }

    /// <summary>The banner's height in UI units (0 when no banner is offered).</summary>
    public float BannerHeight()
    {
        int pixels = ControlAds.getSuggestBannerAdHeight(AdServices.Current?.Bridge);
        float screenHeight = Math.Max(1, Host.Screen.Height);
        float canvasHeight = Host.Screen.UiSize.Y;
        double aspect = (double)Host.Screen.Height / Math.Max(1, Host.Screen.Width);
        float k = aspect > 1.93 ? 1.06f : 1.03f;
        // Turns screen pixels into UI units and adds 3 or 6 percent. On a 1440 x 2880 screen
        // (aspect 2.0, so 1.06) with a UI height of 2160, 144 pixels give 144 / 2880 * 2160 * 1.06
        // = 114.48.
        return pixels / screenHeight * canvasHeight * k;
    }

    public void OpenBanner()
    {
        float h = BannerHeight();
        Log.Info("OpenBanner:" + h.ToString(CultureInfo.InvariantCulture));
        // Until a banner is loaded nothing moves, so no empty strip opens up; the next CheckBanner
        // tries again.
        if (controlAds.IsBannerLoaded())
        {
            Log.Info("OpenBanner:Loaded");
            MoveBottomButton(h);
            ShowBanner();
        }
    }

    public void CloseBanner()
    {
        float h = BannerHeight();
        HideBanner();
        ResetBottomButton(h);
    }

    public void ShowBanner() => controlAds.SetBannerVisibility(true);

    public void HideBanner() => controlAds.SetBannerVisibility(false);

    public bool IsMoveBottom() => isMoveBottom;

    public void MoveBottomButton(float f)
    {
        // One entry into play runs CheckBanner several times; the flag keeps the controls from
        // being lifted each time.
        if (isMoveBottom)
        {
            return;
        }

        controlGame.MoveBottomButton(f);
        canvasBonusWord.MoveBottomButton(f);
        canvasGameText.MoveBottomButton(f);
        canvasImagesBottom.MoveBottomButton(f);
        Shop?.MoveBottomButton(f);
        isMoveBottom = true;
    }

    public void ResetBottomButton(float f)
    {
        if (!isMoveBottom)
        {
            return;
        }

        canvasBonusWord.ResetBottomButton(f);
        canvasGameText.ResetBottomButton(f);
        canvasImagesBottom.ResetBottomButton(f);
        // Cleared before the last two calls, so IsMoveBottom already answers false while they run.
        isMoveBottom = false;
        controlGame.ResetBottomButton(f);
        Shop?.ResetBottomButton(f);
    }


    /// <summary>The interstitial gate of every ad occasion after a level.</summary>
    public void ShowInterstitial()
    {
        if (isBuyAds || level < GameConfig.after_level)
        {
            return;
        }

        bool show;
        if (level >= GameConfig.after_level_every_one)
        {
            show = true;
        }
        else
        {
            int every = Math.Abs(GameConfig.every_level);
            // With every_level at 3 and adscnt starting from 0, calls 1, 4 and 7 show an ad. A
            // zero would make the remainder throw, so it is handled apart and shows one only at
            // count 0.
            show = every == 0 ? GameConfig.adscnt == 0 : GameConfig.adscnt % every == 0;
        }

        // Calls that show nothing count too, or the remainder would never move on.
        GameConfig.adscnt++;
        if (show)
        {
            ControlAds.ShowInterstitial();
        }
    }

    public void ShowRewardVideo(int source) => controlAds.ShowRewardVideo(source);

    public bool IsRewardLoaded() => ControlAds.IsRewardLoaded();
}
