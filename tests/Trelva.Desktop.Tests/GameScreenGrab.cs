using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Trelva.Desktop.Tests;

/// <summary>
/// Reads what a window shows right now, straight from the X server: for states that last only a moment (a button
/// the autoplay presses at once), where a screenshot at a fixed time would be a guess.
/// </summary>
public sealed class GameScreenGrab : IDisposable
{
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    private readonly IntPtr display;

    public GameScreenGrab(string displayName)
    {
        display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot open X display {displayName}");
        }

        XSetErrorHandler(IgnoreErrors);
    }

    /// <summary>The window's picture, or null when the window cannot be read (it is closing).</summary>
    public GameScreenFrame? Take(string window, int width, int height)
    {
        IntPtr handle = (IntPtr)long.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
        IntPtr image = XGetImage(display, handle, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
        XSync(display, false);
        if (image == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            // XImage: width, height, xoffset, format, data, byte_order, bitmap_unit, bitmap_bit_order, bitmap_pad, depth, bytes_per_line, bits_per_pixel.
            IntPtr data = Marshal.ReadIntPtr(image, 16);
            int byteOrder = Marshal.ReadInt32(image, 24);
            int stride = Marshal.ReadInt32(image, 44);
            int bitsPerPixel = Marshal.ReadInt32(image, 48);
            if (bitsPerPixel != 32)
            {
                throw new InvalidDataException($"the X server gave {bitsPerPixel} bits per pixel; the grab reads 32");
            }

            byte[] raw = new byte[stride * height];
            Marshal.Copy(data, raw, 0, raw.Length);
            byte[] rgb = new byte[width * height * 3];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    uint pixel = byteOrder == 0
                        ? BinaryPrimitives.ReadUInt32LittleEndian(raw.AsSpan(y * stride + x * 4))
                        : BinaryPrimitives.ReadUInt32BigEndian(raw.AsSpan(y * stride + x * 4));
                    int o = (y * width + x) * 3;
                    rgb[o] = (byte)(pixel >> 16);
                    rgb[o + 1] = (byte)(pixel >> 8);
                    rgb[o + 2] = (byte)pixel;
                }
            }

            return new GameScreenFrame(width, height, rgb);
        }
        finally
        {
            XFree(Marshal.ReadIntPtr(image, 16));
            XFree(image);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    // A window that closes between two grabs makes XGetImage fail; the default handler would end the test process.
    private static readonly XErrorHandler IgnoreErrors = (_, _) => 0;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XErrorHandler(IntPtr display, IntPtr error);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(XErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
