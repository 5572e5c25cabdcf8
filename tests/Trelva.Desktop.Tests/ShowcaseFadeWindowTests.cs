using Trelva.Testing.Window;
using L = Trelva.Desktop.Showcase.ShowcaseLayout;

namespace Trelva.Desktop.Tests;

public sealed class ShowcaseFadeWindowTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "trelva-fade-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void ClickingTheButtonFadesThePanelAndLeavesTheButton()
    {
        string file = Path.Combine(Path.GetTempPath(), "trelva-window-tests", $"fade-{Guid.NewGuid():N}.png");
        using XvfbServer server = XvfbServer.Start();
        Task<ChildResult> game = Task.Run(() => ChildRun.Dotnet(
            typeof(Program).Assembly.Location,
            server.Display,
            ["--showcase", "--screenshot", file, "--after", "5", "--mute", "--data-dir", dataFolder]));

        XdoTool xdo = new(server.Display);
        string window = xdo.WaitForWindow("Trelva");
        float s = ShowcaseScreenshot.Scale;
        xdo.Click(window, (int)((L.Button.X + L.Button.Width / 2) * s), (int)((L.Button.Y + L.Button.Height / 2) * s));

        ChildResult run = game.Result;
        Assert.True(run.ExitCode == 0, run.ToString());
        PngImage picture = PngImage.Load(file);
        Rgb card = picture.At((int)((L.Panel.X + 20) * s), (int)((L.Panel.Y + 300) * s));
        Rgb header = picture.At((int)((L.Panel.X + 60) * s), (int)((L.Panel.Y + 30) * s));
        Rgb button = picture.At((int)((L.Button.X + 60) * s), (int)((L.Button.Y + 75) * s));

        Assert.True(card.DistanceTo(ShowcaseScreenshot.Of(L.Card)) > 30, $"the card should show the sky through it, got {card}");
        Assert.True(header.DistanceTo(ShowcaseScreenshot.Of(L.Accent)) > 30, $"the header should be faded, got {header}");
        Assert.True(button.DistanceTo(ShowcaseScreenshot.Of(L.Accent)) <= 24, $"the button keeps its colour, got {button}");
    }

    public void Dispose()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
