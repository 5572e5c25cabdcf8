/*
 * Shows, hides and places the banner, and moves it from the first network to the second after
 * repeated failures. ShowBanner creates the view, or leaves a flag that OnAdmobInitialized acts
 * on, and the load handlers then decide between showing and hiding. Failures are retried on the
 * same view until the count reaches admobbannermaxtry, when useapplovinbanner redirects visibility
 * calls to the second network. The fields bannerAlreadyLoaded and needHideAfterLoaded are shared
 * by both networks' handlers, so a hide requested before the first load is still honoured.
 */
using Trelva.Engine.Logging;
using Trelva.Platform.Ads;

namespace Trelva.Game.Ads;

public sealed partial class ConfigUtilityClientAdmobAdaptor
{
    private IAdmobBannerView? bannerView;
    private bool maxBannerCreated;

    public override void ShowBanner(int placeid, BannerPosition pos)
    {
        // After the switch there is nothing to do here: CreateMaxBanner has requested the second
        // network's banner and OnMaxBannerLoaded shows it.
        if (useapplovinbanner)
        {
            return;
        }

        // The position is stored before the initialisation check, so a view created later by
        // OnAdmobInitialized still gets it. Bottom becomes 1 and every other position 0.
        currBannerPos = pos == BannerPosition.Bottom ? 1 : 0;
        if (!admobInitialFinished)
        {
            loadBannerAfterInit = true;
            return;
        }

        if (bannerView is null)
        {
            CreateBannerViewAndLoad();
        }

        Guard("place the banner", () =>
        {
            bannerView?.SetPosition(currBannerPos);
            bannerView?.Show();
        });
    }

    /// <summary>
    /// A hide that comes before the first load is also kept in needHideAfterLoaded, because the
    /// load handler would otherwise show the banner as soon as it arrives. A later show clears that
    /// flag, so the last request wins.
    /// </summary>
    public override void SetBannerVisibility(bool show)
    {
        if (useapplovinbanner)
        {
            if (show)
            {
                Guard("show the banner", () => max.ShowBanner(alBannerAdasID));
                needHideAfterLoaded = false;
            }
            else
            {
                Guard("hide the banner", () => max.HideBanner(alBannerAdasID));
                if (!bannerAlreadyLoaded)
                {
                    Log.Info("<Admob Applovin> delay hide applovin banner");
                    needHideAfterLoaded = true;
                }
            }

            return;
        }

        if (show)
        {
            Guard("show the banner", () => bannerView?.Show());
            needHideAfterLoaded = false;
        }
        else
        {
            Guard("hide the banner", () => bannerView?.Hide());
            if (!bannerAlreadyLoaded)
            {
                needHideAfterLoaded = true;
            }
        }
    }

    public override void SetBannerVisibility(bool show, bool autopause) => SetBannerVisibility(show);

    /// <summary>
    /// The size is read when the view is created, so a later call stores the value but does not
    /// resize an existing view.
    /// </summary>
    public override void SetPreferedBannerSize(BannerSize size)
    {
        preferedBannerSize = size;
        if (isInitialed)
        {
            Log.Error("<Admob Mediation>: SetPreferedBannerSize should called before ConfigUtilityClient.initialize()");
        }
    }

    /// <summary>
    /// With no view yet, the stored position is simply picked up by CreateBannerViewAndLoad.
    /// </summary>
    public override void ForceUpdateBannerPosition(BannerPosition pos)
    {
        currBannerPos = pos == BannerPosition.Bottom ? 1 : 0;
        Guard("place the banner", () => bannerView?.SetPosition(currBannerPos));
    }

    public override bool IsBannerLoaded() => bannerLoaded;

    public static AdmobBannerSize AdmobSizeOf(BannerSize size) => size switch
    {
        BannerSize.Banner_Height_Adaptive => AdmobBannerSize.Smart,
        BannerSize.Banner_Height_90 => AdmobBannerSize.FullWidth90,
        BannerSize.Banner_Height_50 => AdmobBannerSize.FullWidth50,
        _ => AdmobBannerSize.Standard,
    };

    /// <summary>
    /// The handlers are attached before the load is requested, so an early answer is not missed.
    /// They capture the view itself rather than the field, which lets them tell an answer for the
    /// current view from one for a view that CleanUp has since dropped.
    /// </summary>
    private void CreateBannerViewAndLoad()
    {
        IAdmobBannerView view = admob.CreateBanner(AdNetworkIds.AdmobBanner, AdmobSizeOf(preferedBannerSize), currBannerPos);
        bannerView = view;
        view.Loaded += () => OnAdmobBannerLoaded(view);
        view.LoadFailed += error => OnAdmobBannerFailed(view, error);
        view.Clicked += () =>
        {
            Log.Info("<Admob Mediation>: banner ad clicked");
            Banner.onALBannerClick();
        };
        view.Paid += (micros, currency) => AdRevenueReport.Admob("<<AdmobBanneroAds>>", "banner", micros, currency);
        LoadBannerView(view);
    }

    private readonly LoadGate admobBannerGate = new();

    /// <summary>
    /// A request that throws raises no event, so the failure handler is called by hand; it closes
    /// the gate and counts the failure like any other. Nothing is requested when Begin returns
    /// false.
    /// </summary>
    private void LoadBannerView(IAdmobBannerView view)
    {
        if (admobBannerGate.Begin() && !Guard("load a banner", view.LoadAd))
        {
            OnAdmobBannerFailed(view, "the network refused the request");
        }
    }

    private void OnAdmobBannerLoaded(IAdmobBannerView view)
    {
        // End is evaluated first, so the gate is closed even when the answer belongs to a view
        // that is no longer current. With the tests swapped, such an answer would leave the gate
        // open.
        if (!admobBannerGate.End() || !ReferenceEquals(view, bannerView))
        {
            return;
        }

        Log.Info("<Admob Mediation>: banner ad loaded");
        bannerLoaded = true;
        // The show-or-hide choice is made on the first load; later loads leave the visibility as
        // the caller last set it.
        if (!bannerAlreadyLoaded)
        {
            bannerAlreadyLoaded = true;
            if (needHideAfterLoaded)
            {
                needHideAfterLoaded = false;
                Guard("hide the banner", view.Hide);
                Log.Info("<Admob Mediation>: call applovin hide banner after loaded");
            }
            else
            {
                Guard("show the banner", view.Show);
            }
        }

        Banner.onALBannerSuccess();
    }

    /// <summary>
    /// With admobbannermaxtry at 3, failures one and two each retry after 6 seconds and the third
    /// switches networks. If ads are not to be shown at that point, the retries go on and the test
    /// is repeated at each further failure. A successful load does not reset the count, so the
    /// failures need not be consecutive.
    /// </summary>
    private void OnAdmobBannerFailed(IAdmobBannerView view, string error)
    {
        if (!admobBannerGate.End() || !ReferenceEquals(view, bannerView))
        {
            return;
        }

        Log.Info("<Admob Mediation>: Banner failed to display with error code: " + error);
        bannerLoaded = false;
        admobbannertrycnt++;
        if (admobbannertrycnt >= admobbannermaxtry && SafeIsShowAds())
        {
            useapplovinbanner = true;
            CreateMaxBanner();
        }
        else
        {
            TryInvoke(() => LoadBannerView(view), 6);
        }

        Banner.onALBannerFailure();
    }

    /// <summary>
    /// An exception from the callback counts as "no ads", which keeps the banner on the first
    /// network and its retry loop.
    /// </summary>
    private bool SafeIsShowAds()
    {
        try
        {
            return isShowAds();
        }
        catch (Exception e)
        {
            Log.Error("<Admob Mediation>: could not tell whether ads are shown", e);
            return false;
        }
    }

    /// <summary>
    /// The flag is set before subscribing, so a repeated call cannot attach the handlers twice and
    /// report each event twice. Subscribing comes before the create call so that its first answer
    /// is heard.
    /// </summary>
    private void CreateMaxBanner()
    {
        if (maxBannerCreated)
        {
            return;
        }

        maxBannerCreated = true;
        MaxAdEvents events = max.Banner;
        events.Loaded += _ => OnMaxBannerLoaded();
        events.LoadFailed += (_, error) =>
        {
            Log.Info("<Admob Applovin>: Banner failed to display with error code: " + error);
            bannerLoaded = false;
            Banner.onALBannerFailure();
        };
        events.RevenuePaid += (_, revenue, network) => AdRevenueReport.Max("<<MaxBannerAds>>", "banner", revenue, network);
        Guard("create the banner", () =>
        {
            max.CreateBanner(alBannerAdasID);
            max.SetBannerBackgroundColor(alBannerAdasID, 0x00000000);
        });
    }

    private void OnMaxBannerLoaded()
    {
        Log.Info("<Admob Applovin>: I got BannerAdLoadedEvent");
        bannerLoaded = true;
        // A first-network view is hidden so that two banners do not overlap, and
        // bannerAlreadyLoaded is cleared so that the code below makes the show-or-hide choice for
        // the second network's banner. With no such view, a repeated load just reports success.
        if (bannerView is { } view)
        {
            Guard("hide the banner", view.Hide);
            bannerAlreadyLoaded = false;
        }
        else if (bannerAlreadyLoaded)
        {
            Banner.onALBannerSuccess();
            return;
        }

        bannerAlreadyLoaded = true;
        if (needHideAfterLoaded)
        {
            needHideAfterLoaded = false;
            Guard("hide the banner", () => max.HideBanner(alBannerAdasID));
            Log.Info("<Admob Applovin> call applovin hide banner after loaded");
        }
        else
        {
            Guard("show the banner", () => max.ShowBanner(alBannerAdasID));
        }

        Banner.onALBannerSuccess();
    }
}
