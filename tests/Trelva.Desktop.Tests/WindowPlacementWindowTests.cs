/*
 * Starts the desktop program three times as a child process on one data folder and reads the
 * window size from each screenshot, so the order of the runs matters: the first saves the size
 * that the second must restore.
 */
using Trelva.Testing.Window;

namespace Trelva.Desktop.Tests;

public sealed class WindowPlacementWindowTests
{
    [WindowFact]
    public void TheWindowOpensAgainAtTheSizeItHadAndACommandLineSizeStillWins()
    {
        string data = Directory.CreateTempSubdirectory("trelva-placement-").FullName;
        string[] common = ["--showcase", "--mute", "--data-dir", data, "--screenshot", "{screenshot}", "--after", "0.5"];

        var (first, _, _) = ScreenshotRun.Take(typeof(Program).Assembly.Location, [.. common, "--window", "600x1000"]);
        Assert.Equal((600, 1000), (first.Width, first.Height));
        Assert.True(File.Exists(Path.Combine(data, DesktopRun.WindowPlacementFile)));

        var (again, _, _) = ScreenshotRun.Take(typeof(Program).Assembly.Location, common);
        Assert.Equal((600, 1000), (again.Width, again.Height));

        // The saved 600x1000 is still in the folder, so a 540x960 picture shows the argument
        // prevailing.
        var (given, _, _) = ScreenshotRun.Take(typeof(Program).Assembly.Location, [.. common, "--window", "540x960"]);
        Assert.Equal((540, 960), (given.Width, given.Height));
    }
}
