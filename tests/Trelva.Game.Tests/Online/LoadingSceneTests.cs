using System.Net;
using Trelva.Engine;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Online;

namespace Trelva.Game.Tests.Online;

public sealed class LoadingSceneTests
{
    private const string Served = """{"init_coins": 350, "after_level": 2, "sync_every_x": 5, "interad_delay": 1}""";

    [Fact]
    public void EverythingReadyEarlyStartsTheGameRightAfterTheSixtiethTick()
    {
        using var stage = new LoadingStage(withServer: false);
        stage.Host.AdvanceSeconds(2);
        Assert.True(ControlLoading.completeflag > 2);
        Assert.True(ControlLoading.initflag > 0);
        Assert.Equal(0.9f, stage.Operation!.Progress);

        stage.Host.AdvanceSeconds(3.85);
        Assert.Null(stage.Activated);
        Assert.True(stage.UntilGame(1));
        (double time, int ticks) = stage.Activated!.Value;
        Assert.Equal(60, ticks);
        Assert.InRange(time, 6.0, 6.0 + 0.25 + 0.1);
        Assert.NotNull(stage.Main);
    }

    [Fact]
    public void TheSoundsStartOnlyOnceTheFirstFrameIsOnScreenAndTheGameSceneWaitsForThem()
    {
        var sounds = new TaskCompletionSource();
        var startedAfterFrames = new List<int>();
        using var stage = new LoadingStage(withServer: false, before: s => s.AfterBuild = built =>
            built.Control.scenePrerequisite = () =>
            {
                startedAfterFrames.Add(s.Host.Headless.PresentCount);
                return sounds.Task;
            });

        // The first frame: the loading scene on screen, nothing else competing with it.
        Assert.Equal(1, stage.Host.Headless.PresentCount);
        Assert.Empty(startedAfterFrames);

        stage.Host.AdvanceSeconds(3);
        Assert.Equal([1], startedAfterFrames);
        Assert.Null(stage.Operation);

        sounds.SetResult();
        stage.Host.Step();
        Assert.NotNull(stage.Operation);
        Assert.Equal([1], startedAfterFrames);
    }

    [Fact]
    public void TheBarCreepsTowardNineTenthsAndRunsToFullAtTheEnd()
    {
        using var stage = new LoadingStage(withServer: false);
        Engine.UI.Image fill = stage.Loading.Progress.progress!;
        Assert.Equal(0, fill.FillAmount);
        stage.Host.AdvanceSeconds(3);
        Assert.InRange(fill.FillAmount, 0.4f, 0.5f);
        stage.Host.AdvanceSeconds(2.9);
        Assert.InRange(fill.FillAmount, 0.85f, 0.9f);
        Assert.True(stage.UntilGame(1));
        Assert.Equal(1, fill.FillAmount, 3);
        Assert.True(ControlLoading.currentprogress > 0.9f);
    }

    [Fact]
    public void ASlowConfigurationIsWaitedForUntilItArrives()
    {
        using var stage = new LoadingStage(before: s =>
        {
            s.Network.Answer(GameConfig.ConfigPath, Served);
            s.Network.Hold();
            s.AfterBuild = built => built.Config.timeout = 30; // a limit longer than the 6 s, to see the wait itself
        });
        stage.Host.AdvanceSeconds(8);
        Assert.True(ControlLoading.completeflag >= 2);
        Assert.Equal(0, ControlLoading.initflag);
        Assert.Null(stage.Activated);

        stage.Network.Release();
        Assert.True(stage.Host.StepUntilReal(() => stage.Activated is not null, TimeSpan.FromSeconds(60)));
        Assert.Equal(350, GameConfig.init_coins);
    }

    [Fact]
    public void TheConfigurationIsFetchedCachedAndApplied()
    {
        using var stage = new LoadingStage(before: s => s.Network.Answer(GameConfig.ConfigPath, Served));
        Assert.True(stage.Host.StepUntilReal(() => stage.Activated is not null, TimeSpan.FromSeconds(60)));
        Assert.Equal(["https://game.invalid/trelva_tr.json"], stage.Network.Seen.Select(u => u.ToString()));
        Assert.Equal(Served, File.ReadAllText(stage.CachePath));
        Assert.Equal(350, GameConfig.init_coins);
        Assert.Equal(2, GameConfig.after_level);
        Assert.Equal(1, GameConfig.interad_delay);
        Assert.True(stage.Loading.Config.Ready);
    }

    [Fact]
    public void AnAnswerAfterThreeSecondsIsIgnoredAndTheNextStartUsesTheLastGoodCache()
    {
        using var stage = new LoadingStage(before: s => s.Network.Answer(GameConfig.ConfigPath, Served));
        Assert.True(stage.Host.StepUntilReal(() => stage.Activated is not null, TimeSpan.FromSeconds(60)));

        stage.Restart(s =>
        {
            s.Network.Answer(GameConfig.ConfigPath, """{"init_coins": 999}""");
            s.Network.Hold();
        });
        stage.Host.AdvanceSeconds(3.2);
        Assert.Equal(1, ControlLoading.initflag);
        Assert.Equal(350, GameConfig.init_coins);
        stage.Network.Release();
        Assert.True(stage.UntilGame());
        stage.Host.Step(10);
        Assert.Equal(350, GameConfig.init_coins);
        Assert.Equal(Served, File.ReadAllText(stage.CachePath));
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, """{"init_coins": 999}""")]
    [InlineData(HttpStatusCode.InternalServerError, """{"init_coins": 999}""")]
    [InlineData(HttpStatusCode.OK, "<html>captive portal</html>")]
    [InlineData(HttpStatusCode.OK, """{"init_coins": 9""")]
    public void AFailedOrBrokenDownloadKeepsTheCacheAndStillStarts(HttpStatusCode status, string body)
    {
        using var stage = new LoadingStage(before: s =>
        {
            File.WriteAllText(s.CachePath, Served);
            s.Network.Answer(GameConfig.ConfigPath, body, status);
        });
        Assert.True(stage.Host.StepUntilReal(() => stage.Activated is not null, TimeSpan.FromSeconds(60)));
        Assert.Equal(Served, File.ReadAllText(stage.CachePath));
        Assert.Equal(350, GameConfig.init_coins);
    }

    [Fact]
    public void ADownloadThatCannotBeCachedIsStillAppliedForThisRun()
    {
        using var stage = new LoadingStage(before: s =>
        {
            Directory.CreateDirectory(s.CachePath); // a folder where the cache file should go
            s.Network.Answer(GameConfig.ConfigPath, Served);
        });
        Assert.True(stage.Host.StepUntilReal(() => stage.Activated is not null, TimeSpan.FromSeconds(60)));
        Assert.Equal(350, GameConfig.init_coins);
        Assert.True(Directory.Exists(stage.CachePath));
        Assert.False(File.Exists(stage.CachePath + ".tmp"));
    }

    [Fact]
    public void WithoutAServerNoRequestIsMadeAndThePackagedConfigurationIsApplied()
    {
        using var stage = new LoadingStage(before: s => GameConfig.after_level = 9, withServer: false);
        Assert.True(stage.UntilGame());
        Assert.Equal(0, stage.Network.Count);
        Assert.Equal(4, GameConfig.after_level);
        Assert.False(File.Exists(stage.CachePath));
    }

    [Theory]
    [InlineData("tr", "tr")]
    [InlineData("", null)]
    [InlineData("usa", null)]
    [InlineData("t", null)]
    public void TheCountryCodeIsStoredOnlyWhenItHasTwoLetters(string reported, string? stored)
    {
        using var stage = new LoadingStage(before: s => s.Java.NetworkCountryIso = reported, withServer: false);
        Assert.Equal(stored, stage.Host.Settings.HasKey("countryCode") ? stage.Host.Settings.GetString("countryCode") : null);
    }

    [Fact]
    public void AnUnsetCountryCodeIsTriedAgainOnTheNextStart()
    {
        using var stage = new LoadingStage(before: s => s.Java.NetworkCountryIso = "", withServer: false);
        Assert.False(stage.Host.Settings.HasKey("countryCode"));
        stage.Java.NetworkCountryIso = "de";
        stage.Restart();
        Assert.Equal("de", stage.Host.Settings.GetString("countryCode"));
        stage.Java.NetworkCountryIso = "fr";
        stage.Restart();
        Assert.Equal("de", stage.Host.Settings.GetString("countryCode"));
    }

    [Theory]
    [InlineData(125, 12)]
    [InlineData(700, 0)]
    [InlineData(0, 0)]
    public void ThePictureIsTheStoredLevelsChapter(int level, int index)
    {
        using var stage = new LoadingStage(before: s => s.Host.Settings.SetInt("level", level), withServer: false);
        Assert.Equal(index, LoadingBackground.bgidx);
        Assert.NotNull(stage.Loading.Background.background);
    }

    [Theory]
    [InlineData(1080, 2400, 1200f, 1080f, 2400f)]
    [InlineData(1080, 1920, 960f, 1080f, 1920f)]
    [InlineData(1200, 1600, 960f, 1440f, 1920f)]
    public void TheDisplayIsFittedToThePortraitReference(int width, int height, float halfHeight, float backgroundWidth, float backgroundHeight)
    {
        using var stage = new LoadingStage(width: width, height: height, withServer: false);
        Assert.Equal(halfHeight, stage.Host.Screen.Camera.OrthographicSize, 2);
        Node view = stage.Loading.Background.Node;
        Assert.Equal(backgroundWidth, view.Size.X, 1);
        Assert.Equal(backgroundHeight, view.Size.Y, 1);
    }

    [Fact]
    public void TheGameTakesThePictureAndTheControllerOutlivesTheScene()
    {
        using var stage = new LoadingStage(withServer: false);
        Node picture = stage.Loading.Background.background!;
        Assert.True(stage.UntilGame());
        stage.Host.Step(3);
        Assert.False(picture.IsDestroyed);
        Assert.Same(picture, stage.Main!.canvasBackground!.background);
        Assert.False(stage.Loading.Control.Node.IsDestroyed);
        Assert.Same(stage.Loading.Reporter, FacebookModel.Instance);
    }

    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(1, 10, false)]
    [InlineData(0, 3, false)]
    public void TheAppOpenAdIsAskedForOnlyWithoutAdRemovalFromAfterLevel(int noads, int level, bool asked)
    {
        bool? wasAsked = null;
        using var stage = new LoadingStage(before: s =>
        {
            s.Host.Settings.SetInt("noads", noads);
            s.Host.Settings.SetInt("level", level);
        }, withServer: false);
        using Engine.Logging.LogCapture log = Engine.Logging.Log.Capture();
        stage.Loading.Control.showAdIfAvailable = _ => (wasAsked = true).Value;
        ConsentAnswered(stage);
        stage.Host.AdvanceSeconds(7);
        Assert.Equal(asked, wasAsked ?? false);

        // An ad that shows holds the game back until it lets the scene go.
        Assert.Equal(asked, stage.Activated is null);
        if (asked)
        {
            Assert.Contains(log.Lines, l => l.Message.Contains("<<Admob Mediation>>openadsshow"));
            stage.Operation!.AllowSceneActivation = true;
            Assert.True(stage.UntilGame(1));
        }
    }

    [Fact]
    public void WithoutAnAdThatCanShowTheGameStartsAtOnce()
    {
        using var stage = new LoadingStage(before: s => s.Host.Settings.SetInt("level", 10), withServer: false);
        stage.Loading.Control.showAdIfAvailable = _ => false;
        ConsentAnswered(stage);
        Assert.True(stage.UntilGame(7));
    }

    // The player has answered the consent question (its own wait is tested with the ads).
    private static void ConsentAnswered(LoadingStage stage)
    {
        stage.Loading.Control.consentAsking = () => false;
        stage.Loading.Control.consentFormOpen = () => false;
    }
}
