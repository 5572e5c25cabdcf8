/*
 * Holds back the game scene's activation while an app-open ad is in front. LoadAd stores the
 * main-thread queue and, later, the loaded ad; ShowAdIfAvailable then takes the scene operation
 * and attaches handlers before showing. Closing or failing queues the activation once, to run on
 * the main thread. When ShowAdIfAvailable answers false, the operation stays with the caller, who
 * must activate the scene. The state lives in AdState, not in the instance.
 */
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Scenes;
using Trelva.Engine.Timing;
using Trelva.Platform.Ads;

namespace Trelva.Game.Ads;

/// <summary>
/// One app-open ad per run: loaded while the loading scene runs, shown when it has finished, before the game scene
/// opens; the game scene opens when the ad is closed or fails to show.
/// </summary>
public sealed class OpenAdsManager
{
    public static string AD_UNIT_ID => AdNetworkIds.AdmobAppOpen;

    public static IAdmobFullScreenAd? ad { get => AdState.Current.openAd; set => AdState.Current.openAd = value; }
    public static bool isShowingAd { get => AdState.Current.isShowingOpenAd; set => AdState.Current.isShowingOpenAd = value; }
    public static SceneLoadOperation? ao { get => AdState.Current.openAdOperation; set => AdState.Current.openAdOperation = value; }

    private static readonly ProcessLocal<OpenAdsManager> Single = new(() => new OpenAdsManager());

    private static MainThreadQueue? mainThread { get => AdState.Current.openAdMainThread; set => AdState.Current.openAdMainThread = value; }

    public static OpenAdsManager Instance => Single.Value;

    /// <summary>
    /// Says only that an ad is held; ShowAdIfAvailable still asks the ad itself whether it can
    /// show.
    /// </summary>
    public static bool IsAdAvailable => ad is not null;

    /// <summary>Loads the app-open ad; once per run, from the loading scene's start.</summary>
    public static void LoadAd(IAdmobSdk admob, MainThreadQueue queue)
    {
        // Stored before the load starts, because QueueActivation needs it to reach the main thread
        // once the ad ends.
        mainThread = queue;
        try
        {
            admob.LoadAppOpen(AD_UNIT_ID, portrait: true, (loaded, error) =>
            {
                // The error is tested first, so an ad delivered together with an error is not
                // kept.
                if (error is not null)
                {
                    Log.Info(string.Format("<<OpenAds>>Failed to load the ad. (reason: {0})", error));
                }
                else if (loaded is not null)
                {
                    ad = loaded;
                    Log.Info("<<OpenAds>>Ad loaded");
                    Log.Info(loaded.ResponseInfo);
                }
                else
                {
                    Log.Info("<<OpenAds>>openad null");
                }
            });
        }
        catch (Exception e)
        {
            Log.Error("<<OpenAds>>Failed to load the ad", e);
        }
    }

    /// <summary>True when the ad is showing and the scene activation is left to it.</summary>
    public static bool ShowAdIfAvailable(SceneLoadOperation operation)
    {
        // A local copy, since the callbacks can set the shared ad to null while this method is
        // still working with it.
        IAdmobFullScreenAd? held = ad;
        if (held is null)
        {
            Log.Info("<<OpenAds>>Show ad not ready");
            return false;
        }

        if (isShowingAd)
        {
            Log.Info("<<OpenAds>>ad is show");
            return false;
        }

        if (!CanShow(held))
        {
            Log.Info("<<OpenAds>>CanShowAd false");
            return false;
        }

        ao = operation;
        // Reopens the once-only gate for this show. It must happen before Show, or an ad that
        // closes at once could have its activation mark wiped.
        AdState.Current.activationQueued = 0;
        held.Closed += () =>
        {
            Log.Info("<<OpenAds>>Closed app open ad");
            // Dropped on closing, so the used ad no longer counts as available.
            ad = null;
            isShowingAd = false;
            QueueActivation();
        };
        held.FailedToShow += error =>
        {
            Log.Info(string.Format("<<OpenAds>>Failed to present the ad (reason: {0})", error));
            ad = null;
            QueueActivation();
        };
        held.Opened += () =>
        {
            Log.Info("<<OpenAds>>Displayed app open ad");
            isShowingAd = true;
        };
        held.ImpressionRecorded += () => Log.Info("<<OpenAds>>Recorded ad impression");
        held.Paid += (micros, currency) => AdRevenueReport.Admob("<<OpenAds>>", "open", micros, currency);
        Log.Info("<<OpenAds>>Show ads");
        try
        {
            held.Show();
        }
        catch (Exception e)
        {
            // The game scene must open whatever the ad does.
            Log.Error("<<OpenAds>>Failed to present the ad", e);
            ad = null;
            // The caller gets false and activates the scene itself; with no operation left here,
            // an activation queued by a late callback finds nothing to do.
            ao = null;
            return false;
        }

        return true;
    }

    public static void ResetProcessState()
    {
        AdState.Current.openAd = null;
        AdState.Current.isShowingOpenAd = false;
        AdState.Current.openAdOperation = null;
        AdState.Current.openAdMainThread = null;
        AdState.Current.activationQueued = 0;
    }

    /// <summary>
    /// An ad that throws when asked counts as one that cannot show, so the caller goes on to the
    /// scene.
    /// </summary>
    private static bool CanShow(IAdmobFullScreenAd held)
    {
        try
        {
            return held.CanShowAd();
        }
        catch (Exception e)
        {
            Log.Error("<<OpenAds>>CanShowAd failed", e);
            return false;
        }
    }

    // Closed and failed may both come, or come twice: the scene opens once.
    private static void QueueActivation()
    {
        // Exchange sets the mark and returns the old value in one step, so callbacks on different
        // threads cannot both pass. With closed followed by failed, the first call reads 0 and
        // queues; the second reads 1 and returns.
        if (Interlocked.Exchange(ref AdState.Current.activationQueued, 1) != 0)
        {
            return;
        }

        mainThread?.Enqueue(() =>
        {
            // Read when the queued step runs, not when it was queued: the operation may have been
            // cleared in between.
            if (ao is { } operation)
            {
                operation.AllowSceneActivation = true;
            }

            ao = null;
        });
    }
}
