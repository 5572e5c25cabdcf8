using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Hosting;
using Trelva.Engine.Resources;
using Trelva.Game.Board;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Scenes;
using Trelva.Game.Session;
using Trelva.Game.Session.Tiles;
using Trelva.Game.Shell;
using Trelva.Platform.Analytics;
using Trelva.Game.Shell.Prefs;
using Trelva.Game.Shell.Colors;

namespace Trelva.Game.Tests.GameSession;

/// <summary>
/// The real game scene with the session's views on a headless host over a data folder of its own; the level list is
/// given by the test. <see cref="Restart"/> starts the app again on the same folder.
/// </summary>
public sealed class SessionStage : IDisposable
{
    private readonly BackgroundPictures pictures = new(24, 40);
    private readonly string resources;
    private readonly Action<SessionStage, ControlMain>? onScene;

    private readonly bool backgroundSaves;

    /// <param name="backgroundSaves">The saves written on a thread of their own, as the desktop program writes them.</param>
    public SessionStage(List<List<Word>> levels, int level = 1, bool tutorialDone = true, int seed = 7, Action<SessionStage, ControlMain>? onScene = null, bool backgroundSaves = false)
    {
        this.onScene = onScene;
        this.backgroundSaves = backgroundSaves;
        DataFolder = Path.Combine(Path.GetTempPath(), "trelva-session-" + Guid.NewGuid().ToString("N"));
        resources = Path.Combine(DataFolder, "resources");
        Directory.CreateDirectory(resources);
        File.Copy(Path.Combine(RepositoryRoot(), "content", "us", "guide.json"), Path.Combine(resources, "gus"));
        Levels = levels;
        Seed = seed;
        ResetProcessState(levels);
        Host = Open(settings =>
        {
            settings.SetInt(PlayerSettings.Level.Name, level);
            if (tutorialDone)
            {
                settings.SetInt(PlayerSettings.Guide.Name, 1);
                settings.SetInt(PlayerSettings.FirstLevel(1).Name, 1);
                settings.SetInt(PlayerSettings.FirstLevel(2).Name, 1);
            }
        });
    }

    public string DataFolder { get; }

    public List<List<Word>> Levels { get; }

    public int Seed { get; }

    public HeadlessHost Host { get; private set; }

    public ControlMain Main { get; private set; } = null!;

    public ControlGame Game => Main.controlGame!;

    public RecordingAnalytics Analytics { get; private set; } = new();

    public HeadlessInputDriver Input => new(Host.Headless);

    /// <summary>Quits the app and starts it again on the same data folder, with a fresh copy of the level list.</summary>
    public void Restart(Action<Engine.Storage.SettingsStore>? before = null)
    {
        Host.Quit();
        Host.Dispose();
        ResetProcessState(Levels);
        Host = Open(before);
    }

    /// <summary>
    /// Starts the app again from the files as they are on disk this moment, as after the process was killed: what
    /// the app would have written while quitting is thrown away. Saves written in the background are let finish
    /// first (a kill loses the one in flight; here none is).
    /// </summary>
    public void Kill()
    {
        Assert.True(Host.Saves.Flush(TimeSpan.FromSeconds(30)), "the saves did not reach the disk");
        string snapshot = DataFolder + "-snapshot";
        CopyFolder(DataFolder, snapshot);
        Host.Quit();
        Host.Dispose();
        TestFolders.Delete(DataFolder);
        CopyFolder(snapshot, DataFolder);
        TestFolders.Delete(snapshot);
        ResetProcessState(Levels);
        Host = Open(null);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>
    /// A stage whose level in play (of <paramref name="levelCount"/> alike levels of <paramref name="levelWords"/>,
    /// by default the board's own words) resumes the saved <paramref name="saved"/> board; <paramref name="files"/> may
    /// change the player folder before the start. By default it waits for play.
    /// </summary>
    public static SessionStage Resuming(GameCore saved, int level = 1, int levelCount = 3, List<Word>? levelWords = null, bool waitForPlay = true, Action<SessionStage>? files = null)
    {
        List<Word> words = levelWords ?? TestBoards.WordsOf(saved);
        var stage = new SessionStage(Enumerable.Range(0, levelCount).Select(_ => words.ConvertAll(w => new Word(w.word, w.no))).ToList(), level: level);
        stage.WriteSave(saved, level);
        files?.Invoke(stage);
        stage.Restart();
        if (waitForPlay)
        {
            stage.WaitForPlay();
        }

        return stage;
    }

    /// <summary>Runs until the level accepts touches and its tiles have landed.</summary>
    public void WaitForPlay()
    {
        Assert.True(Host.StepUntil(() => Game.isStart && Game.game is not null && TilesAtRest(), 15), "the level never became playable");
    }

    public bool TilesAtRest() => Game.quads.TrueForAll(q => !q.isCanOp || (q.moveMode == 0 && Vector3.Distance(q.rect.AnchoredPosition3D, q.targetPosition) < 1f));

    /// <summary>A drag from the centre of one cell's tile to another's, released at the end.</summary>
    public void Drag(Point from, Point to)
    {
        ImageQuad a = Game.QuadAt(from) ?? throw new InvalidOperationException("no tile on " + from);
        ImageQuad b = Game.QuadAt(to) ?? throw new InvalidOperationException("no tile on " + to);
        Host.Drag(Host.ScreenPointOf(a.Node), Host.ScreenPointOf(b.Node), frames: 8);
    }

    /// <summary>Drags a findable word of the board from its first to its last letter.</summary>
    public int DragSomeWord()
    {
        GameCore board = Game.game!;
        int no = Array.IndexOf(board.FindCanRemove(), true);
        Assert.True(no >= 0, "no word can be found on the board");
        List<Point> run = board.GetCanRemovePoints(no);
        Drag(run[0], run[^1]);
        return no;
    }

    /// <summary>Writes a saved session for a board as the game would have left it.</summary>
    public void WriteSave(GameCore board, int level, Action<Engine.Storage.SettingsStore>? settings = null)
    {
        var files = new FileManager(DataFolder);
        files.WriteText(ControlGame.GameDataFile, BoardDocument.Write(board));
        Host.Settings.SetInt(PlayerSettings.Level.Name, level);
        settings?.Invoke(Host.Settings);
        Host.Settings.Save();
    }

    public string ReadFile(string name) => File.ReadAllText(Path.Combine(DataFolder, name.TrimStart('/')));

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            TestFolders.Delete(DataFolder);
        }
        catch (IOException)
        {
        }
    }

    public static string RepositoryRoot() => ContentTool.RepositoryFolder.Find();

    private static void ResetProcessState(List<List<Word>> levels)
    {
        ProcessState.Isolate();
        ControlMain.listStrings = levels.ConvertAll(l => l.ConvertAll(w => new Word(w.word, w.no)));
        ControlMain.tips = levels.ConvertAll(_ => "Animals");
        ControlMain.bonusDictionary = new Dictionary<string, bool> { ["god"] = true, ["act"] = true, ["cat"] = true, ["go"] = true };
        GameConfig.interad_delay = 0;
    }

    private HeadlessHost Open(Action<Engine.Storage.SettingsStore>? before)
    {
        var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = DataFolder, Resources = new FolderResourceStore(resources), BackgroundSaves = backgroundSaves });
        Host = host;
        before?.Invoke(host.Settings);
        host.Settings.Save();
        Analytics = new RecordingAnalytics();
        var setup = new GameSetup
        {
            Now = () => new DateTime(2026, 3, 10, 12, 0, 0),
            OnSessionController = game =>
            {
                game.analytics = Analytics;
                game.attribution = Analytics;
                game.layout = new LevelLayout(TimeProvider.System, new SeededRandomSources(Seed));
            },
            OnGameScene = main =>
            {
                Main = main;
                onScene?.Invoke(this, main);
            },
        };
        host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, setup));
        host.Scenes.Load(GameScene.Name);
        host.Step();
        return host;
    }
}
