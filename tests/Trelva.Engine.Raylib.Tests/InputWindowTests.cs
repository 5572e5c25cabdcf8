/*
 * Sends two keys, a click and a wheel turn to the input probe's window on a virtual X server, then
 * checks the lines the probe printed.
 */
using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class InputWindowTests
{
    [WindowFact]
    public void EscapeAndBackspaceAreBackTheMouseIsTheTouchAndTheWheelScrolls()
    {
        using XvfbServer server = XvfbServer.Start();
        // The child exits only after the input has arrived, so it must run beside the code that
        // sends it.
        Task<ChildResult> probe = Task.Run(() =>
            ChildRun.Dotnet(typeof(Program).Assembly.Location, server.Display, ["--input-probe"], TimeSpan.FromSeconds(60)));

        XdoTool xdo = new(server.Display);
        string window = xdo.WaitForWindow("Trelva input probe");
        xdo.Key("Escape");
        xdo.Key("BackSpace");
        xdo.Click(window, 120, 340);
        // X11 reports a wheel turn upwards as button 4.
        xdo.Do("click", "4");

        ChildResult run = probe.Result;
        Assert.True(run.ExitCode == 0, run.ToString());
        string[] lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Count(l => l == "back") == 2, run.ToString());
        Assert.Contains("down 120 340", lines);
        Assert.Contains("wheel +1", lines);
        Assert.DoesNotContain("close", lines);
        // The probe ends with "timeout" instead if some input was missed.
        Assert.Equal("done", lines[^1]);
    }
}
