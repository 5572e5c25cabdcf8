/*
 * Runs the built program as a child process on an X display of its own and judges texture and
 * font-atlas handling from outside, by one pixel of its screenshot or by the counters it prints.
 * Each test passes one switch that picks the scenario, so the expected text has to match the
 * program's output word for word.
 */
using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class TextureWindowTests
{
    [WindowFact]
    public void APictureChangedWhileRunningIsUploadedAgain()
    {
        (PngImage picture, _, _) = ScreenshotRun.Take(typeof(Program).Assembly.Location, "--texture-change", "{screenshot}");
        Rgb middle = picture.At(200, 200);
        // DistanceTo is the largest channel difference, so 8 steps in each channel at once still
        // pass: #2A9C4F would be accepted.
        Assert.True(middle.DistanceTo(Rgb.FromHex(0x22A447)) <= 8, $"expected the changed green, got {middle}");
    }

    [WindowFact]
    public void APictureNoLongerDrawnIsFreedFromTheGpu()
    {
        using XvfbServer server = XvfbServer.Start();
        ChildResult run = ChildRun.Dotnet(typeof(Program).Assembly.Location, server.Display, ["--texture-idle"]);
        // Checked before the text, so a failed run is reported as that and not as missing output.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("held=1 afterIdle=0", run.Output);
    }
}

public sealed class FontBlockWindowTests
{
    [WindowFact]
    public void TheAtlasStartsWithLatinAndTakesInAScriptTheFirstTimeItsLettersAreMeasuredOrDrawn()
    {
        using XvfbServer server = XvfbServer.Start();
        ChildResult run = ChildRun.Dotnet(typeof(Program).Assembly.Location, server.Display, ["--font-blocks"]);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("start: A=True ж=False Ω=False rebuilds=0", run.Output);
        // Measured with the real Cyrillic advances, not the fallback's.
        Assert.Contains("measured: ж=True Ω=False rebuilds=1 wider=True", run.Output);
        // A letter no block holds is not asked for again and again.
        Assert.Contains("drawn: Ω=True rebuilds=2 漢=False", run.Output);
    }
}
