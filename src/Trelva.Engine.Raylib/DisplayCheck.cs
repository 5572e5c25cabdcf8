using System.Runtime.InteropServices;

namespace Trelva.Engine.Raylib;

/// <summary>
/// Raylib crashes inside InitWindow when there is no display to open, so on Linux we knock on the X
/// server's door first and turn a missing display into a clear error. The connection stays open until
/// the window is up: a bare X server (Xvfb) restarts when its last client leaves and would refuse the
/// window's own connection for that moment.
/// </summary>
public sealed class DisplayCheck : IDisposable
{
    private IntPtr connection;

    private DisplayCheck(IntPtr connection) => this.connection = connection;

    /// <summary>Opens the check's connection; <paramref name="problem"/> says why no window can be opened, or is null.</summary>
    public static DisplayCheck Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayCheck(IntPtr.Zero);
        }

        string display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : "not set";
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                problem = $"No X display could be opened (DISPLAY is {display}). Start the game in a desktop session, or under Xvfb.";
            }

            return new DisplayCheck(connection);
        }
        catch (DllNotFoundException)
        {
            problem = "The X11 library (libX11.so.6) is missing, so no window can be opened.";
            return new DisplayCheck(IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (connection != IntPtr.Zero)
        {
            XCloseDisplay(connection);
            connection = IntPtr.Zero;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
