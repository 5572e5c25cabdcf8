/*
 * Paints the primitive scene in a child process whose font locator finds nothing, then checks the
 * reported font, the reason on stderr and the pixels of the Latin line.
 */
using Trelva.Engine.Backend;
using Trelva.Engine.Raylib.Tests.Scenes;
using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class FallbackFontWindowTests
{
    [WindowFact]
    public void WithoutASystemFontTheBuiltInFontDrawsLatinAndTheReasonIsGiven()
    {
        (PngImage picture, ChildResult run, _) = ScreenshotRun.Take(typeof(Program).Assembly.Location, "--primitives-without-fonts", "{screenshot}");

        Assert.Contains("font: built-in", run.Output);
        Assert.Contains("no bold sans-serif TrueType font with Greek and Cyrillic was found", run.Error);
        RectF box = PrimitiveScene.LatinLine;
        Rgb ink = new((byte)(PrimitiveScene.Ink.R * 255), (byte)(PrimitiveScene.Ink.G * 255), (byte)(PrimitiveScene.Ink.B * 255));
        // The 300 pixels asked for are under 1% of the 500 x 70 box, enough to tell text from an
        // empty line.
        int pixels = picture.CountNear((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, ink, 60);
        Assert.True(pixels > 300, $"only {pixels} pixels of text in the Latin line");
    }
}
