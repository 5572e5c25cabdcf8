using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;
using Trelva.Engine.UI;
using Trelva.Game.Ads;
using Trelva.Platform.Ads;

namespace Trelva.Game.Session;

public partial class AutoPlayer
{
    private int videoAskedAtLevel = -1;

    /// <summary>Ads met, as a player meets them: interstitials closed, videos watched to their end, consent answered.</summary>
    public int AdsClosed { get; private set; }

    public int VideosWatched { get; private set; }

    public int ConsentAnswers { get; private set; }

    /// <summary>Whether the autoplay asks for the rewarded video of a gift level when one is ready.</summary>
    public bool watchVideos = true;

    private static HouseAdOverlay? Overlay(GameHost host) => host.Scenes.FindNode(HouseAdOverlay.NodeName)?.GetComponent<HouseAdOverlay>();

    /// <summary>True while an ad or the consent form is in front and the autoplay deals with it.</summary>
    private bool AdInFront(out IEnumerator? step)
    {
        step = null;
        HouseAdOverlay? overlay = Overlay(Host);
        AdScreen? screen = overlay?.screen;
        if (overlay is null || screen is null)
        {
            return false;
        }

        if (screen.ConsentForm is not null)
        {
            step = Answer(overlay);
            return true;
        }

        if (screen.FullScreen is { } ad)
        {
            step = Meet(overlay, ad);
            return true;
        }

        return ControlAds.isADcovering;
    }

    private IEnumerator Answer(HouseAdOverlay overlay)
    {
        yield return Wait.Seconds(Pause);
        if (overlay.consentForm?.Find("Card/ButtonConsent") is { ActiveInHierarchy: true } yes)
        {
            ConsentAnswers++;
            Log.Info("<AutoPlay> consent answered");
            yield return Tap(yes);
        }

        yield return Wait.Seconds(Pause);
    }

    // A video is watched to its end before it is closed; any other ad is closed as soon as it offers its button.
    private IEnumerator Meet(HouseAdOverlay overlay, ShownAd ad)
    {
        if (ad.Format == AdFormat.Rewarded && !ad.Rewarded)
        {
            yield return Wait.Seconds(0.25f);
            yield break;
        }

        if (!ad.CanClose || overlay.closeButton is not { ActiveInHierarchy: true } close)
        {
            yield return null;
            yield break;
        }

        yield return Wait.Seconds(Pause);
        yield return Tap(close);
        if (ad.IsClosed)
        {
            AdsClosed++;
            if (ad.Format == AdFormat.Rewarded)
            {
                VideosWatched++;
            }

            Log.Info("<AutoPlay> " + ad.Format + " ad closed");
        }

        yield return Wait.Seconds(Pause);
    }

    /// <summary>The video button of a gift level, once per level, when a video is ready.</summary>
    private Button? VideoButton()
    {
        if (!watchVideos || videoAskedAtLevel == controlMain.level || !ControlAds.IsRewardLoaded())
        {
            return null;
        }

        Button? button = controlGame.canvasGameText?.buttonReward;
        if (button is null || !button.Node.ActiveInHierarchy || !button.IsInteractable())
        {
            return null;
        }

        videoAskedAtLevel = controlMain.level;
        return button;
    }
}
