using System.Globalization;
using Trelva.Engine;
using Trelva.Engine.Raylib;

namespace Trelva.Bench;

/// <summary>
/// <c>window [SECONDS]</c>: runs the tile board in a real window, unpaced, and prints frames per second and CPU
/// time per frame. Under Xvfb that is Mesa's software rasteriser, so the figure is a floor, not a GPU's.
/// </summary>
public static class WindowFrameReport
{
    public static int Run(string[] args)
    {
        double seconds = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double s) ? s : 5;
        using RaylibBackend backend = new(new WindowOptions { Mute = true, TargetFps = 0, Title = "Trelva frame report" });
        using GameHost host = new(backend);
        host.Screen.TargetFrameRate = 0;
        host.Scenes.Register("Board", TileBoardScene.Build);
        host.Scenes.Load("Board");

        double warmEnd = backend.Time + 0.5;
        while (!host.HasQuit && backend.Time < warmEnd)
        {
            host.RunFrame();
        }

        backend.Meter.Start();
        double end = backend.Time + seconds;
        while (!host.HasQuit && backend.Time < end)
        {
            host.RunFrame();
        }

        Console.WriteLine($"tile board, 120 tiles, {backend.ScreenWidth}x{backend.ScreenHeight} window: {backend.Meter.Report()}");
        host.Quit();
        return 0;
    }
}
