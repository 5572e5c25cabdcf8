using System.Runtime.InteropServices;

namespace Trelva.Engine.Raylib;

/// <summary>
/// Raylib crashes inside InitWindow when there is no display to open, so on Linux we knock on the X
/// server's door first and turn a missing display into a clear error.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when one can (or when this platform needs no check).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : "not set";
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"No X display could be opened (DISPLAY is {display}). Start the game in a desktop session, or under Xvfb.";
            }

            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "The X11 library (libX11.so.6) is missing, so no window can be opened.";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
