using Trelva.Testing.Window;

namespace Trelva.Desktop.Tests;

/// <summary>The game as a new player first sees it: a fresh data folder, the window left alone for twenty-five seconds (at least six of loading, the title, then the tutorial, which waits for the player).</summary>
public sealed class FirstLaunchScreenshot : IDisposable
{
    private readonly Lazy<(PngImage Picture, ChildResult Run)> shot;

    public FirstLaunchScreenshot()
    {
        shot = new(() =>
        {
            var (picture, run, _) = ScreenshotRun.Take(
                typeof(Program).Assembly.Location,
                "--screenshot", "{screenshot}", "--after", "25", "--mute", "--data-dir", DataFolder);
            return (picture, run);
        });
    }

    public string DataFolder { get; } = AdFreeDataFolder.Prepare(Path.Combine(Path.GetTempPath(), "trelva-first-launch-" + Guid.NewGuid().ToString("N")));

    public PngImage Picture => shot.Value.Picture;

    public ChildResult Run => shot.Value.Run;

    /// <summary>The default 540x960 window is half the 1080x1920 reference.</summary>
    public Rgb AtReference(float x, float y) => Picture.At((int)(x / 2), (int)(y / 2));

    public void Dispose()
    {
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
