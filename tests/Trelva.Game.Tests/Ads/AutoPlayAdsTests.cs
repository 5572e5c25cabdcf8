using Trelva.Engine;
using Trelva.Game.Ads;
using Trelva.Game.Scenes;
using Trelva.Game.Session;
using Trelva.Game.Tests.GameSession;
using Trelva.Platform.Ads;

namespace Trelva.Game.Tests.Ads;

public sealed class AutoPlayAdsTests
{
    [Fact]
    public void The_autoplay_answers_consent_closes_interstitials_and_watches_a_gift_levels_video_to_its_end()
    {
        AutoPlayer? player = null;
        // Starting at 8 with three levels to win takes the run through 9, which is a gift level
        // because (9 + 1) % 10 is 0, so the video path is exercised as well as the interstitials.
        using var stage = new SessionStage(SavedStateTests.EnglishLevels(14), level: 8, onScene: (s, main) =>
        {
            var node = new Node("AutoPlayer");
            player = node.AddComponent(new AutoPlayer { controlGame = main.controlGame!, controlMain = main, input = new HeadlessInputDriver(s.Host.Headless), levels = 3 });
            main.Node.Scene!.Add(node);
        });
        // A fresh folder holds no earlier consent answer, so the form has to come up and be
        // answered during this run.
        string consentFolder = Directory.CreateTempSubdirectory("trelva-autoplay-consent-").FullName;
        using AdTestServices ads = AdTestServices.Install(new AdStandInSettings { InitSeconds = 0.2, LoadSeconds = 0.4, VideoSeconds = 2, CloseSeconds = 0.5 }, new Platform.Consent.ConsentStandInSettings(), consentFolder);
        try
        {
            var journal = new List<string>();
            ControlAds.journal = journal.Add;
            ControlAds.Instance = stage.Main.controlAds;
            ControlAds.InitAds(stage.Main, ads.Services);
            HouseAdOverlay overlay = AdOverlayView.Build(stage.Host.Scenes.ActiveScene!, ads.Screen);
            AdAutoPlayer hand = overlay.Node.AddComponent(new AdAutoPlayer { input = new HeadlessInputDriver(stage.Host.Headless), overlay = overlay });
            var consent = new ConsentManager { consent = ads.Consent, analytics = ads.Recorded };
            overlay.Node.AddComponent(consent);

            // The ad clock and the host move together by 1/60 s. The cap of 60 * 300 = 18000
            // frames is 300 simulated seconds, so a stalled run fails on HasQuit instead of
            // looping for ever.
            for (int frame = 0; frame < 60 * 300 && !stage.Host.HasQuit; frame++)
            {
                ads.Advance(1.0 / 60);
                stage.Host.Step();
            }

            Assert.True(stage.Host.HasQuit, "the autoplay did not finish its levels: " + string.Join(" ", journal));
            Assert.Equal(3, player!.LevelsWon);
            Assert.Equal(1, hand.ConsentAnswers);
            Assert.True(ads.Consent.StoredAnswer());
            Assert.Contains("{\"ad\":\"full\"}", journal);
            Assert.Single(journal, l => l == "{\"ad\":\"video\",\"source\":3}");
            Assert.Single(journal, l => l == "{\"reward\":3}");
            Assert.True(hand.AdsClosed >= 2);
            Assert.Equal(1, hand.VideosWatched);
            Assert.Null(ads.Screen.FullScreen);
        }
        finally
        {
            TestFolders.Delete(consentFolder);
        }
    }
}
