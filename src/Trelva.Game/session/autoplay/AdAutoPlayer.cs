using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;
using Trelva.Game.Ads;
using Trelva.Platform.Ads;

namespace Trelva.Game.Session;

/// <summary>
/// The autoplay's hand on the window's ad layer, from the loading step on (an app-open ad comes before the game scene
/// exists): it answers the consent form, closes an interstitial with its close button once offered, and closes a
/// rewarded video only after it has run to its end.
/// </summary>
public sealed class AdAutoPlayer : Behaviour
{
    private const float Pause = 0.35f;

    public IInputDriver input = null!;

    public HouseAdOverlay? overlay;

    public int AdsClosed { get; private set; }

    public int VideosWatched { get; private set; }

    public int ConsentAnswers { get; private set; }

    protected override void Start()
    {
        overlay ??= GetComponent<HouseAdOverlay>();
        StartRoutine(Watch());
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            AdScreen? screen = overlay?.screen;
            if (screen?.ConsentForm is not null)
            {
                yield return Answer();
            }
            else if (screen?.FullScreen is { } ad)
            {
                yield return Meet(ad);
            }
            else
            {
                yield return null;
            }
        }
    }

    private IEnumerator Answer()
    {
        yield return Wait.Seconds(Pause);
        if (overlay?.consentForm?.Find("Card/ButtonConsent") is { ActiveInHierarchy: true } yes)
        {
            ConsentAnswers++;
            Log.Info("<AutoPlay> consent answered");
            yield return Tap(yes);
        }

        yield return Wait.Seconds(Pause);
    }

    private IEnumerator Meet(ShownAd ad)
    {
        if ((ad.Format == AdFormat.Rewarded && !ad.Rewarded) || !ad.CanClose || overlay?.closeButton is not { ActiveInHierarchy: true } close)
        {
            yield return null;
            yield break;
        }

        yield return Wait.Seconds(Pause);
        yield return Tap(close);
        if (ad.IsClosed)
        {
            AdsClosed++;
            VideosWatched += ad.Format == AdFormat.Rewarded ? 1 : 0;
            Log.Info("<AutoPlay> " + ad.Format + " ad closed");
        }

        yield return Wait.Seconds(Pause);
    }

    private IEnumerator Tap(Node node)
    {
        input.Press(Host.Screen.UiToScreen(node.WorldPosition));
        yield return null;
        yield return null;
        input.Release();
        yield return null;
    }
}
