using Trelva.Testing.Window;

namespace Trelva.Desktop.Tests;

/// <summary>
/// The showcase running on a private Xvfb with a screenshot due later, so that a test can act on the window
/// first (click, resize) and then read what the window showed.
/// </summary>
public sealed class DrivenShowcase : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "trelva-driven-" + Guid.NewGuid().ToString("N"));
    private readonly string file = Path.Combine(Path.GetTempPath(), "trelva-window-tests", $"driven-{Guid.NewGuid():N}.png");
    private readonly XvfbServer server;
    private readonly Task<ChildResult> run;

    public DrivenShowcase(double screenshotAfterSeconds)
    {
        server = XvfbServer.Start();
        string[] arguments =
        [
            "--showcase", "--screenshot", file, "--after", screenshotAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--mute", "--data-dir", dataFolder,
        ];
        run = Task.Run(() => ChildRun.Dotnet(typeof(Program).Assembly.Location, server.Display, arguments));
        Xdo = new XdoTool(server.Display);
        Window = Xdo.WaitForWindow("Trelva");
    }

    public XdoTool Xdo { get; }

    /// <summary>The window's id for xdotool.</summary>
    public string Window { get; }

    /// <summary>Waits for the run to take its screenshot and exit, and reads the picture.</summary>
    public PngImage Screenshot()
    {
        ChildResult result = run.Result;
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(file), $"no screenshot was written: {result}");
        return PngImage.Load(file);
    }

    public void Dispose()
    {
        server.Dispose();
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
