using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Scenes;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Scenes;
using Trelva.Game.Shell;
using Trelva.Game.Tests.Content;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Online;

/// <summary>
/// The whole start on a headless host: the loading scene, then the game scene, over a data folder of its own,
/// with packaged content in memory and the network answered by a <see cref="ScriptedServer"/>.
/// </summary>
public sealed class LoadingStage : IDisposable
{
    public const string PackagedConfig = """{"init_coins": 200, "sync_every_x": 33, "after_level": 4, "interad_delay": 0}""";

    private readonly BackgroundPictures pictures = new(24, 40);

    public LoadingStage(Action<LoadingStage>? before = null, int width = 1080, int height = 1920, bool withServer = true)
    {
        OnlineStatics.Reset();
        ControlLoading.SetLanguageOverride("us");
        ControlLoading.JavaRuntime = Java;
        DataFolder = Path.Combine(Path.GetTempPath(), "trelva-loading-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Server = withServer ? ServerAddress.TryParse("https://game.invalid", out _) : null;
        Width = width;
        Height = height;
        Host = Open(before);
    }

    public ScriptedServer Network { get; } = new();

    public ScriptedJavaRuntime Java { get; } = new() { NetworkCountryIso = "tr" };

    public MemoryResourceStore Resources { get; } = new MemoryResourceStore()
        .Packed("lus", string.Join('\n', Enumerable.Range(0, 30).Select(i => $"CAT;DOG;BIRD---Tip {i}")))
        .Packed("dus", "act\ngod\ncat\n")
        .Text("gus", LanguageFixtures.GuideBoard("us"))
        .Text("tus", LanguageFixtures.Texts("Play"))
        .Text("Config", PackagedConfig);

    public ServerAddress? Server { get; set; }

    /// <summary>Runs on the loading scene as soon as it is built, before it starts.</summary>
    public Action<LoadingScene.Built>? AfterBuild { get; set; }

    public string DataFolder { get; }

    public int Width { get; }

    public int Height { get; }

    public DateTime Now { get; set; } = new(2027, 1, 4, 12, 0, 0);

    public HeadlessHost Host { get; private set; }

    public LoadingScene.Built Loading { get; private set; } = null!;

    public ControlMain? Main { get; private set; }

    /// <summary>Game time at which the game scene became active, and the tick count then.</summary>
    public (double Time, int Ticks)? Activated { get; private set; }

    public string CachePath => Path.Combine(DataFolder, GameConfig.CacheFileName);

    public SceneLoadOperation? Operation => Loading.Control.operation;

    /// <summary>Runs frames until the game scene is active (or the game-time limit passes).</summary>
    public bool UntilGame(double maxSeconds = 15) => Host.StepUntil(() => Activated is not null, maxSeconds);

    public void Restart(Action<LoadingStage>? before = null)
    {
        Host.Quit();
        Host.Dispose();
        OnlineStatics.Reset();
        ControlLoading.SetLanguageOverride("us");
        ControlLoading.JavaRuntime = Java;
        Activated = null;
        Main = null;
        Host = Open(before);
    }

    public void Dispose()
    {
        Network.Release();
        Host.Dispose();
        OnlineStatics.Reset();
        try
        {
            TestFolders.Delete(DataFolder);
        }
        catch (IOException)
        {
        }
    }

    private HeadlessHost Open(Action<LoadingStage>? before)
    {
        var host = new HeadlessHost(Width, Height, new HostOptions { DataFolder = DataFolder, HttpHandler = Network, Resources = Resources });
        Host = host;
        before?.Invoke(this);
        var setup = new GameSetup
        {
            Server = Server,
            Sounds = GameScene.DefaultSounds,
            Now = () => Now,
            EnterPlay = false,
            OnGameScene = main => Main = main,
        };
        host.Scenes.Register(LoadingScene.Name, scene =>
        {
            Loading = LoadingScene.Build(scene, pictures, setup);
            AfterBuild?.Invoke(Loading);
        });
        host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, setup));
        host.Scenes.Load(LoadingScene.Name);
        host.Step();

        // A scene waiting for work of its own (the sounds) is requested later: the test watches that itself.
        if (Loading.Control.operation is { } operation)
        {
            operation.Completed += _ => Activated = (host.Time.Time, ControlLoading.tik);
        }

        return host;
    }
}
