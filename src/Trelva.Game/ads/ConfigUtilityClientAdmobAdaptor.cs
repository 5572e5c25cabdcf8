using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;
using Trelva.Platform.Ads;

namespace Trelva.Game.Ads;

/// <summary>
/// The ad client the game uses: interstitials and rewarded videos from both networks side by side (the first
/// network's ad when it has one, else the second's), banners from the first network until it has failed three
/// times in the run, then from the second. Failed loads are retried with growing waits on the host component.
/// </summary>
public sealed partial class ConfigUtilityClientAdmobAdaptor : IConfigUtilityClient
{
    public static bool useapplovinbanner { get => AdState.Current.useapplovinbanner; set => AdState.Current.useapplovinbanner = value; }
    public static int admobbannertrycnt { get => AdState.Current.admobbannertrycnt; set => AdState.Current.admobbannertrycnt = value; }
    public static int admobbannermaxtry = 3;

    public bool isInitialed;
    public bool admobInitialFinished;
    public BannerSize preferedBannerSize = BannerSize.Banner_Height_Adaptive;
    public int currBannerPos = 1;
    public bool bannerLoaded;
    public bool bannerAlreadyLoaded;
    public bool needHideAfterLoaded;
    public bool loadBannerAfterInit;
    public bool loadInterstitialAfterInit;
    public bool loadRewardAfterInit;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int alFullRetryAttempt;
    public int alVideoRetryAttempt;
    public string alFullAdsID = AdNetworkIds.MaxInterstitial;
    public string alVideoAdsID = AdNetworkIds.MaxRewarded;
    public string alBannerAdasID = AdNetworkIds.MaxBanner;
    public bool alFullIsReady;
    public bool alVideoIsReady;
    public IConfigUtilityClient adconfigclient;

    private readonly IAdmobSdk admob;
    private readonly IMaxSdk max;
    private Behaviour? hostComponent;
    private MainThreadQueue? mainThread;

    public ConfigUtilityClientAdmobAdaptor(IAdmobSdk admob, IMaxSdk max, IConfigUtilityClient javaClient)
    {
        this.admob = admob;
        this.max = max;
        adconfigclient = javaClient;
    }

    /// <summary>Whether the player is shown ads at all (no ad removal, level high enough); asked before the banner switch.</summary>
    public Func<bool> isShowAds { get; set; } = () => true;

    private AdmobAdaptorBannerAdListener Banner => (AdmobAdaptorBannerAdListener)bannerListener!;

    private AdmobAdaptorInterstitialAdListener Inter => (AdmobAdaptorInterstitialAdListener)interadListener!;

    private AdmobAdaptorRewardVideoAdListener Reward => (AdmobAdaptorRewardVideoAdListener)rewardListener!;

    /// <summary>The component on which delayed calls run; it must outlive the scene that starts the ads.</summary>
    public void SetHost(Behaviour component)
    {
        hostComponent = component;
        mainThread = component.Host.MainThread;
    }

    public override void initialize()
    {
        if (hostComponent is null)
        {
            throw new InvalidOperationException("a host component must be set before the ad adaptor is initialised");
        }

        isInitialed = true;
        bannerListener = new AdmobAdaptorBannerAdListener();
        interadListener = new AdmobAdaptorInterstitialAdListener();
        rewardListener = new AdmobAdaptorRewardVideoAdListener();
        Guard("initialise the first network", () => admob.Initialize(OnAdmobInitialized));
        Guard("initialise the maker's library", adconfigclient.initialize);
        TryInvoke(InitMax, 8);
    }

    public override void UpdateOrientation(int targetOri)
    {
    }

    public override IEnumerator IsBannerLoadedCo(Action<bool>? callback) => AfterOneFrame(IsBannerLoaded, callback);

    public override IEnumerator IsInterstitialLoadedCo(int placeid, Action<bool>? callback) => AfterOneFrame(() => IsInterstitialLoaded(placeid), callback);

    public override IEnumerator ShowInterstitialCo(int plaiceid, Action<bool>? callback) => AfterOneFrame(() => ShowInterstitial(plaiceid), callback);

    public override IEnumerator IsRewardLoadedCo(Action<bool>? callback) => AfterOneFrame(IsRewardLoaded, callback);

    public override IEnumerator ShowRewardAdCo(Action<bool>? callback) => AfterOneFrame(ShowRewardAd, callback);

    public override void CleanUp()
    {
        Guard("release the banner", () => bannerView?.Destroy());
        bannerView = null;
        Guard("release the interstitial", () => interstitialAd?.Destroy());
        interstitialAd = null;
        rewardedAd = null;
        Guard("release the maker's library", adconfigclient.CleanUp);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds on the main thread, on the host component.</summary>
    public void TryInvoke(Action action, float delay)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Delay Run function in {0} second", delay));
        MainThreadQueue? queue = mainThread;
        queue?.Enqueue(() =>
        {
            if (hostComponent is { IsDestroyed: false } host && host.Node is { IsDestroyed: false })
            {
                host.StartRoutine(Delayed(action, delay));
            }
        });
    }

    /// <summary>2, 4, 8, 16, 32, then 64 seconds for every further consecutive failure.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(6, attempt));

    private static IEnumerator Delayed(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    private void OnAdmobInitialized()
    {
        Log.Info("<Admob Mediation>: Admob SDK Initialized");
        try
        {
            if (loadInterstitialAfterInit)
            {
                CreateInterstitialAdAndLoad();
            }

            if (loadRewardAfterInit)
            {
                CreateRewardedAdAndLoad();
            }

            if (loadBannerAfterInit)
            {
                CreateBannerViewAndLoad();
            }
        }
        catch (Exception e)
        {
            Log.Error("<Admob Mediation>: Error occoured when initial admob" + e.Message + "\n" + e.StackTrace);
        }

        admobInitialFinished = true;
    }

    private void InitMax()
    {
        max.SdkInitialized -= OnMaxInitialized;
        max.SdkInitialized += OnMaxInitialized;
        Guard("initialise the second network", () =>
        {
            max.SetSdkKey(AdNetworkIds.MaxSdkKey);
            max.InitializeSdk();
        });
    }

    private void OnMaxInitialized()
    {
        Log.Info("<Admob Applovin>Init");
        SubscribeMaxInterstitial();
        LoadMaxInterstitial();
        SubscribeMaxRewarded();
        LoadMaxRewarded();
    }

    // A network call that throws is logged and skipped; the game goes on as if the network had said nothing.
    private static bool Guard(string what, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            Log.Error("<Admob Mediation>: could not " + what, e);
            return false;
        }
    }
}
