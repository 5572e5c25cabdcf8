using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

/// <summary>One screenshot of the primitive scene, shared by the checks of its pixels.</summary>
public sealed class PrimitiveScreenshot
{
    private readonly Lazy<(PngImage Picture, ChildResult Run, string File)> shot = new(() =>
        ScreenshotRun.Take(typeof(Program).Assembly.Location, "--primitives", "{screenshot}"));

    public PngImage Picture => shot.Value.Picture;

    public ChildResult Run => shot.Value.Run;
}
