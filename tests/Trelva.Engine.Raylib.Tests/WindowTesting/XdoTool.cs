using System.Diagnostics;

namespace Trelva.Testing.Window;

/// <summary>Drives windows on a test display like a player would: keys, mouse moves and clicks, through xdotool.</summary>
public sealed class XdoTool(string display)
{
    /// <summary>Waits for a window with this title, gives it a moment to take input, focuses it and returns its id.</summary>
    public string WaitForWindow(string title)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            (int code, string output) = Run("search", "--name", title);
            if (code == 0 && output.Trim().Length > 0)
            {
                string window = output.Trim().Split('\n')[0];

                // The window exists a moment before it takes input.
                Thread.Sleep(1000);
                Do("windowfocus", "--sync", window);
                return window;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"no window titled \"{title}\" appeared on {display}");
    }

    public void Key(string key) => Do("key", key);

    /// <summary>Presses and releases the left button at a point of the window, slowly enough for a frame to see it held.</summary>
    public void Click(string window, int x, int y)
    {
        Do("mousemove", "--window", window, x.ToString(), y.ToString());
        Do("mousedown", "1");
        Do("mouseup", "1");
    }

    public void Do(params string[] arguments)
    {
        (int code, string output) = Run(arguments);
        Assert.True(code == 0, $"xdotool {string.Join(' ', arguments)} failed: {output}");
        Thread.Sleep(150);
    }

    private (int Code, string Output) Run(params string[] arguments)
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
