using Trelva.ContentTool;
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Game.Board;
using Trelva.Game.Economy;
using Trelva.Game.Scenes;
using Trelva.Game.Session;
using Trelva.Game.Shell;
using Trelva.Game.Shell.Prefs;

namespace Trelva.Bench;

/// <summary>
/// The real game scene on a headless host with the English levels and dictionary, played by the developer
/// autoplay: every frame has what a player's frame has (drags, flights, gravity, the win and the next level).
/// </summary>
public sealed class GameScreenStage : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "trelva-bench-" + Guid.NewGuid().ToString("N"));

    /// <param name="autoplay">Played by the autoplay; otherwise nobody touches it (the steady screens).</param>
    /// <param name="resources">The packaged resources (texts, translations); none when null.</param>
    public GameScreenStage(int startLevel = 4, bool autoplay = true, Engine.Resources.IResourceStore? resources = null)
    {
        string content = RepositoryFolder.ShippedContent();
        List<string[]> levels = LevelFile.Read(Path.Combine(content, "us", "levels.txt"));
        ControlMain.listStrings = levels.ConvertAll(words => words.Select((w, k) => new Word(w, k)).ToList());
        ControlMain.tips = File.ReadLines(Path.Combine(content, "us", "levels.txt"))
            .Where(l => !string.IsNullOrWhiteSpace(l))
            .Select(l => l.Contains("---", StringComparison.Ordinal) ? l[(l.IndexOf("---", StringComparison.Ordinal) + 3)..] : "")
            .ToList();
        ControlMain.bonusDictionary = File.ReadLines(Path.Combine(content, "us", "dictionary.txt"))
            .Where(l => l.Length > 0).Distinct().ToDictionary(l => l, _ => true);

        Directory.CreateDirectory(dataFolder);
        Host = new HeadlessHost(1080, 1920, new HostOptions { DataFolder = dataFolder, BackgroundSaves = true, Resources = resources });
        Host.Settings.SetInt(PlayerSettings.Level.Name, startLevel);
        Host.Settings.SetInt(PlayerSettings.Guide.Name, 1);
        Host.Settings.SetInt(PlayerSettings.FirstLevel(1).Name, 1);
        Host.Settings.SetInt(PlayerSettings.FirstLevel(2).Name, 1);
        var setup = new GameSetup
        {
            AutoPlayLevels = autoplay ? int.MaxValue : null,
            AutoPlayInput = autoplay ? new HeadlessInputDriver(Host.Headless) : null,
            OnGameScene = main => Main = main,
        };
        var pictures = BackgroundPictures.ForUiSize(1080, 1920);
        Host.Scenes.Register(GameScene.Name, scene => GameScene.Build(scene, pictures, setup));
        Host.Scenes.Load(GameScene.Name);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ControlMain Main { get; private set; } = null!;

    public ControlGame Game => Main.controlGame!;

    public void Dispose()
    {
        // The host is closed before its data folder is deleted. An IOException only leaves the
        // folder behind.
        Host.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
