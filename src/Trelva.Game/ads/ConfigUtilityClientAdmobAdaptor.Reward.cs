/*
 * Loads and shows rewarded videos from two networks, taking the first network's ad when it can
 * show and the second's otherwise. A shown video can produce two separate signals to the listener,
 * one when the reward is earned and one when the video is over, and the second comes even if no
 * reward was earned. The first network's ad lives in rewardedAd and is let go through
 * DropRewarded; the second is followed through alVideoIsReady and maxVideoShowing. As each ad
 * ends, the next load is requested, and failed loads are retried with growing waits.
 */
using Trelva.Engine.Logging;
using Trelva.Platform.Ads;

namespace Trelva.Game.Ads;

public sealed partial class ConfigUtilityClientAdmobAdaptor
{
    private readonly LoadGate admobVideoGate = new();
    private readonly LoadGate maxVideoGate = new();
    private IAdmobFullScreenAd? rewardedAd;
    /// <summary>
    /// Is 1 from just before the second network is asked to show a video until that video is hidden
    /// or fails. It is accessed with Volatile and Interlocked so that handlers on other threads see
    /// the current value.
    /// </summary>
    private int maxVideoShowing;

    /// <summary>
    /// Does nothing while an ad is held, so rewardedAd has to be emptied before a replacement can
    /// be requested.
    /// </summary>
    public override void LoadRewardVideo()
    {
        if (!admobInitialFinished)
        {
            loadRewardAfterInit = true;
            return;
        }

        if (rewardedAd is null)
        {
            CreateRewardedAdAndLoad();
        }
    }

    public override bool IsRewardLoaded() => CanShow(rewardedAd) || alVideoIsReady;

    public override bool ShowRewardAd()
    {
        // The inner callback runs when the reward is earned, not when the video opens; a player
        // who closes early causes a dismissal without it.
        if (CanShow(rewardedAd) && Guard("show a rewarded video", () => rewardedAd!.Show(() =>
            {
                Log.Info("<Admob Mediation>: Rewarded ad received reward");
                Reward.onALRewardVideoFinishWithReward();
            })))
        {
            Log.Info("<Admob Mediation>Show video");
            return true;
        }

        if (alVideoIsReady)
        {
            alVideoIsReady = false;
            // Set before the call, because the Hidden handler may run before ShowRewardedAd
            // returns and would then find 0 and report no dismissal.
            Volatile.Write(ref maxVideoShowing, 1);
            if (Guard("show a rewarded video", () => max.ShowRewardedAd(alVideoAdsID)))
            {
                Log.Info("<Admob applovin>Show video");
                return true;
            }

            // The show threw, so the mark is withdrawn; a stray Hidden event must not report the
            // end of a video that was not shown.
            Volatile.Write(ref maxVideoShowing, 0);
        }

        return false;
    }

    private void CreateRewardedAdAndLoad()
    {
        if (!admobVideoGate.Begin())
        {
            return;
        }

        if (!Guard("load a rewarded video", () => admob.LoadRewarded(AdNetworkIds.AdmobRewarded, OnRewardedLoaded)))
        {
            OnRewardedLoaded(null, "the network refused the request");
        }
    }

    private void OnRewardedLoaded(IAdmobFullScreenAd? ad, string? error)
    {
        // Closing the gate comes first, so a second answer to the same request neither replaces
        // the ad nor adds a retry.
        if (!admobVideoGate.End())
        {
            return;
        }

        if (ad is null || error is not null)
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + error);
            rewardedRetryAttempt++;
            Log.Info("<Admob Mediation>: Rewarded ad failed to load with error code: " + error);
            // The wait doubles from 2 seconds at the first failure to 64 at the sixth, then stays
            // there. The retry goes through LoadRewardVideo, which requests nothing if an ad has
            // been stored meanwhile.
            TryInvoke(LoadRewardVideo, RetryDelay(rewardedRetryAttempt));
            Reward.onALRewardVideoFailure();
            return;
        }

        Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
        rewardedAd = ad;
        Log.Info("<Admob Mediation>: Rewarded ad loaded");
        rewardedRetryAttempt = 0;
        ControlAds.admob_video_ok = true;
        Reward.onALRewardVideoSuccess();
        ad.Opened += () =>
        {
            Log.Info("<Admob Mediation>: Rewarded ad displayed");
            Reward.onALRewardVideoShow();
        };
        ad.FailedToShow += message => DropRewarded(ad, "<Admob Mediation>: Rewarded ad failed to display with error code: " + message);
        ad.Closed += () => DropRewarded(ad, "<Admob Mediation>: Rewarded ad dismissed");
        ad.Paid += (micros, currency) => AdRevenueReport.Admob("<<AdmobVideoAds>>", "video", micros, currency);
    }

    // The ad is over (closed or failed to show): once per ad, whatever the network repeats.
    private void DropRewarded(IAdmobFullScreenAd ad, string line)
    {
        // The slot is emptied only if it still holds this ad. If an ad reports a failure and then
        // a close, the first call swaps it for null and goes on, and the second finds a different
        // value and stops. The same test ignores an ad that CleanUp has already let go.
        if (!ReferenceEquals(Interlocked.CompareExchange(ref rewardedAd, null, ad), ad))
        {
            return;
        }

        Log.Info(line);
        // Works only because the slot is now null; an ad still held would block the request.
        LoadRewardVideo();
        Reward.onALRewardVideoDismiss();
    }

    private void SubscribeMaxRewarded()
    {
        MaxAdEvents events = max.Rewarded;
        events.Loaded += _ =>
        {
            if (!maxVideoGate.End())
            {
                return;
            }

            alVideoRetryAttempt = 0;
            alVideoIsReady = true;
            ControlAds.applovin_video_ok = true;
            Reward.onALRewardVideoSuccess();
            Log.Info("<Admob Applovin>Video loaded");
        };
        events.LoadFailed += (_, _) =>
        {
            if (!maxVideoGate.End())
            {
                return;
            }

            alVideoRetryAttempt++;
            TryInvoke(LoadMaxRewarded, RetryDelay(alVideoRetryAttempt));
            Log.Info("<Admob Applovin>Video failed");
        };
        events.Displayed += _ => alVideoIsReady = false;
        events.DisplayFailed += (_, _) =>
        {
            alVideoIsReady = false;
            Volatile.Write(ref maxVideoShowing, 0);
            LoadMaxRewarded();
        };
        events.Hidden += _ =>
        {
            alVideoIsReady = false;
            LoadMaxRewarded();
            // The exchange reads and clears the mark in one step, so two Hidden events for one
            // video report a single dismissal.
            if (Interlocked.Exchange(ref maxVideoShowing, 0) != 0)
            {
                Reward.onALRewardVideoDismiss();
            }
        };
        events.ReceivedReward += _ => Reward.onALRewardVideoFinishWithReward();
        events.RevenuePaid += (_, revenue, network) => AdRevenueReport.Max("<<MaxVideoAds>>", "video", revenue, network);
    }

    private void LoadMaxRewarded()
    {
        if (maxVideoGate.Begin() && !Guard("load a rewarded video", () => max.LoadRewardedAd(alVideoAdsID)))
        {
            // No event follows a request that threw, so the gate is closed here to let the delayed
            // retry through.
            maxVideoGate.End();
            alVideoRetryAttempt++;
            TryInvoke(LoadMaxRewarded, RetryDelay(alVideoRetryAttempt));
        }
    }
}
