using Trelva.Platform.Java;

namespace Trelva.Platform.Tests.Java;

public sealed class ProcessLauncherTests
{
    [Fact]
    public void ArgumentsReachTheProgramAsTheyAreWithNoShellReadingThem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var launcher = new ProcessLauncher();
        string? echo = launcher.Find("echo");
        Assert.NotNull(echo);

        string? line = launcher.StartAndReadLine(echo, ["$HOME; rm -rf / && `id` | \"x\""], TimeSpan.FromSeconds(30));

        Assert.Equal("$HOME; rm -rf / && `id` | \"x\"", line);
    }

    [Fact]
    public void AProgramThatIsNotThereIsNotFoundAndDoesNotStart()
    {
        var launcher = new ProcessLauncher(_ => "/nonexistent-folder-of-trelva");

        Assert.Null(launcher.Find("xdg-open"));
        Assert.False(launcher.Start("/nonexistent-folder-of-trelva/xdg-open", ["https://trelva.example"]));
        Assert.Null(launcher.StartAndReadLine("/nonexistent-folder-of-trelva/notify-send", ["x"], TimeSpan.FromSeconds(5)));
    }
}
