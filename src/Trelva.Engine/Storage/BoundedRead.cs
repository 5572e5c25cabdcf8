using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Trelva.Engine.Storage;

/// <summary>
/// Reads a whole file that came from outside the program, and only a plain one: a pipe or device planted in its
/// place is refused without blocking on it, and a file larger than the reader's bound is refused without
/// reading it all.
/// </summary>
public static class BoundedRead
{
    /// <summary>The bound of the small stored files (settings, saved boards): far above what the game writes.</summary>
    public const int StoredFileBytes = 8 * 1024 * 1024;

    /// <summary>
    /// The file's bytes. Throws <see cref="FileNotFoundException"/> when it is missing and <see cref="IOException"/>
    /// when it is not a plain file or holds more than <paramref name="maxBytes"/>.
    /// </summary>
    public static byte[] AllBytes(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (Directory.Exists(path))
        {
            throw new IOException($"{path} is a folder, not a file");
        }

        using FileStream stream = OpenWithoutBlocking(path);
        if (!stream.CanSeek)
        {
            throw new IOException($"{path} is not a plain file");
        }

        // A device may say it is empty and then never end: the bound is kept on what is read, not on the length.
        byte[] buffer = new byte[(int)Math.Min(stream.Length, maxBytes) + 1];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                {
                    throw new IOException($"{path} is larger than {maxBytes} bytes");
                }

                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, (long)maxBytes + 1));
            }

            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        if (total > maxBytes)
        {
            throw new IOException($"{path} is larger than {maxBytes} bytes");
        }

        return total == buffer.Length ? buffer : buffer[..total];
    }

    private static FileStream OpenWithoutBlocking(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
        }

        // Opening a pipe for reading waits for a writer; without blocking it opens at once and shows what it is.
        int flags = OperatingSystem.IsMacOS() ? MacNonBlock | MacCloseOnExec : LinuxNonBlock | LinuxCloseOnExec;
        int fd = open(path, flags);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            throw errno == ENOENT
                ? new FileNotFoundException($"{path} does not exist", path)
                : errno == EACCES ? new UnauthorizedAccessException($"{path} cannot be read") : new IOException($"{path} cannot be opened (error {errno})");
        }

        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    private const int ENOENT = 2;
    private const int EACCES = 13;
    private const int LinuxNonBlock = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
