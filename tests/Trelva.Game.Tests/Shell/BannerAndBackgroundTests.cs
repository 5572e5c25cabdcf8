/*
 * Covers two parts of the shell's layout: the bottom controls that make room for a banner, and the
 * background picture that belongs to each chapter of ten levels. The banner test installs a
 * scripted ad client and measures the height of a hand-built bottom bar. The background tests set
 * the stored level, call SetBackground and compare LoadingBackground.bgidx and the picture node.
 * The last one runs the real loading and game scenes in turn to see the picture node pass from one
 * to the other.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;
using Trelva.Game.Economy;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Ads;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.Shell;

public sealed class BannerAndBackgroundTests
{
    public BannerAndBackgroundTests() => ProcessState.Isolate();

    [Fact]
    public void TheBottomControlsMoveForABannerOnceAndComeBackOnce()
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt("level", 10));
        ControlMain main = stage.Main;
        var bar = new Node("CanvasImagesBottom");
        bar.AddComponent<Canvas>();
        // 330 is the resting height that closing the banner must bring back.
        var image = new Node("ImageBottom", bar) { SizeDelta = new Vector2(1080, 330) };
        CanvasImagesBottom bottom = bar.AddComponent<CanvasImagesBottom>();
        bottom.ImageBottom = image;
        stage.Host.Scenes.ActiveScene!.Add(bar);
        main.canvasImagesBottom = bottom;
        using var services = AdTestServices.Install();
        // The client reports a loaded banner and has to be installed before CheckBanner runs.
        new ScriptedAdClient { BannerLoaded = true }.Install();

        main.CheckBanner();
        float raised = image.SizeDelta.Y;
        Assert.True(raised > 330);
        Assert.True(main.IsMoveBottom());
        // Opening and checking again must not add the banner's height a second time.
        main.OpenBanner();
        main.CheckBanner();
        Assert.Equal(raised, image.SizeDelta.Y);

        main.CloseBanner();
        Assert.Equal(330, image.SizeDelta.Y, 3);
        // A second close must not subtract the height again and sink the bar below 330.
        main.CloseBanner();
        Assert.Equal(330, image.SizeDelta.Y, 3);
        Assert.False(main.IsMoveBottom());
    }

    /// <summary>
    /// The picture is the level divided by ten without remainder: 9 gives 0, 10 gives 1 and 695
    /// gives 69. Level 700 would give 70 but comes out as 0, so 69 is the highest number tested.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(695, 69)]
    [InlineData(700, 0)]
    public void EachChapterOfTenLevelsHasItsPicture(int level, int picture)
    {
        using var stage = new ShellStage();
        // Written after the stage has started, so SetBackground must read the level at the time of
        // the call.
        stage.Host.Settings.SetInt("level", level);
        stage.Main.canvasBackground!.SetBackground(null);
        Assert.Equal(picture, LoadingBackground.bgidx);
        Assert.Equal("Background/game_background" + picture, stage.Main.canvasBackground.background?.GetComponent<Image>()?.Texture?.Name);
    }

    [Fact]
    public void ShowingTheSameChapterAgainKeepsItsPicture()
    {
        using var stage = new ShellStage(beforeStart: s => s.Host.Settings.SetInt("level", 20));
        CanvasBackground background = stage.Main.canvasBackground!;
        background.SetBackground(null);
        Node? first = background.background;
        // Level 20 is still chapter 2, so the same node must stay and no fade begins. Level 30
        // below is chapter 3 and brings a new node.
        background.SetBackground(null);
        Assert.Same(first, background.background);

        stage.Host.Settings.SetInt("level", 30);
        background.SetBackground(null);
        Assert.NotSame(first, background.background);
        // The old picture lives on while the new one fades in; the extra 0.2 seconds carry the
        // stage past the end, when it must be destroyed and a single ThemeFade left.
        stage.Advance(ThemeFade.FadeSeconds + 0.2);
        Assert.True(first!.IsDestroyed);
        Assert.Single(background.Node.GetComponentsInChildren<ThemeFade>());
    }

    [Fact]
    public async Task TheGameTakesTheLoadingPictureOverWithoutANewOne()
    {
        string folder = Path.Combine(Path.GetTempPath(), "trelva-shell-" + Guid.NewGuid().ToString("N"));
        // The scenes are built here without a ShellStage, so the static state is reset by hand,
        // before the run and again in the finally block.
        ShellStage.ResetProcessState();
        try
        {
            // The loading step waits for the sounds made on real workers: they are made before the virtual clock runs.
            await Scenes.GameScene.PrepareSoundsAsync().WaitAsync(TimeSpan.FromMinutes(5));

            // Levels past the stored one, so that the game enters the stored level (a game with none says so instead).
            string resources = Path.Combine(folder, "resources");
            Directory.CreateDirectory(resources);
            File.WriteAllBytes(
                Path.Combine(resources, Game.Content.ControlLoading.EnglishLevelFile),
                Game.Content.PackedFile.Pack(string.Join('\n', Enumerable.Repeat("CAT;DOG;BIRD---ANIMALS", 40))));
            using var host = new Engine.Hosting.HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder, Resources = new Engine.Resources.FolderResourceStore(resources) });
            host.Settings.SetInt("level", 35);
            ControlMain? main = null;
            var pictures = new BackgroundPictures(24, 40);
            host.Scenes.Register(Scenes.LoadingScene.Name, scene => Scenes.LoadingScene.Build(scene, pictures));
            // Both scenes get the same pictures object, and the callback hands out the ControlMain
            // that the game scene builds.
            host.Scenes.Register(Scenes.GameScene.Name, scene => Scenes.GameScene.Build(scene, pictures, new Scenes.GameSetup { OnGameScene = m => main = m }));
            host.Scenes.Load(Scenes.LoadingScene.Name);
            host.Step();
            Node? loadingPicture = host.Scenes.FindNode(LoadingBackground.NodeName)?.GetComponent<LoadingBackground>()?.background;
            Assert.NotNull(loadingPicture);
            Assert.Equal(3, LoadingBackground.bgidx);

            // Main stays null until the game scene exists; the pattern treats that as not yet
            // ready.
            Assert.True(host.StepUntil(() => main is { isCanvasGame: true }, 10));
            Assert.Same(loadingPicture, main!.canvasBackground!.background);
            Assert.False(loadingPicture!.IsDestroyed);
            Assert.Equal(0, main.canvasBackground.GetCurrentNo());
            // The loading node is gone although its picture lives, so the picture must have been
            // moved to the game's background first.
            Assert.Null(host.Scenes.FindNode(LoadingBackground.NodeName));
            Assert.Equal(3, LoadingBackground.bgidx);
        }
        finally
        {
            ShellStage.ResetProcessState();
            TestFolders.Delete(folder);
        }
    }
}
