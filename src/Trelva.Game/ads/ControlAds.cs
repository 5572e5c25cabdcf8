using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Storage;
using Trelva.Engine.Timing;

namespace Trelva.Game.Ads;

/// <summary>
/// The one place through which the game asks for ads. The ad state is process-wide: the loading scene starts the
/// ads (<see cref="InitAds"/>) before the game scene exists; the game scene's component holds the screens that
/// receive rewards. Client events may come on any thread: their handlers only set flags, and whatever touches a
/// screen runs on the main thread.
/// </summary>
public partial class ControlAds : Behaviour
{
    public static IConfigUtilityClient? configClient { get => AdState.Current.configClient; set => AdState.Current.configClient = value; }
    public static bool isFinished { get => AdState.Current.isFinished; set => AdState.Current.isFinished = value; }
    public static bool refresh { get => AdState.Current.refresh; set => AdState.Current.refresh = value; }
    public static int refreshCount { get => AdState.Current.refreshCount; set => AdState.Current.refreshCount = value; }
    public static bool admob_full_ok { get => AdState.Current.admob_full_ok; set => AdState.Current.admob_full_ok = value; }
    public static bool admob_video_ok { get => AdState.Current.admob_video_ok; set => AdState.Current.admob_video_ok = value; }
    public static bool applovin_full_ok { get => AdState.Current.applovin_full_ok; set => AdState.Current.applovin_full_ok = value; }
    public static bool applovin_video_ok { get => AdState.Current.applovin_video_ok; set => AdState.Current.applovin_video_ok = value; }

    /// <summary>The last pause came from an ad, a purchase or a page we opened: the return shows no pause ad.</summary>
    public static bool applicationPauseByAd { get => PausedByAd.Value; set => PausedByAd.Value = value; }

    /// <summary>The cover before a pause ad is up: the board and the Back key wait.</summary>
    public static bool isADcovering { get => Covering.Value; set => Covering.Value = value; }

    public static ControlAds? Instance { get => Live.Value; set => Live.Value = value; }

    /// <summary>An ad, its cover or the consent form is in front: the board and the Back key of the game wait.</summary>
    public static bool IsAdInFront => isADcovering || HouseAdOverlay.BackTaken || HouseAdOverlay.IsInFront(AdServices.Current?.Screen);

    /// <summary>Where client events hand their screen work; the queue of the host that started the ads.</summary>
    public static MainThreadQueue? mainThread { get => Queue.Value; set => Queue.Value = value; }

    /// <summary>Where the developer autoplay notes each ad shown and each reward paid (one JSON object a line), or null.</summary>
    public static Action<string>? journal { get => AdState.Current.journal; set => AdState.Current.journal = value; }

    /// <summary>The settings store the shown-ad counters go to.</summary>
    public static SettingsStore? counters { get => Counters.Value; set => Counters.Value = value; }

    // What a game of its own must not share with another run beside it (see ProcessScope).
    private static readonly ProcessLocal<bool> PausedByAd = new(() => false);
    private static readonly ProcessLocal<bool> Covering = new(() => false);
    private static readonly ProcessLocal<ControlAds?> Live = new(() => null);
    private static readonly ProcessLocal<MainThreadQueue?> Queue = new(() => null);
    private static readonly ProcessLocal<SettingsStore?> Counters = new(() => null);

    // A rewarded video is out and its reward step has not run: a second dismiss (a network that repeats itself)
    // finds none and pays nothing.
    private static bool videoStateChanged { get => AdState.Current.videoStateChanged; set => AdState.Current.videoStateChanged = value; }

    // ---- references set on the scene ----
    public Node? buttonRewardVideo;
    public IAdsOwner? controlMain;
    public Node? canvasFreeCoins;
    public IRewardedPanel? canvasCheckin;
    public IRewardedPanel? canvasGameText;

    /// <summary>Makes the cover shown before a pause ad.</summary>
    public Template? ADcover;

    // ---- looked up at creation ----
    public IFreeCoinsReward? canvasFreeCoinsClass;
    public IAdsOwner? control;
    public IRewardVideoButton? brv;

    // ---- run time ----
    public RewardRequestSource requestSource;
    public Node? currentCover;

    public const string ShownFullKey = "report_fullad_cnt";
    public const string ShownVideoKey = "report_videoad_cnt";

    /// <summary>Interstitials shown in this run, for the usage report and for tests.</summary>
    public static int FullShownThisRun { get => AdState.Current.fullShownThisRun; set => AdState.Current.fullShownThisRun = value; }

    public static int VideoShownThisRun { get => AdState.Current.videoShownThisRun; set => AdState.Current.videoShownThisRun = value; }

    protected override void Awake()
    {
        Log.Info("in ads");
        canvasFreeCoinsClass ??= canvasFreeCoins?.GetComponent<IFreeCoinsReward>();
        control ??= controlMain;
        brv ??= buttonRewardVideo?.GetComponent<IRewardVideoButton>();
        checkVideo();
        Instance = this;
        InvokeRepeating(checkVideo, 2, 2);
    }

    /// <summary>Hooks the scene's screens up after creation (the scene wires everything once it exists).</summary>
    public void Connect(IAdsOwner owner, IRewardedPanel? gameText, IRewardedPanel? checkin, IFreeCoinsReward? freeCoins, IRewardVideoButton? button)
    {
        controlMain = control = owner;
        canvasGameText = gameText ?? canvasGameText;
        canvasCheckin = checkin ?? canvasCheckin;
        canvasFreeCoinsClass = freeCoins ?? canvasFreeCoinsClass;
        brv = button ?? brv;
        checkVideo();
    }

    protected override void Update()
    {
        if (videoStateChanged)
        {
            videoStateChanged = false;
            checkVideo();
        }

        if (!refresh)
        {
            return;
        }

        refreshCount++;
        Try("place the banner", () => configClient?.ForceUpdateBannerPosition(BannerPosition.Bottom));
        if (refreshCount > 60)
        {
            refresh = false;
            refreshCount = 0;
        }
    }

    protected override void OnDestroy()
    {
        // A cover still up when the scene goes must not hold the input of whatever comes next.
        if (currentCover is { IsDestroyed: false } cover)
        {
            cover.Destroy();
        }

        currentCover = null;
        isADcovering = false;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }

        Try("clean up the ads", () => configClient?.CleanUp());
    }

    /// <summary>Process-wide ad state back to its start (a new run in the same process: tests).</summary>
    public static void ResetProcessState()
    {
        AdState.Reset();
        applicationPauseByAd = isADcovering = false;
        Instance = null;
        mainThread = null;
        counters = null;
    }

    // A client that throws is logged and treated as one without ads.
    private static bool Try(string what, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            Log.Error("<Admob Mediation> could not " + what, e);
            return false;
        }
    }

    private static bool Ask(Func<IConfigUtilityClient, bool> query)
    {
        IConfigUtilityClient? client = configClient;
        if (client is null)
        {
            return false;
        }

        try
        {
            return query(client);
        }
        catch (Exception e)
        {
            Log.Error("<Admob Mediation> an ad query failed", e);
            return false;
        }
    }
}
