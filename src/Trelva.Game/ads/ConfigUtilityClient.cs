/*
 * Drives the Java ad library through the bridge. initialize must come first: it starts the
 * library, creates the listeners and fetches the class and interstitial objects that the other
 * calls use. Loads are posted to the UI thread without waiting. Queries and shows come in two
 * forms: Ask blocks the caller until the answer or a time limit, and Later is a coroutine that
 * polls for the answer and hands it to a callback. CleanUp ends the library's life cycle.
 */
using System.Collections;
using Trelva.Engine.Logging;
using Trelva.Platform.Java;

namespace Trelva.Game.Ads;

/// <summary>
/// The ad client over the maker's Java ad library. Fire-and-forget calls are posted to the phone's UI thread;
/// queries post their call there and wait for its answer, so they must never be made from the UI thread.
/// </summary>
public sealed class ConfigUtilityClient : IConfigUtilityClient
{
    /// <summary>The application tag the library is started with.</summary>
    public const string ApplicationTag = "tr.lv.wd";

    private static readonly TimeSpan QueryTimeout = TimeSpan.FromSeconds(2);

    private readonly IJavaBridge bridge;
    /// <summary>
    /// Signals the end of a posted query to the thread waiting in Ask. The queries share it, so
    /// only one may wait at a time.
    /// </summary>
    private readonly ManualResetEventSlim _mre = new(true);
    private IJavaClass? admanager;
    /// <summary>
    /// Stays null until initialize has fetched it, and also when the library gives none; the
    /// interstitial queries then log an error and answer false.
    /// </summary>
    private IJavaObject? interad;
    private IJavaObject? activity;
    private bool isInitialed;
    private BannerSize preferedBannerSize = BannerSize.Banner_Height_Adaptive;

    public ConfigUtilityClient(IJavaBridge bridge)
    {
        this.bridge = bridge;
    }

    /// <summary>The library's banner view; nothing fills it, so the banner calls of this client have no target.</summary>
    public IJavaObject? adview { get; set; }

    /// <summary>
    /// The order matters: the banner size and the interstitial object need admanager, and the
    /// listeners must exist before a load passes them on. If a Java class is not found, the
    /// null-conditional calls skip its steps without throwing.
    /// </summary>
    public override void initialize()
    {
        isInitialed = true;
        bridge.DebugOutput = false;
        activity = bridge.CurrentActivity;
        IJavaObject? utility = bridge.FindClass("com.utility.ConfigUtility")?.CallStatic("getInstance") as IJavaObject;
        string config = AdUnitList.getLocalConfig();
        Log.Info("AdDebug");
        Log.Info(config);
        utility?.Call("initialize", activity, ApplicationTag, config, new List<object>());
        admanager = bridge.FindClass("com.utility.ad.AdManager");
        admanager?.CallStatic("setPreferedBannerSize", (int)preferedBannerSize);
        bannerListener = new BannerAdListener();
        interadListener = new InterstitialAdListener();
        rewardListener = new RewardVideoAdListener();
        interad = admanager?.CallStatic("getInterstitialAd", "inter") as IJavaObject;
        // The life-cycle calls run in activity order on the UI thread; initialize returns without
        // waiting for them.
        bridge.RunOnUiThread(() =>
        {
            admanager?.CallStatic("onCreate", activity);
            admanager?.CallStatic("onStart", activity);
            admanager?.CallStatic("onResume", activity);
        });
    }

    public override void UpdateOrientation(int targetOri) => bridge.RunOnUiThread(() => admanager?.CallStatic("onOritationChange", targetOri));

    public override void ShowBanner(int placeid, BannerPosition pos)
    {
        adview?.Call("setPosition", (int)pos);
        adview?.Call("load", bannerListener);
    }

    public override void SetBannerVisibility(bool show) => adview?.Call("setVisibility", show);

    public override void SetBannerVisibility(bool show, bool autopause) => adview?.Call("setVisibility", show, autopause);

    /// <summary>
    /// Only initialize sends the size to the library, so a later call stores the value and logs an
    /// error, but the library is not told.
    /// </summary>
    public override void SetPreferedBannerSize(BannerSize size)
    {
        preferedBannerSize = size;
        if (isInitialed)
        {
            Log.Error("SetPreferedBannerSize should called before ConfigUtilityClient.initialize()");
        }
    }

    public override void ForceUpdateBannerPosition(BannerPosition pos)
    {
    }

    /// <summary>
    /// The "is true" test here and in the other queries turns a missing target, a null or a
    /// non-bool answer into false.
    /// </summary>
    public override bool IsBannerLoaded() => Ask(() => adview?.Call("isLoaded") is true);

    public override IEnumerator IsBannerLoadedCo(Action<bool>? callback) => Later(() => adview?.Call("isLoaded") is true, callback);

    public override void LoadInterstitial()
    {
        // The local copy ties the posted call to the object checked here, whatever the field holds
        // by the time it runs.
        if (interad is { } inter)
        {
            bridge.RunOnUiThread(() => inter.Call("load", interadListener));
        }
    }

    public override bool IsInterstitialLoaded(int placeid) => interad is { } inter ? Ask(() => inter.Call("isLoaded") is true) : InitialError();

    public override IEnumerator IsInterstitialLoadedCo(int placeid, Action<bool>? callback) =>
        interad is { } inter ? Later(() => inter.Call("isLoaded") is true, callback) : InitialErrorCo(callback);

    /// <summary>
    /// interad serves only as the check that initialize succeeded; the show itself goes through
    /// admanager, under the name used to fetch interad.
    /// </summary>
    public override bool ShowInterstitial(int plaiceid) =>
        interad is not null ? Ask(() => admanager?.CallStatic("showInterAd", "inter", plaiceid) is true) : InitialError();

    public override IEnumerator ShowInterstitialCo(int plaiceid, Action<bool>? callback) =>
        interad is not null ? Later(() => admanager?.CallStatic("showInterAd", "inter", plaiceid) is true, callback) : InitialErrorCo(callback);

    public override void LoadRewardVideo() => bridge.RunOnUiThread(() => admanager?.CallStatic("loadRewardAd", rewardListener));

    public override bool IsRewardLoaded() => Ask(() => admanager?.CallStatic("isRewardAdLoaded") is true);

    public override IEnumerator IsRewardLoadedCo(Action<bool>? callback) => Later(() => admanager?.CallStatic("isRewardAdLoaded") is true, callback);

    public override bool ShowRewardAd() => Ask(() => admanager?.CallStatic("showReward") is true);

    public override IEnumerator ShowRewardAdCo(Action<bool>? callback) => Later(() => admanager?.CallStatic("showReward") is true, callback);

    /// <summary>
    /// Mirrors the start-up calls in reverse. It goes through Ask so that the caller waits for the
    /// shutdown, at most QueryTimeout, and it must therefore not run on the UI thread.
    /// </summary>
    public override void CleanUp() => Ask(() =>
    {
        admanager?.CallStatic("onPause", activity);
        admanager?.CallStatic("onStop", activity);
        admanager?.CallStatic("onDestroy", activity);
        return true;
    });

    private bool InitialError()
    {
        Log.Info("initial error");
        return false;
    }

    /// <summary>
    /// As an iterator it logs and answers false when first advanced, not when called.
    /// </summary>
    private IEnumerator InitialErrorCo(Action<bool>? callback)
    {
        Log.Info("initial error");
        callback?.Invoke(false);
        yield break;
    }

    // A query runs on the UI thread while the calling thread waits for it. A library call that throws answers false.
    private bool Ask(Func<bool> call)
    {
        // Waiting here would block the very thread that has to run the posted call, so no answer
        // could come.
        if (bridge.IsUiThread)
        {
            throw new InvalidOperationException("an ad query must not be made from the UI thread");
        }

        bool result = false;
        // Must come before the post: a quick answer could otherwise set the event first, and the
        // reset would wipe it out and cost the full wait.
        _mre.Reset();
        bridge.RunOnUiThread(() =>
        {
            try
            {
                result = call();
            }
            finally
            {
                // In a finally, so a throwing call releases the waiter at once, with result still
                // false.
                _mre.Set();
            }
        });
        // A UI thread that never answers (its activity gone) must not hold the game's frame for ever.
        if (!_mre.Wait(QueryTimeout))
        {
            // The posted call is not withdrawn and may still run later, so false here means no
            // answer in time.
            Log.Error("an ad query got no answer from the UI thread");
            return false;
        }

        return result;
    }

    /// <summary>
    /// Nothing is posted until the coroutine is first advanced. It yields instead of blocking, so
    /// it needs no UI-thread check, and it polls without a time limit.
    /// </summary>
    private IEnumerator Later(Func<bool> call, Action<bool>? callback)
    {
        bool result = false;
        bool finished = false;
        bridge.RunOnUiThread(() =>
        {
            try
            {
                result = call();
            }
            finally
            {
                // Written after result, and volatile, so a reader that sees finished also sees the
                // answer.
                Volatile.Write(ref finished, true);
            }
        });
        // Without a callback the call is still posted, but nobody needs the answer, so the
        // coroutine ends here.
        if (callback is null)
        {
            yield break;
        }

        while (!Volatile.Read(ref finished))
        {
            yield return null;
        }

        callback(result);
    }
}
