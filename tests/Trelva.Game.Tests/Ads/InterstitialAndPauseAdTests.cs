using Trelva.Game.Ads;
using Trelva.Game.Online;
using Trelva.Game.Scenes;
using Trelva.Game.Tests.Shell;
using Trelva.Platform.Ads;

namespace Trelva.Game.Tests.Ads;

public sealed class InterstitialAndPauseAdTests
{
    /// <summary>
    /// Initializing takes 0.5 s and loading 1 s, so the first ad is ready at about 1.5 s; the tests
    /// run at least 2 s before they rely on one. CloseSeconds is the time before an interstitial
    /// accepts its close button.
    /// </summary>
    private static readonly AdStandInSettings Quick = new() { InitSeconds = 0.5, LoadSeconds = 1, CloseSeconds = 1, VideoSeconds = 5 };

    [Fact]
    public void An_interstitial_shows_in_the_window_counts_once_and_closes_with_its_button()
    {
        using var stage = new AdStage(Quick);
        stage.Run(2);
        Assert.True(ControlAds.admob_full_ok);
        stage.Shell.Main.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, stage.InFront?.Format);
        Assert.False(ControlAds.admob_full_ok);
        Assert.True(ControlAds.applicationPauseByAd);
        Assert.True(ControlAds.IsAdInFront);
        // The ad has just opened and refuses to close; after 1.1 s it is past the 1 s limit and
        // the same tap works.
        Assert.False(stage.TapClose());
        stage.Run(1.1);
        Assert.True(stage.TapClose());
        Assert.Null(stage.InFront);
        Assert.False(ControlAds.IsAdInFront);
        Assert.Equal(1, stage.Shell.Host.Settings.GetInt(ControlAds.ShownFullKey, 0));
        Assert.Contains("ad_full_show", stage.Ads.Recorded.Names);
        Assert.True(ControlAds.refresh || ControlAds.refreshCount == 0);
    }

    [Fact]
    public void The_back_key_closes_an_interstitial_once_it_may_close_and_the_game_behind_does_not_act_on_it()
    {
        // As in the game, the ad layer comes first (from the loading scene), so it sees the Back key before the game.
        using AdTestServices ads = AdTestServices.Install(Quick);
        HouseAdOverlay? overlay = null;
        // beforeStart runs ahead of the game scene, so the overlay is built in its own scene and
        // must be kept across the scene change, or it would go away with that scene.
        using var shell = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", 10);
            s.Host.Scenes.Register("Loading", scene => overlay = AdOverlayView.Build(scene, ads.Screen));
            s.Host.Scenes.Load("Loading");
            s.Host.Scenes.KeepAcrossScenes(overlay!.Node);
        });
        AdServices.Current = ads.Services;
        ControlAds.Instance = shell.Main.controlAds;
        ControlAds.InitAds(shell.Main, ads.Services);
        // Steps the ads before the game in each frame. Rounding turns 0.2 s into 12 frames without
        // losing one to floating-point error.
        void Run(double seconds)
        {
            for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
            {
                ads.Advance(1.0 / 60);
                shell.Host.Step();
            }
        }

        Run(2);
        shell.Main.ShowInterstitial();
        Assert.NotNull(ads.Screen.FullScreen);
        // Pressed while the ad may not close yet, so it has to stay open; the second press comes
        // about 1.2 s after the show, past the 1 s limit.
        shell.Host.PressBack();
        Run(0.2);
        Assert.NotNull(ads.Screen.FullScreen);
        Run(1);
        shell.Host.PressBack();
        Run(0.5);
        Assert.Null(ads.Screen.FullScreen);
        // If the key had also reached the game, it would have shown up here as a quit or a message
        // box.
        Assert.False(shell.Main.IsQuitting);
        Assert.False(Session.ControlGame.isShowMessageBox);
    }

    [Fact]
    public void Two_occasions_close_together_show_a_second_ad_only_when_the_other_network_has_one()
    {
        using var stage = new AdStage(Quick);
        stage.Run(2);
        stage.Shell.Main.ShowInterstitial();
        stage.Shell.Main.ShowInterstitial();
        // Both occasions are counted in adscnt even though the second found no ad ready, so this
        // counter runs ahead of FullShownThisRun.
        Assert.Equal(2, GameConfig.adscnt);
        Assert.Equal(1, ControlAds.FullShownThisRun);

        // Eight seconds after the start the second network has one too.
        stage.Run(1.1);
        stage.TapClose();
        stage.Run(10);
        Assert.True(ControlAds.applovin_full_ok);
        stage.Shell.Main.ShowInterstitial();
        Assert.Equal(2, ControlAds.FullShownThisRun);
    }

    [Fact]
    public void The_pause_ad_covers_the_screen_for_two_seconds_then_shows_and_leaves_no_cover()
    {
        using var stage = new AdStage(Quick);
        stage.Run(2);
        var host = stage.Shell.Host;
        // The first return from the background shows neither ad nor cover. The second one, below,
        // starts the pause ad.
        host.Pause();
        host.Resume();
        host.Step();
        Assert.Null(stage.InFront);
        Assert.False(ControlAds.isADcovering);

        // Replaces the text in play before the cover is created, so the label can be told apart
        // from a built-in one.
        var texts = new Trelva.Game.Content.Localization();
        texts.localization[AdLayerTexts.AdCover] = "Reklama";
        Trelva.Game.Content.LocalizationManager.Instance.SetLocalization(texts);
        host.Pause();
        host.Resume();
        stage.Run(0.1);
        Assert.True(ControlAds.isADcovering);
        Assert.NotNull(stage.Controls.currentCover);
        // The cover speaks the language in play.
        Assert.Equal("Reklama", stage.Controls.currentCover!.Find("Text")?.GetComponent<Engine.UI.Text>()?.Value);
        Assert.Null(stage.InFront);
        // With the 0.1 s already run this makes 2.1 s, just past the two seconds of the cover.
        stage.Run(2);
        Assert.False(ControlAds.isADcovering);
        Assert.Null(stage.Controls.currentCover);
        Assert.Equal(AdFormat.Interstitial, stage.InFront?.Format);
        // The pause ad does not count as an occasion in adscnt, unlike the calls to
        // ShowInterstitial.
        Assert.Equal(0, GameConfig.adscnt);
    }

    [Fact]
    public void Returning_from_a_page_the_game_opened_shows_no_pause_ad()
    {
        using var stage = new AdStage(Quick);
        stage.Run(2);
        var host = stage.Shell.Host;
        // Uses up the first return, which shows nothing anyway; otherwise the test would pass
        // without the flag having any effect.
        host.Pause();
        host.Resume();
        // Marks the coming pause as caused by the game itself. The flag is spent by that one
        // return, as the last assertion shows, so a later pause is treated normally again.
        ControlAds.applicationPauseByAd = true;
        host.Pause();
        host.Resume();
        stage.Run(3);
        Assert.Null(stage.InFront);
        Assert.False(ControlAds.applicationPauseByAd);
    }

    [Fact]
    public void A_player_who_bought_the_removal_of_ads_sees_no_banner_no_interstitial_and_no_pause_ad()
    {
        using var stage = new AdStage(Quick, noAds: true);
        var adaptor = Assert.IsType<ConfigUtilityClientAdmobAdaptor>(ControlAds.configClient);
        Assert.True(adaptor.needHideAfterLoaded);
        stage.Run(2);
        // The banner does load; it is kept off the screen by needHideAfterLoaded, which is why
        // loaded and shown are checked separately.
        Assert.True(adaptor.IsBannerLoaded());
        Assert.Null(stage.Ads.Screen.Banner);
        stage.Shell.Main.CheckBanner();
        stage.Shell.Main.ShowInterstitial();
        var host = stage.Shell.Host;
        // Two rounds are needed, because the first return shows no ad even to a player who has not
        // bought the removal.
        host.Pause();
        host.Resume();
        host.Pause();
        host.Resume();
        stage.Run(3);
        Assert.Null(stage.InFront);
        Assert.Null(stage.Ads.Screen.Banner);
        Assert.False(stage.Shell.Main.IsMoveBottom());
    }

    [Fact]
    public void A_banner_under_the_game_screen_moves_the_controls_up_and_a_banner_without_room_is_hidden()
    {
        using var stage = new AdStage(Quick);
        stage.Run(2.5);

        // The game screen's next banner check found the banner loaded: the controls moved up and it shows.
        Assert.True(stage.Shell.Main.IsMoveBottom());
        Assert.NotNull(stage.Ads.Screen.Banner);
        Assert.True(stage.Overlay.banner!.ActiveInHierarchy);
        Assert.InRange(stage.Overlay.banner.SizeDelta.Y, 120, 145);

        stage.Shell.Main.CloseBanner();
        Assert.Null(stage.Ads.Screen.Banner);
        // After CloseBanner, neither a request to show the banner nor a late load success may
        // bring it back.
        stage.Controls.SetBannerVisibility(true);
        ControlAds.BannerOnSuccess(null, EventArgs.Empty);
        Assert.Null(stage.Ads.Screen.Banner);

        // Buying the removal must also bring the controls back down, not just hide the banner.
        stage.Shell.Main.SetIsBuyAds(true);
        stage.Shell.Main.CheckBanner();
        Assert.Null(stage.Ads.Screen.Banner);
        Assert.False(stage.Shell.Main.IsMoveBottom());
    }
}
