/*
 * Connects the game to the ad client: it tells whether an ad is ready, shows it, counts it and
 * hands out the reward. A successful ShowRewardVideo stores the source and sets rewardPending, and
 * RewardStep later consumes that mark and passes the result to the screen that asked. Return from
 * the background goes through showPauseAd, which puts up a cover for CoverSeconds before the
 * interstitial. Readiness depends both on the client's answer and on the per-network ok flags,
 * which the adaptor's load handlers set and a show clears.
 */
using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;

namespace Trelva.Game.Ads;

public partial class ControlAds
{
    /// <summary>How long the cover stays before a pause ad.</summary>
    public const float CoverSeconds = 2f;

    /// <summary>
    /// The client has to report a video and at least one ok flag has to be set. The flags are used
    /// up by showing, so a client that still says yes after a show is not enough without a flag
    /// left.
    /// </summary>
    public static bool IsRewardLoaded() => Ask(c => c.IsRewardLoaded()) && (admob_video_ok || applovin_video_ok);

    public static bool IsInterstitialReady() => Ask(c => c.IsInterstitialLoaded(0)) && (admob_full_ok || applovin_full_ok);

    /// <summary>Shows an interstitial if one is ready; nothing happens otherwise.</summary>
    public static void ShowInterstitial()
    {
        if (!IsInterstitialReady() || !Try("show an interstitial", () => configClient!.ShowInterstitial(0)))
        {
            return;
        }

        AddFulladCnt(1);
        // One show uses up one flag, the first network's if it is set. With both set, the second
        // stays true, so another interstitial can still count as ready.
        if (admob_full_ok)
        {
            admob_full_ok = false;
        }
        else
        {
            applovin_full_ok = false;
        }

        applicationPauseByAd = true;
        LogEvent("ad_full_show");
        journal?.Invoke("{\"ad\":\"full\"}");
    }

    /// <summary>Shows a rewarded video if one is ready; the reward step for <paramref name="source"/> follows its close.</summary>
    public void ShowRewardVideo(RewardRequestSource source)
    {
        if (!IsRewardLoaded() || !Try("show a rewarded video", () => configClient!.ShowRewardAd()))
        {
            return;
        }

        AddVideoadCnt(1);
        requestSource = source;
        applicationPauseByAd = true;
        // A result left from an earlier video is cleared before the new reward step becomes due,
        // or it could earn a reward for a video that was not finished.
        isFinished = false;
        // Marks one reward step as owed; RewardStep swaps it back to 0.
        Interlocked.Exchange(ref AdState.Current.rewardPending, 1);
        if (admob_video_ok)
        {
            admob_video_ok = false;
        }
        else
        {
            applovin_video_ok = false;
        }

        LogEvent("ad_video_show");
        journal?.Invoke("{\"ad\":\"video\",\"source\":" + (int)source + "}");
    }

    /// <summary>
    /// The cast is unchecked. A number without a matching case in RewardStep still shows the video,
    /// but no screen gets a reward.
    /// </summary>
    public void ShowRewardVideo(int source) => ShowRewardVideo((RewardRequestSource)source);

    /// <summary>On return from the background: the cover, then an interstitial, when one is ready.</summary>
    public void showPauseAd()
    {
        // Tested before the cover goes up so that the player is not made to wait for nothing.
        // ShowInterstitial tests again afterwards, since the ad may be gone by then.
        if (IsInterstitialReady())
        {
            StartRoutine(CoverThenAd());
        }
    }

    public bool IsBannerLoaded() => Ask(c => c.IsBannerLoaded());

    public void SetBannerVisibility(bool flag) => Try("show or hide the banner", () => configClient?.SetBannerVisibility(flag));

    /// <summary>Asks for a bottom banner when the player is shown ads (nothing in the game calls it).</summary>
    public void Loadbanner()
    {
        // A missing control gives null, which is not equal to true, so no banner is requested.
        if (control?.isShowAds() == true)
        {
            Try("ask for a banner", () => configClient?.ShowBanner(0, BannerPosition.Bottom));
        }
    }

    /// <summary>The rewarded-video button shows while a video is ready.</summary>
    public void checkVideo()
    {
        if (brv is null)
        {
            return;
        }

        if (IsRewardLoaded())
        {
            brv.Display();
        }
        else
        {
            brv.Disappear();
        }
    }

    /// <summary>
    /// Settles the last rewarded video. The atomic swap lets one caller through per show; a
    /// repeated call finds 0 and leaves, so a reward is not given twice.
    /// </summary>
    private static void RewardStep()
    {
        if (Interlocked.Exchange(ref AdState.Current.rewardPending, 0) == 0)
        {
            return;
        }

        // Read and cleared before the instance check, so that the result does not linger if there
        // is no instance to receive it.
        bool finished = isFinished;
        isFinished = false;
        ControlAds? self = Instance;
        if (self is null)
        {
            return;
        }

        if (finished)
        {
            journal?.Invoke("{\"reward\":" + (int)self.requestSource + "}");
        }

        // The free-coins screen is told of the return even when the video was not finished; the
        // other screens hear only of a finished one.
        switch (self.requestSource)
        {
            case RewardRequestSource.CanvasFreeCoinsClaim:
                if (finished)
                {
                    self.canvasFreeCoinsClass?.SetIsShowImageClaim();
                }

                self.canvasFreeCoinsClass?.SetIsBack();
                break;
            case RewardRequestSource.CanvasGameReward:
                if (finished)
                {
                    self.brv?.Play();
                }

                break;
            case RewardRequestSource.CanvasCheckinReward:
                if (finished)
                {
                    self.canvasCheckin?.FinishReward();
                }

                break;
            case RewardRequestSource.CanvasGameTextReward:
                if (finished)
                {
                    self.canvasGameText?.FinishReward();
                }

                break;
        }

        // The video just shown used up a flag, so the button goes away unless another video is
        // ready.
        if (!IsRewardLoaded())
        {
            self.brv?.Disappear();
        }
    }

    private IEnumerator CoverThenAd()
    {
        yield return Wait.Frame();
        bool created = false;
        Node? parent = Host.Scenes.FindNode("CanvasTest") ?? Host.Scenes.FindNode(CoverLayerName);
        // An existing cover is reused. Without a parent node or a cover to instantiate, the wait
        // and the ad still follow, just with nothing drawn.
        if (currentCover is null && parent is not null && ADcover is not null)
        {
            currentCover = ADcover.Instantiate(parent);
            created = true;
        }

        isADcovering = true;
        yield return Wait.Seconds(CoverSeconds);
        // Only a cover made by this run is destroyed; one that was already there is left to
        // whoever created it.
        if (created)
        {
            currentCover?.Destroy();
            currentCover = null;
        }

        isADcovering = false;
        ShowInterstitial();
    }

    /// <summary>The layer the cover goes on when the scene has no developer panel to put it under.</summary>
    public const string CoverLayerName = "CanvasAdCover";

    /// <summary>
    /// A failed write or denied access is logged and must not disturb the ad flow; other exceptions
    /// pass to the caller.
    /// </summary>
    private static void LogEvent(string name)
    {
        try
        {
            AdServices.Current?.Analytics?.LogEvent(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("<Admob Mediation> the event could not be recorded", e);
        }
    }

    private static void AddFulladCnt(int add)
    {
        FullShownThisRun += add;
        AddCount(ShownFullKey, add);
    }

    private static void AddVideoadCnt(int add)
    {
        VideoShownThisRun += add;
        AddCount(ShownVideoKey, add);
    }

    /// <summary>
    /// Adds to the stored total, with a key not yet stored counting from 0, and saves at once.
    /// Without a store only the per-run totals of the two callers advance.
    /// </summary>
    private static void AddCount(string key, int add)
    {
        if (counters is { } store)
        {
            store.SetInt(key, store.GetInt(key, 0) + add);
            store.Save();
        }
    }
}
