using System.Diagnostics;
using Trelva.Testing.Window;

namespace Trelva.Desktop.Tests;

/// <summary>
/// Runs the game under a private Xvfb and watches its window until a frame shows what the test waits for, or the
/// game ends, or the patience runs out. The frame that matched is kept as a PNG and returned.
/// </summary>
public static class GameScreenRun
{
    private const int Width = 540;
    private const int Height = 960;

    public static (PngImage Picture, string File) WaitFor(Func<GameScreenFrame, bool> wanted, TimeSpan patience, string name, params string[] arguments)
    {
        string folder = Path.Combine(Path.GetTempPath(), "trelva-window-tests", name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using XvfbServer server = XvfbServer.Start();
        Task<ChildResult> run = Task.Run(() => ChildRun.Dotnet(GameScreenProgram.Path, server.Display, arguments, patience + TimeSpan.FromSeconds(30)));
        string window = new XdoTool(server.Display).WaitForWindow("Trelva");
        using GameScreenGrab grab = new(server.Display);
        Stopwatch waited = Stopwatch.StartNew();
        int frames = 0;
        GameScreenFrame? last = null;
        while (!run.IsCompleted && waited.Elapsed < patience)
        {
            GameScreenFrame? picture = grab.Take(window, Width, Height);
            frames++;
            last = picture ?? last;
            if (picture is not null && wanted(picture))
            {
                string file = Path.Combine(folder, "matched.png");
                PngImage kept = picture.Save(file);

                // The close button, as a player would end it; the game must not outlive its X server.
                using (WindowManagerStandIn manager = new(server.Display))
                {
                    manager.Close(window);
                }

                run.Wait(TimeSpan.FromSeconds(30));
                return (kept, file);
            }

            // Often enough to catch a state that lasts a few frames, without taking the game's share of the machine.
            Thread.Sleep(15);
        }

        last?.Save(Path.Combine(folder, "last.png"));

        string why = run.IsCompleted ? $"the game ended first: {run.Result}" : $"not within {patience.TotalSeconds} s";
        Assert.Fail($"no frame showed the awaited state ({why}); {frames} frames looked at, the last kept in {folder}");
        throw new UnreachableException();
    }
}
