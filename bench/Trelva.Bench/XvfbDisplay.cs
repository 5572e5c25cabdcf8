/*
 * Runs an Xvfb server as a child process and owns it until disposal. Start tries display numbers
 * 90 to 139, launches a server on a number with no lock file or socket, and returns an instance
 * once that server's socket exists. Name then holds the display string, such as ":90", and Dispose
 * ends the process.
 */
using System.Diagnostics;

namespace Trelva.Bench;

/// <summary>A private Xvfb display for the window measurements, on the first free display number from 90.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process server;

    private XvfbDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public string Name { get; }

    public static XvfbDisplay Start()
    {
        for (int n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                continue;
            }

            Process server = Process.Start(new ProcessStartInfo("Xvfb", [$":{n}", "-screen", "0", "1080x1920x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
            }) ?? throw new InvalidOperationException("Xvfb did not start");
            // The redirected error stream has to be drained, or a full pipe would block the
            // server; the empty handler throws the lines away.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var waited = Stopwatch.StartNew();
            // The socket file is the sign that the server accepts clients. An early exit, for
            // instance because another process took the number meanwhile, ends the wait at once
            // and the loop moves on to the next number.
            while (!File.Exists($"/tmp/.X11-unix/X{n}") && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(50);
            }

            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                return new XvfbDisplay(server, $":{n}");
            }

            server.Dispose();
        }

        throw new InvalidOperationException("no free display for Xvfb (is the xvfb package installed?)");
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            // A terminated Xvfb removes its socket and lock file; a killed one leaves them behind.
            using (Process? term = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                term?.WaitForExit();
            }

            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                server.Kill();
                server.WaitForExit();
            }
        }

        server.Dispose();
    }
}
