using Trelva.Engine;
using Trelva.Engine.Scenes;
using Trelva.Engine.Timing;
using Trelva.Platform.Ads;
using Trelva.Platform.Analytics;

namespace Trelva.Game.Ads;

/// <summary>
/// The ad state of one run, behind the static names the ad code reads (<see cref="ControlAds"/>,
/// <see cref="OpenAdsManager"/>, <see cref="ConfigUtilityClientAdmobAdaptor"/>, <see cref="AdRevenueReport"/>): one
/// process-local value, so that runs side by side (tests) each have their own and the ad networks' threads, started
/// by a run, see that run's.
/// </summary>
internal sealed class AdState
{
    private static readonly ProcessLocal<AdState> Live = new(() => new AdState());

    public static AdState Current => Live.Value;

    // ControlAds
    public IConfigUtilityClient? configClient;
    public volatile bool isFinished;
    public volatile bool refresh;
    public int refreshCount;
    public volatile bool admob_full_ok;
    public volatile bool admob_video_ok;
    public volatile bool applovin_full_ok;
    public volatile bool applovin_video_ok;
    public Action<string>? journal;
    public int rewardPending;
    public volatile bool videoStateChanged;
    public int fullShownThisRun;
    public int videoShownThisRun;

    // ConfigUtilityClientAdmobAdaptor
    public bool useapplovinbanner;
    public int admobbannertrycnt;

    // OpenAdsManager
    public IAdmobFullScreenAd? openAd;
    public volatile bool isShowingOpenAd;
    public SceneLoadOperation? openAdOperation;
    public MainThreadQueue? openAdMainThread;
    public int activationQueued;

    // AdRevenueReport
    public IAttribution? attribution;
    public ITypedEventAnalytics? analytics2;

    /// <summary>Puts every value back to how a fresh process has it.</summary>
    public static void Reset() => Live.Value = new AdState();
}
