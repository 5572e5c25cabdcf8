/*
 * Starts the texture probes and checks that changed pixels reach the screen and that idle pictures
 * are released.
 */
using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class TextureWindowTests
{
    [WindowFact]
    public void APictureChangedWhileRunningIsUploadedAgain()
    {
        (PngImage picture, _, _) = ScreenshotRun.Take(typeof(Program).Assembly.Location, "--texture-change", "{screenshot}");
        // The centre of the swatch, which covers 100 to 300 both ways.
        Rgb middle = picture.At(200, 200);
        Assert.True(middle.DistanceTo(Rgb.FromHex(0x22A447)) <= 8, $"expected the changed green, got {middle}");
    }

    [WindowFact]
    public void APictureNoLongerDrawnIsFreedFromTheGpu()
    {
        using XvfbServer server = XvfbServer.Start();
        ChildResult run = ChildRun.Dotnet(typeof(Program).Assembly.Location, server.Display, ["--texture-idle"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        // One texture is held while it is drawn, none after the idle frames.
        Assert.Contains("held=1 afterIdle=0", run.Output);
    }
}
