/*
 * Exercises ConfigUtilityClient against the desktop bridge, which records the library calls in
 * order and marks with "(ui)" those made on the UI thread. The tests follow the client's life:
 * queries are refused before initialize, settings and lifecycle calls go through during it, and
 * CleanUp ends with onDestroy. Log.Capture collects the errors that the client reports instead of
 * throwing. The dummy client is checked separately for its negative answers.
 */
using Trelva.Engine.Logging;
using Trelva.Game.Ads;
using Trelva.Platform.Ads;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Ads;

public sealed class ConfigUtilityClientTests
{
    [Fact]
    public void Before_initialize_has_found_the_interstitial_queries_answer_false_with_an_initial_error()
    {
        using var bridge = new DesktopAdLibraryBridge(new AdScreen());
        using LogCapture log = Log.Capture();
        var client = new ConfigUtilityClient(bridge);
        Assert.False(client.IsInterstitialLoaded(0));
        Assert.False(client.ShowInterstitial(0));
        Assert.Equal(2, log.Lines.Count(l => l.Message == "initial error"));
        // No recorded call proves that both queries were turned down in the client itself, before
        // anything crossed the bridge.
        Assert.Empty(bridge.Calls);
    }

    [Fact]
    public void Initialize_starts_the_library_with_the_ad_unit_list_and_runs_the_lifecycle_on_the_ui_thread()
    {
        using var bridge = new DesktopAdLibraryBridge(new AdScreen());
        using LogCapture log = Log.Capture();
        var client = new ConfigUtilityClient(bridge);
        client.initialize();
        Assert.False(client.IsRewardLoaded());
        client.CleanUp();

        Assert.False(bridge.DebugOutput);
        Assert.Equal(AdUnitList.getLocalConfig(), bridge.AdUnitList);
        Assert.Equal((int)BannerSize.Banner_Height_Adaptive, bridge.PreferredBannerSize);
        Assert.Contains(log.Lines, l => l.Message == "AdDebug");
        // The snapshot is taken after CleanUp, so the order can be checked from both ends.
        string[] calls = bridge.Calls.ToArray();
        // Filtering on ".on" keeps the lifecycle calls and drops queries such as isRewardAdLoaded;
        // Take(3) then leaves out the closing onDestroy, which is checked on its own as the last
        // entry.
        Assert.Equal(
            ["com.utility.ad.AdManager.onCreate (ui)", "com.utility.ad.AdManager.onStart (ui)", "com.utility.ad.AdManager.onResume (ui)"],
            calls.Where(c => c.Contains(".on", StringComparison.Ordinal)).Take(3));
        Assert.Contains("com.utility.ad.AdManager.isRewardAdLoaded (ui)", calls);
        Assert.Equal("com.utility.ad.AdManager.onDestroy (ui)", calls[^1]);
        Assert.Contains("com.utility.ConfigUtility.getInstance", calls);
    }

    [Fact]
    public void A_banner_size_set_after_initialize_is_an_error_and_reaches_the_library_no_more()
    {
        using var bridge = new DesktopAdLibraryBridge(new AdScreen());
        using LogCapture log = Log.Capture();
        var client = new ConfigUtilityClient(bridge);
        client.initialize();
        client.SetPreferedBannerSize(BannerSize.Banner_Height_90);
        Assert.True(log.Contains(LogLevel.Error, "SetPreferedBannerSize should called before ConfigUtilityClient.initialize()"));
        // The library still holds the adaptive size it was given during initialize, so the late
        // value of 90 was not passed on.
        Assert.Equal((int)BannerSize.Banner_Height_Adaptive, bridge.PreferredBannerSize);
    }

    [Fact]
    public void A_query_whose_ui_thread_never_answers_gives_up_instead_of_holding_the_frame()
    {
        var bridge = new DesktopAdLibraryBridge(new AdScreen());
        var client = new ConfigUtilityClient(bridge);
        client.initialize();
        // Disposing the bridge by hand, in place of a using, leaves the client initialized with
        // nobody to answer it. The next query has to come back with false; if it waited without
        // limit, the test would hang here.
        bridge.Dispose();
        Assert.False(client.IsRewardLoaded());
    }

    [Fact]
    public void The_dummy_client_has_no_ads_and_its_non_blocking_forms_answer_false_a_frame_later()
    {
        var dummy = new DummyConfigUtilityClient();
        dummy.initialize();
        // Because || stops at the first true, a passing assertion also means that all five methods
        // were called and answered false.
        Assert.False(dummy.IsInterstitialLoaded(0) || dummy.ShowInterstitial(0) || dummy.IsRewardLoaded() || dummy.ShowRewardAd() || dummy.IsBannerLoaded());
        bool? answer = null;
        System.Collections.IEnumerator routine = dummy.ShowRewardAdCo(b => answer = b);
        // The first MoveNext yields a frame with the callback still uncalled; the second delivers
        // the answer and ends the routine. Assert.False on a bool? also fails on null, so it
        // proves that the callback ran.
        Assert.True(routine.MoveNext());
        Assert.Null(answer);
        Assert.False(routine.MoveNext());
        Assert.False(answer);
        Assert.Equal(["dummyid"], DummyConfigUtilityClient.BannerADID);
    }
}
