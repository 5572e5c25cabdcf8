using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Resources;

namespace Trelva.Desktop;

/// <summary>
/// The game without a window: frames on a virtual clock, as fast as the machine runs them, until the game quits.
/// For the developer autoplay and the soak runs, where minutes of play pass in seconds.
/// </summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions options, IResourceStore resources, Action<HeadlessHost> start)
    {
        using var host = new HeadlessHost(options.WindowWidth, options.WindowHeight, new HostOptions { DataFolder = options.DataFolder, Resources = resources, BackgroundSaves = true });
        start(host);
        while (!host.HasQuit)
        {
            host.Step();
        }

        return 0;
    }
}
