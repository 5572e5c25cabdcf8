using Trelva.Engine.Raylib;
using Trelva.Engine.Resources;
using Trelva.Game.Scenes;
using Trelva.Game.Session;

namespace Trelva.Desktop.Gallery;

/// <summary>
/// <c>--gallery DIR</c>: plays through the game's screens in a window of its own, on a player folder of its own
/// (DIR/.player, made anew), and writes one picture of each screen into DIR with an index.html beside them.
/// </summary>
public static class GalleryRun
{
    public static int Run(DesktopOptions options, IResourceStore resources, Func<DesktopOptions, Engine.GameHost, GameSetup> setup)
    {
        string folder = options.GalleryFolder!;
        string player = Path.Combine(folder, ".player");
        if (Directory.Exists(player))
        {
            Directory.Delete(player, recursive: true);
        }

        Directory.CreateDirectory(player);

        // Pictures of an earlier tour go, so the folder shows this one alone.
        foreach (string old in Directory.EnumerateFiles(folder, "*.png"))
        {
            string name = Path.GetFileName(old);
            if (name.Length > 3 && char.IsAsciiDigit(name[0]) && char.IsAsciiDigit(name[1]) && name[2] == '-')
            {
                File.Delete(old);
            }
        }

        DesktopOptions run = options with { DataFolder = player, Mute = true, ScreenshotFile = null, MeasureSeconds = null };
        var shots = new List<GalleryShot>();

        // One connection held over the three windows: a bare X server would otherwise reset between them and
        // refuse the next window for a moment.
        using DisplayCheck display = DisplayCheck.Open(out _);
        int exit = Phase(run, resources, setup, folder, shots, GalleryTour.FirstStart);
        DesktopOptions inPlay = run with { Level = 25 };
        exit = Math.Max(exit, Phase(inPlay, resources, setup, folder, shots, GalleryTour.InPlay));
        DesktopOptions winning = run with { Level = 26, AutoPlay = 2 }; // a second level keeps the game open over the first win
        exit = Math.Max(exit, Phase(winning, resources, setup, folder, shots, GalleryTour.LevelComplete));

        File.WriteAllText(Path.Combine(folder, "index.html"), GalleryIndex.Html(shots));
        foreach (GalleryShot shot in shots)
        {
            Console.WriteLine(shot.Missing is null ? $"{shot.File}: {shot.Caption}" : $"{shot.File}: missing ({shot.Missing})");
        }

        Console.WriteLine($"gallery: {shots.Count(s => s.Missing is null)} pictures, {shots.Count(s => s.Missing is not null)} missing, index {Path.Combine(folder, "index.html")}");
        return exit;
    }

    private static int Phase(DesktopOptions options, IResourceStore resources, Func<DesktopOptions, Engine.GameHost, GameSetup> setup, string folder, List<GalleryShot> shots, Action<GalleryDriver> tour) =>
        DesktopRun.Run(
            options,
            resources,
            host => GameLaunch.Start(host, setup(options, host)),
            backend => new AutoPlayBackend(backend),
            (host, window) =>
            {
                tour(new GalleryDriver(host, window, (IInputDriver)host.Backend, folder, shots));
            });
}
