using System.Collections.Concurrent;
using Trelva.Platform.Ads;

namespace Trelva.Platform.Java;

/// <summary>
/// The Java side of the app's maker's ad library on the desktop ("com.utility.ConfigUtility" and
/// "com.utility.ad.AdManager" with its "inter" interstitial). It has no ad source of its own here: its loads fail after
/// the network delay and it never shows an ad; the banner height it suggests is that of the window's banner.
/// Every call is recorded, with whether it ran on the UI thread.
/// </summary>
public sealed class DesktopAdLibraryBridge : IJavaBridge, IDisposable
{
    public const string ConfigUtilityClass = "com.utility.ConfigUtility";
    public const string AdManagerClass = "com.utility.ad.AdManager";

    private readonly JavaUiThread uiThread = new();
    private readonly CallbackTimers timers;
    private readonly AdScreen screen;
    private readonly ConcurrentQueue<string> calls = new();
    private readonly IJavaClass configUtility;
    private readonly IJavaClass adManager;
    private readonly LibraryInterstitial inter;

    public DesktopAdLibraryBridge(AdScreen screen, double loadSeconds = 1.5, TimeProvider? clock = null)
    {
        this.screen = screen;
        LoadSeconds = loadSeconds;
        timers = new CallbackTimers("ad library", clock);
        var singleton = new Singleton(this);
        configUtility = new StaticClass(this, ConfigUtilityClass, (method, _) => method == "getInstance" ? singleton : null);
        inter = new LibraryInterstitial(this);
        adManager = new StaticClass(this, AdManagerClass, AdManagerCall);
    }

    public bool DebugOutput { get; set; } = true;

    public double LoadSeconds { get; }

    public IJavaObject CurrentActivity { get; } = new Activity();

    public bool IsUiThread => uiThread.IsCurrent;

    /// <summary>Calls made so far, as "Class.method" or "object.method", with " (ui)" when made on the UI thread.</summary>
    public IReadOnlyList<string> Calls => calls.ToArray();

    /// <summary>The ad-unit list the library was initialised with.</summary>
    public string? AdUnitList { get; private set; }

    public int PreferredBannerSize { get; private set; }

    public IJavaClass? FindClass(string name) => name switch
    {
        ConfigUtilityClass => configUtility,
        AdManagerClass => adManager,
        _ => null,
    };

    public void RunOnUiThread(Action task) => uiThread.Post(task);

    public void Dispose() => uiThread.Dispose();

    private void Record(string call) => calls.Enqueue(call + (IsUiThread ? " (ui)" : ""));

    private object? AdManagerCall(string method, object?[] args)
    {
        switch (method)
        {
            case "setPreferedBannerSize":
                PreferredBannerSize = args.Length > 0 && args[0] is int size ? size : 0;
                return null;
            case "getInterstitialAd":
                return args.Length > 0 && args[0] as string == "inter" ? inter : null;
            case "loadRewardAd":
                FailLater(args.Length > 0 ? args[0] as JavaProxy : null);
                return null;
            case "isRewardAdLoaded":
            case "showReward":
            case "showInterAd":
                return false;
            case "getSuggestBannerAdHeight":
                return screen.BannerHeightPixels;
            default:
                return null;
        }
    }

    private void FailLater(JavaProxy? listener)
    {
        if (listener is not null)
        {
            timers.After(LoadSeconds, () => listener.Invoke("onFailure", new object()));
        }
    }

    private sealed class StaticClass(DesktopAdLibraryBridge owner, string name, Func<string, object?[], object?> call) : IJavaClass
    {
        public object? CallStatic(string method, params object?[] args)
        {
            owner.Record(name + "." + method);
            return call(method, args);
        }
    }

    private sealed class Singleton(DesktopAdLibraryBridge owner) : IJavaObject
    {
        public object? Call(string method, params object?[] args)
        {
            owner.Record("ConfigUtility." + method);
            if (method == "initialize" && args.Length > 2)
            {
                owner.AdUnitList = args[2] as string;
            }

            return null;
        }
    }

    private sealed class LibraryInterstitial(DesktopAdLibraryBridge owner) : IJavaObject
    {
        public object? Call(string method, params object?[] args)
        {
            owner.Record("inter." + method);
            if (method == "load")
            {
                owner.FailLater(args.Length > 0 ? args[0] as JavaProxy : null);
            }

            return method == "isLoaded" ? false : null;
        }
    }

    private sealed class Activity : IJavaObject
    {
        public object? Call(string method, params object?[] args) => null;
    }
}
