/*
 * Loads and shows interstitials from two networks side by side, preferring the first network's ad.
 * The first network's ad is an object held in interstitialAd until it closes, while the second's
 * is tracked by the flag alFullIsReady, which its events set and clear. Each network has its own
 * load gate and its own count of failures, which sets the wait before the next try. Closing an ad
 * starts the load of its replacement. SubscribeMaxInterstitial has to run before
 * LoadMaxInterstitial, or the outcome of the load would go unheard.
 */
using Trelva.Engine.Logging;
using Trelva.Platform.Ads;

namespace Trelva.Game.Ads;

public sealed partial class ConfigUtilityClientAdmobAdaptor
{
    /// <summary>
    /// Each gate is opened by Begin when a load is requested and closed by End when its outcome
    /// arrives. An outcome for which End returns false is ignored, so a repeated answer cannot
    /// schedule a second retry.
    /// </summary>
    private readonly LoadGate admobFullGate = new();
    private readonly LoadGate maxFullGate = new();
    private IAdmobFullScreenAd? interstitialAd;

    /// <summary>
    /// A held ad blocks a new request, so calling this again while one is waiting is harmless.
    /// Before initialisation the request is only noted, and OnAdmobInitialized carries it out.
    /// </summary>
    public override void LoadInterstitial()
    {
        if (!admobInitialFinished)
        {
            loadInterstitialAfterInit = true;
            return;
        }

        if (interstitialAd is null)
        {
            CreateInterstitialAdAndLoad();
        }
    }

    public override bool IsInterstitialLoaded(int placeid) => CanShow(interstitialAd) || alFullIsReady;

    public override bool ShowInterstitial(int plaiceid)
    {
        // If the first network's ad throws on showing, control falls through to the second network
        // instead of giving up.
        if (CanShow(interstitialAd) && Guard("show an interstitial", interstitialAd!.Show))
        {
            Log.Info("<Admob Mediation>Show full");
            return true;
        }

        if (alFullIsReady)
        {
            // Cleared before the call, so that a Loaded event raised while the ad is being shown
            // is not overwritten afterwards.
            alFullIsReady = false;
            if (Guard("show an interstitial", () => max.ShowInterstitial(alFullAdsID)))
            {
                Log.Info("<Admob Applovin>Show full");
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A null ad gives false, since null does not equal true, and an ad that throws counts as one
    /// that cannot show.
    /// </summary>
    private static bool CanShow(IAdmobFullScreenAd? ad)
    {
        try
        {
            return ad?.CanShowAd() == true;
        }
        catch (Exception e)
        {
            Log.Error("<Admob Mediation>: could not ask an ad whether it can show", e);
            return false;
        }
    }

    private void CreateInterstitialAdAndLoad()
    {
        if (!admobFullGate.Begin())
        {
            return;
        }

        if (!Guard("load an interstitial", () => admob.LoadInterstitial(AdNetworkIds.AdmobInterstitial, OnInterstitialLoaded)))
        {
            // A thrown request is passed on as a failed load, so the handler closes the gate and
            // schedules the retry in one place.
            OnInterstitialLoaded(null, "the network refused the request");
        }
    }

    private void OnInterstitialLoaded(IAdmobFullScreenAd? ad, string? error)
    {
        if (!admobFullGate.End())
        {
            return;
        }

        if (ad is null || error is not null)
        {
            Log.Error("<Admob Mediation><<AdmobFullAds>><createInterstitialAdAndLoad> ad failed to load an ad with error : " + error);
            interstitialRetryAttempt++;
            Log.Info("<Admob Mediation>: Interstitial failed to load with error code: " + error);
            // The count is raised first, so the first failure waits 2 seconds and the third 8; the
            // seventh still waits 64, because the exponent stops at 6. A successful load sets the
            // count back to 0.
            TryInvoke(LoadInterstitial, RetryDelay(interstitialRetryAttempt));
            Inter.onALInterstitialFailure();
            return;
        }

        Log.Info("<Admob Mediation><<AdmobFullAds>><createInterstitialAdAndLoad>Interstitial ad loaded with response : " + ad.ResponseInfo);
        interstitialAd = ad;
        Log.Info("<Admob Mediation>: Interstitial loaded");
        interstitialRetryAttempt = 0;
        ControlAds.admob_full_ok = true;
        Inter.onALInterstitialSuccess();
        ad.Opened += () =>
        {
            Log.Info("<Admob Mediation>: I got InterstitialAdShowSucceededEvent");
            Inter.onALInterstitialShow();
        };
        ad.Closed += () =>
        {
            // A second close of the same ad (a network that answers twice) changes nothing.
            if (!ReferenceEquals(Interlocked.CompareExchange(ref interstitialAd, null, ad), ad))
            {
                return;
            }

            Log.Info("<Admob Mediation>: Interstitial dismissed");
            Guard("release the interstitial", ad.Destroy);
            // The exchange above has already emptied interstitialAd; LoadInterstitial would
            // otherwise find an ad held and request nothing.
            LoadInterstitial();
            Inter.onALInterstitialDismiss();
        };
        ad.Paid += (micros, currency) => AdRevenueReport.Admob("<<AdmobFullAds>>", "full", micros, currency);
    }

    private void SubscribeMaxInterstitial()
    {
        MaxAdEvents events = max.Interstitial;
        events.Loaded += _ =>
        {
            if (!maxFullGate.End())
            {
                return;
            }

            alFullRetryAttempt = 0;
            alFullIsReady = true;
            ControlAds.applovin_full_ok = true;
            Inter.onALInterstitialSuccess();
            Log.Info("<Admob Applovin>Full loaded");
        };
        // This failure is retried without telling the listener, unlike a failed load on the first
        // network.
        events.LoadFailed += (_, _) =>
        {
            if (!maxFullGate.End())
            {
                return;
            }

            alFullRetryAttempt++;
            TryInvoke(LoadMaxInterstitial, RetryDelay(alFullRetryAttempt));
        };
        events.Displayed += _ => alFullIsReady = false;
        events.DisplayFailed += (_, _) =>
        {
            alFullIsReady = false;
            LoadMaxInterstitial();
        };
        events.Hidden += _ =>
        {
            alFullIsReady = false;
            LoadMaxInterstitial();
        };
        events.RevenuePaid += (_, revenue, network) => AdRevenueReport.Max("<<MaxFullAds>>", "full", revenue, network);
    }

    /// <summary>
    /// When the request itself throws, no event will close the gate, so it is closed here before
    /// the retry is scheduled; otherwise the retry could be refused by Begin.
    /// </summary>
    private void LoadMaxInterstitial()
    {
        if (maxFullGate.Begin() && !Guard("load an interstitial", () => max.LoadInterstitial(alFullAdsID)))
        {
            maxFullGate.End();
            alFullRetryAttempt++;
            TryInvoke(LoadMaxInterstitial, RetryDelay(alFullRetryAttempt));
        }
    }
}
