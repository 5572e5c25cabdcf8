using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Game.Board;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Scenes;
using Trelva.Game.Session;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Game.Tests.Shell;

/// <summary>
/// The game scene on a headless host over a data folder of its own, with a small level list and the built-in
/// configuration. <see cref="Restart"/> starts the app again on the same folder.
/// </summary>
public sealed class ShellStage : IDisposable
{
    public const int LevelCount = 40;

    private readonly BackgroundPictures pictures = new(24, 40);

    public ShellStage(DateTime? now = null, Action<ShellStage>? beforeStart = null, HttpMessageHandler? http = null, ServerAddress? server = null, int? autoPlayLevels = null, Action<string>? journal = null)
    {
        Http = http;
        Server = server;
        AutoPlayLevels = autoPlayLevels;
        Journal = journal;
        DataFolder = Path.Combine(Path.GetTempPath(), "trelva-shell-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Now = now ?? new DateTime(2026, 3, 10, 12, 0, 0);
        ResetProcessState();
        Host = Open(beforeStart);
    }

    public string DataFolder { get; }

    /// <summary>Answers the game's web requests instead of the network (null: real requests).</summary>
    public HttpMessageHandler? Http { get; }

    /// <summary>The game server's address the game is given (null: none, no request is sent).</summary>
    public ServerAddress? Server { get; }

    /// <summary>
    /// The setup reads this through a lambda, so a value set in mid-test is what the running game
    /// gets at its next clock reading.
    /// </summary>
    public DateTime Now { get; set; }

    /// <summary>Levels the developer autoplay plays at each start (null: no autoplay).</summary>
    public int? AutoPlayLevels { get; }

    /// <summary>Where the autoplay's record of gold, boosts, levels and purchases goes.</summary>
    public Action<string>? Journal { get; }

    public HeadlessHost Host { get; private set; }

    private bool opened;

    public ControlMain Main { get; private set; } = null!;

    public RecordingNotifications Notifications { get; } = new();

    public void Restart(Action<ShellStage>? beforeStart = null)
    {
        // The old host quits and is disposed before the new one opens on the same folder. Static
        // fields are not reset here, so they carry over into the new start.
        Host.Quit();
        Host.Dispose();
        Host = Open(beforeStart);
    }

    /// <summary>
    /// Starts the app again from its files as they are on disk this moment, as after the process was killed: what
    /// it would have written while quitting is thrown away.
    /// </summary>
    public void Kill()
    {
        Dictionary<string, byte[]> disk = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        Host.Quit();
        Host.Dispose();
        TestFolders.Delete(DataFolder);
        foreach ((string file, byte[] bytes) in disk)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }

        Host = Open(null);
    }

    /// <summary>Runs frames for that many seconds of game time.</summary>
    public void Advance(double seconds) => Host.AdvanceSeconds(seconds);

    public void Dispose()
    {
        Host.Dispose();
        ResetProcessState();
        try
        {
            TestFolders.Delete(DataFolder);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A stage past the tutorial with level 4 in play on the game screen.</summary>
    public static ShellStage AtGameScreen()
    {
        var stage = new ShellStage(beforeStart: s =>
        {
            s.Host.Settings.SetInt("level", 3);
            s.Host.Settings.SetInt("firstlevel0", 1);
        });
        stage.Advance(4);
        Assert.True(stage.Main.isCanvasGame);
        return stage;
    }

    public static void ResetProcessState()
    {
        ProcessState.Isolate();
        ControlMain.listStrings = Enumerable.Range(0, LevelCount)
            .Select(i => new List<Word> { new("CAT", 0), new("DOG", 1), new("BIRD" + (char)('A' + i % 26), 2) })
            .ToList();
        ControlMain.tips = Enumerable.Range(0, LevelCount).Select(i => "Tip " + i).ToList();
        ControlMain.bonusDictionary = new Dictionary<string, bool> { ["act"] = true, ["god"] = true, ["cat"] = true };
    }

    private HeadlessHost Open(Action<ShellStage>? beforeStart)
    {
        var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = DataFolder, HttpHandler = Http });
        bool firstOpen = !opened;
        opened = true;
        Host = host;

        // The daily gift is due only when a test makes a day pass (a start on another day than the one before):
        // a stage that begins past the first launch does not meet it by chance.
        if (firstOpen)
        {
            host.Settings.SetInt(PlayerSettings.Daily.Name, Now.DayOfYear);
        }

        beforeStart?.Invoke(this);
        var setup = new GameSetup
        {
            Notifications = Notifications,
            Now = () => Now,
            OnGameScene = main => Main = main,
            Server = Server,
            AutoPlayLevels = AutoPlayLevels,
            AutoPlayInput = AutoPlayLevels is null ? null : new HeadlessInputDriver(host.Headless),
            Journal = Journal,
        };
        host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, setup));
        host.Scenes.Load(GameScene.Name);
        host.Step();
        return host;
    }
}
