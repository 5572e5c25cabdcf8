/*
 * Calls libX11 to give a window the signals a window manager would send. The constructor opens one
 * display connection that the calls share until Dispose closes it. Minimising and restoring write
 * a property on the window, while closing sends it an event. Both paths end in a flush, since Xlib
 * may otherwise keep the request in its buffer.
 */
using System.Runtime.InteropServices;

namespace Trelva.Testing.Window;

/// <summary>
/// What a window manager would tell a window, for a bare Xvfb that has none: "you are minimised",
/// "you are restored" (the WM_STATE property) and "the close button was pressed" (WM_DELETE_WINDOW).
/// </summary>
public sealed class WindowManagerStandIn : IDisposable
{
    /// <summary>
    /// These numbers are fixed by the X11 headers and the window manager conventions.
    /// </summary>
    private const int ClientMessage = 33;
    private const int PropModeReplace = 0;
    private const int NormalState = 1;
    private const int IconicState = 3;

    private readonly IntPtr display;

    public WindowManagerStandIn(string displayName)
    {
        display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open X display {displayName}");
        }
    }

    public void Minimise(string window) => SetState(window, IconicState);

    public void Restore(string window) => SetState(window, NormalState);

    /// <summary>The close button of the title bar.</summary>
    public void Close(string window)
    {
        ClientMessageEvent message = new()
        {
            Type = ClientMessage,
            Window = WindowId(window),
            MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
            Format = 32,
            Data0 = XInternAtom(display, "WM_DELETE_WINDOW", false),
        };
        // With an empty event mask the server delivers the event to the client that created the
        // window. That program decides how to react; nothing is destroyed here.
        XSendEvent(display, message.Window, false, IntPtr.Zero, ref message);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    private void SetState(string window, int state)
    {
        IntPtr wmState = XInternAtom(display, "WM_STATE", false);
        // For format 32 Xlib reads an array of C longs, hence nint and not int. The second item is
        // the icon window, 0 for none.
        nint[] data = [state, 0];
        XChangeProperty(display, WindowId(window), wmState, wmState, 32, PropModeReplace, data, data.Length);
        XFlush(display);
    }

    /// <summary>
    /// Takes the id as decimal text; a form such as "0x1a" throws a FormatException.
    /// </summary>
    private static IntPtr WindowId(string window) => (IntPtr)long.Parse(window, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>XClientMessageEvent padded to the size of an XEvent (24 longs).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        /// <summary>
        /// The offsets follow the 64-bit C layout: the three fields left out between Type and
        /// Window fill bytes 8 to 31.
        /// </summary>
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public IntPtr Window;
        [FieldOffset(40)] public IntPtr MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public IntPtr Data0;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr type, int format, int mode, nint[] data, int count);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, IntPtr window, [MarshalAs(UnmanagedType.Bool)] bool propagate, IntPtr mask, ref ClientMessageEvent message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
