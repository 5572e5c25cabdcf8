using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class StaticLayerWindowTests
{
    [WindowFact]
    public void ACardMovingOverAStillSceneLooksAsWhenEveryFrameIsPaintedInFull()
    {
        string program = typeof(Program).Assembly.Location;
        (PngImage layered, ChildResult run, _) = ScreenshotRun.Take(program, "--layer-motion", "{screenshot}");
        (PngImage full, ChildResult fullRun, _) = ScreenshotRun.Take(program, "--layer-motion", "{screenshot}", "--paint-all");

        int differing = 0;
        (int X, int Y, Rgb A, Rgb B)? first = null;
        for (int y = 0; y < full.Height; y++)
        {
            for (int x = 0; x < full.Width; x++)
            {
                // Within anti-aliasing noise: blending into the layer may round an edge's pixel one step apart.
                if (layered.At(x, y).DistanceTo(full.At(x, y)) > 2)
                {
                    differing++;
                    first ??= (x, y, layered.At(x, y), full.At(x, y));
                }
            }
        }

        Assert.True(differing == 0, $"{differing} pixels differ, the first at {first}");

        // Painted once before the change of its picture and once after; every other frame copied it.
        Assert.Contains("layer_frames=38 layer_paints=2", run.Output);
        Assert.Contains("layer_frames=0 layer_paints=0", fullRun.Output);
    }
}
