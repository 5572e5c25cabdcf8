using System.Diagnostics;
using Trelva.Testing.Window;

namespace Trelva.Engine.Raylib.Tests;

public sealed class InputWindowTests
{
    [WindowFact]
    public void EscapeAndBackspaceAreBackAndTheMouseIsTheTouch()
    {
        using XvfbServer server = XvfbServer.Start();
        Task<ChildResult> probe = Task.Run(() =>
            ChildRun.Dotnet(typeof(Program).Assembly.Location, server.Display, ["--input-probe"], TimeSpan.FromSeconds(60)));

        string window = WaitForWindow(server.Display, "Trelva input probe");
        // The window exists a moment before it takes input.
        Thread.Sleep(1000);
        XdoTool(server.Display, "windowfocus", "--sync", window);
        XdoTool(server.Display, "key", "Escape");
        XdoTool(server.Display, "key", "BackSpace");
        XdoTool(server.Display, "mousemove", "--window", window, "120", "340");
        XdoTool(server.Display, "mousedown", "1");
        XdoTool(server.Display, "mouseup", "1");

        ChildResult run = probe.Result;
        Assert.True(run.ExitCode == 0, run.ToString());
        string[] lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Count(l => l == "back") == 2, run.ToString());
        Assert.Contains("down 120 340", lines);
        Assert.DoesNotContain("close", lines);
        Assert.Equal("done", lines[^1]);
    }

    private static string WaitForWindow(string display, string title)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            (int code, string output) = Run(display, "search", "--name", title);
            if (code == 0 && output.Trim().Length > 0)
            {
                return output.Trim().Split('\n')[0];
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"no window titled \"{title}\" appeared on {display}");
    }

    private static void XdoTool(string display, params string[] arguments)
    {
        (int code, string output) = Run(display, arguments);
        Assert.True(code == 0, $"xdotool {string.Join(' ', arguments)} failed: {output}");
        Thread.Sleep(150);
    }

    private static (int Code, string Output) Run(string display, params string[] arguments)
    {
        ProcessStartInfo start = new("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
