/*
 * Starts the real game scene on damaged saves and judges the outcome. The constructor plays one
 * level a little way and keeps the files it leaves, along with the stored values to guard. Run
 * then lays those files out in a fresh folder, damages one, starts the game, and checks in turn
 * for logged errors, readiness, time, a winnable board, tiles on the screen and stored values. The
 * game keeps state in static fields, so ResetProcessState must come before each start, and two
 * starts must not overlap.
 */
using System.Diagnostics;
using Trelva.ContentTool;
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Logging;
using Trelva.Engine.Resources;
using Trelva.Game.Board;
using Trelva.Game.Content;
using Trelva.Game.Economy;
using Trelva.Game.Online;
using Trelva.Game.Scenes;
using Trelva.Game.Session;
using Trelva.Game.Session.Tiles;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Bench.Reliability;

/// <summary>
/// The real game scene on a headless host, started on a data folder that holds a level in play with one of its
/// files damaged. The game must come up on a level that can be played, with its tiles on the screen, without an
/// error escaping a component, within its time, and with every other stored value as it was.
/// </summary>
public sealed class SessionFuzzStage
{
    /// <summary>The files of a level in play, each read by the session at its start.</summary>
    public static readonly string[] Files =
    [
        "settings.json", "game_game_data.txt", "game_game_complete.txt", "game_canvas_offset.txt",
        "game_bonus_count.txt", "game_bonus_need.txt", "game_bonus_gold.txt", "game_bonus_words.txt",
    ];

    /// <summary>
    /// Values that damage to any other file must leave unchanged.
    /// </summary>
    private static readonly string[] GuardedKeys = [PlayerSettings.Gold.Name, PlayerSettings.Hint.Name, PlayerSettings.Reset.Name, PlayerSettings.Magnifier.Name, PlayerSettings.Level.Name];

    private readonly string scratch;
    private readonly IResourceStore resources;
    private readonly List<List<Word>> levels;
    private readonly List<string> tips;
    private readonly Dictionary<string, bool> dictionary;
    private readonly BackgroundPictures pictures = BackgroundPictures.ForUiSize(1080, 1920);
    private readonly Dictionary<string, byte[]> snapshot = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled with the snapshot and from the same folder, so the two describe one moment.
    /// </summary>
    private readonly Dictionary<string, int> storedBefore = new(StringComparer.Ordinal);

    /// <summary>
    /// MakeSnapshot has to come last, since it starts the game with the resources, levels, tips and
    /// dictionary set above it.
    /// </summary>
    public SessionFuzzStage(string scratch, string packedFolder)
    {
        this.scratch = scratch;
        resources = new FolderResourceStore(packedFolder);
        string content = RepositoryFolder.ShippedContent();
        // A word's number is its position in its level, counted from 0.
        levels = LevelFile.Read(Path.Combine(content, "us", "levels.txt")).ConvertAll(words => words.Select((w, k) => new Word(w, k)).ToList());
        // One tip for each level, which keeps the two lists the same length.
        tips = levels.ConvertAll(_ => "Tip");
        // Repeated lines are removed first, because ToDictionary throws on a duplicate key.
        dictionary = File.ReadLines(Path.Combine(content, "us", "dictionary.txt")).Where(l => l.Length > 0).Distinct().ToDictionary(l => l, _ => true);
        MakeSnapshot();
    }

    /// <summary>
    /// Holds only the files that the game had written when it quit, so a name from Files may be
    /// missing.
    /// </summary>
    public IReadOnlyDictionary<string, byte[]> Snapshot => snapshot;

    /// <summary>Starts the game with <paramref name="file"/> replaced by <paramref name="bytes"/> (or a special file).</summary>
    public (FuzzFinding Finding, string Detail)? Run(string file, byte[]? bytes, SpecialFile? special)
    {
        // The whole snapshot is written first and the damaged file put over it, so exactly one
        // file differs from a good save.
        string folder = ReaderTargets.FreshFolder(scratch);
        foreach ((string name, byte[] content) in snapshot)
        {
            File.WriteAllBytes(Path.Combine(folder, name), content);
        }

        string path = Path.Combine(folder, file);
        if (special is SpecialFile kind)
        {
            SpecialFiles.Plant(path, kind);
        }
        else
        {
            File.WriteAllBytes(path, bytes!);
        }

        var errors = new List<string>();
        using IDisposable listening = Log.Listen((level, message) =>
        {
            // Only errors that carry a stack trace count, as these mark an exception that was
            // caught and logged. An error message without one, such as a plain report of a bad
            // file, is allowed.
            if (level == LogLevel.Error && message.Contains("\n   at ", StringComparison.Ordinal))
            {
                // Log messages may arrive from other threads.
                lock (errors)
                {
                    errors.Add(message);
                }
            }
        });

        ResetProcessState();
        // Measures real time, from before the host is made until the stepping ends; quitting is
        // left out.
        var watch = Stopwatch.StartNew();
        ControlMain? main = null;
        using var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder, Resources = resources });
        host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, new GameSetup { OnGameScene = m => main = m }));
        host.Scenes.Load(GameScene.Name);
        // The scene hands over its ControlMain through the callback, so main is null until then
        // and the condition has to allow for that.
        bool ready = host.StepUntil(() => main?.controlGame is { isStart: true, game: not null }, 10);
        host.AdvanceSeconds(1);
        TimeSpan took = watch.Elapsed;
        // Quitting comes before the checks, so errors logged on the way out are counted and the
        // settings are judged as the game leaves them.
        host.Quit();

        lock (errors)
        {
            // Errors are looked at before readiness: an exception that kept the level from
            // starting is reported as the crash it is, not as a hang.
            if (errors.Count > 0)
            {
                return (FuzzFinding.Crash, errors[0].Split('\n')[0]);
            }
        }

        if (!ready)
        {
            return (FuzzFinding.Hang, "the level never became playable");
        }

        if (took > TimeSpan.FromSeconds(2))
        {
            return (FuzzFinding.Hang, $"the start took {took.TotalSeconds:F1} s");
        }

        // Readiness was tested above, so main, its game control and the board have been set by
        // now.
        ControlGame game = main!.controlGame!;
        if (BoardDocument.Unplayable(game.game!) is string why)
        {
            return (FuzzFinding.Crash, "the board in play cannot be won: " + why);
        }

        foreach (ImageQuad quad in game.quads)
        {
            var point = host.ScreenPointOf(quad.Node);
            // The screen is 1080 by 1920 and a tile may stand up to 100 outside it, hence 1180 and
            // 2020. NaN would pass each comparison, so X is tested for being finite first.
            if (!float.IsFinite(point.X) || point.X < -100 || point.X > 1180 || point.Y < -100 || point.Y > 2020)
            {
                return (FuzzFinding.Crash, $"a tile stands off the screen at {point}");
            }
        }

        return Spoiled(host, file);
    }

    private (FuzzFinding, string)? Spoiled(HeadlessHost host, string damaged)
    {
        // Read from the file with a new store, so that what was really written is compared and not
        // values held in memory.
        var store = new Engine.Storage.SettingsStore(Path.Combine(host.DataPath, "settings.json"));
        foreach (string key in GuardedKeys)
        {
            // The default marks a missing key and matches the one used for the snapshot. A key
            // missing both times is equal; one lost since then shows as a change to -2147483648.
            int now = store.GetInt(key, int.MinValue);
            if (damaged == "settings.json")
            {
                // The damaged values go back to defaults; what is read must still be sane.
                if (store.HasKey(key) && now < 0)
                {
                    return (FuzzFinding.Spoiled, $"\"{key}\" is stored as {now}");
                }
            }
            else if (now != storedBefore[key])
            {
                return (FuzzFinding.Spoiled, $"\"{key}\" went from {storedBefore[key]} to {now} with {damaged} damaged");
            }
        }

        return null;
    }

    /// <summary>A level in play as the game leaves it: started, one word found, then quit.</summary>
    private void MakeSnapshot()
    {
        string folder = ReaderTargets.FreshFolder(scratch);
        ResetProcessState();
        ControlMain? main = null;
        using (var host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = folder, Resources = resources }))
        {
            // These values are saved before the scene is loaded, so the game starts from them.
            host.Settings.SetInt(PlayerSettings.Level.Name, 4);
            host.Settings.SetInt(PlayerSettings.Guide.Name, 1);
            host.Settings.SetInt(PlayerSettings.FirstLevel(1).Name, 1);
            host.Settings.SetInt(PlayerSettings.FirstLevel(2).Name, 1);
            host.Settings.Save();
            host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, new GameSetup { OnGameScene = m => main = m }));
            host.Scenes.Load(GameScene.Name);
            // Without this first level there is no snapshot to damage, so the failure ends the run
            // instead of becoming a finding.
            if (!host.StepUntil(() => main?.controlGame is { isStart: true, game: not null }, 10))
            {
                throw new InvalidOperationException("the game never reached its first level");
            }

            ControlGame game = main!.controlGame!;
            // Takes the first word that the board reports as removable and drags from its first
            // tile to its last, as a player would.
            int no = Array.IndexOf(game.game!.FindCanRemove(), true);
            List<Point> run = game.game.GetCanRemovePoints(no);
            host.Drag(host.ScreenPointOf(game.QuadAt(run[0])!.Node), host.ScreenPointOf(game.QuadAt(run[^1])!.Node), frames: 8);
            host.AdvanceSeconds(3);
            host.AdvanceSeconds(1);
            host.Quit();
        }

        foreach (string name in Files)
        {
            string path = Path.Combine(folder, name);
            // Read only after the host has been disposed. The game need not have written each of
            // the files.
            if (File.Exists(path))
            {
                snapshot[name] = File.ReadAllBytes(path);
            }
        }

        var store = new Engine.Storage.SettingsStore(Path.Combine(folder, "settings.json"));
        foreach (string key in GuardedKeys)
        {
            storedBefore[key] = store.GetInt(key, int.MinValue);
        }
    }

    /// <summary>
    /// Static fields outlive a host, so each start would otherwise see what the one before it left
    /// behind.
    /// </summary>
    private void ResetProcessState()
    {
        // The words are built anew and the tips copied, so that changes made by one game do not
        // reach the lists kept here. The dictionary is handed over as it is, shared by all starts.
        ControlMain.listStrings = levels.ConvertAll(l => l.ConvertAll(w => new Word(w.word, w.no)));
        ControlMain.tips = new List<string>(tips);
        ControlMain.bonusDictionary = dictionary;
        GameConfig.interad_delay = -1;
        ControlGame.isShowMessageBox = false;
        ControlGame.isShowShop = false;
        Game.Ads.ControlAds.isADcovering = false;
        LoadingBackground.bgidx = -1;
    }
}
