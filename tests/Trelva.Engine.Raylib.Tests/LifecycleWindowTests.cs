/*
 * Minimises, restores and closes the lifecycle probe's window from outside and compares the events
 * its app printed.
 */
using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class LifecycleWindowTests
{
    [WindowFact]
    public void MinimisingPausesRestoringResumesAndTheCloseButtonQuits()
    {
        using XvfbServer server = XvfbServer.Start();
        // Runs in the background because the child lives on until its window is closed.
        Task<ChildResult> probe = Task.Run(() =>
            ChildRun.Dotnet(typeof(Program).Assembly.Location, server.Display, ["--lifecycle-probe"], TimeSpan.FromSeconds(60)));

        string window = new XdoTool(server.Display).WaitForWindow("Trelva lifecycle probe");
        using WindowManagerStandIn manager = new(server.Display);
        manager.Minimise(window);
        // Gives the child time to handle the pause before the restore; the exact sequence below
        // needs both events.
        Thread.Sleep(500);
        manager.Restore(window);
        Thread.Sleep(500);
        manager.Close(window);

        ChildResult run = probe.Result;
        Assert.True(run.ExitCode == 0, run.ToString());
        string[] lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.SequenceEqual(["paused", "resumed", "quit", "ended"]), run.ToString());
    }
}
