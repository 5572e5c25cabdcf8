using System.Text;

namespace Trelva.Engine.Logging;

/// <summary>
/// The log's file: lines are appended, and once it passes its size the file is moved to "NAME.1" (replacing the
/// older one) and a fresh file begins, so the log never takes more than about twice its size on disk.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly string path;
    private readonly long maxBytes;
    private FileStream stream;

    private LogFile(string path, long maxBytes, FileStream stream)
    {
        this.path = path;
        this.maxBytes = maxBytes;
        this.stream = stream;
    }

    /// <summary>The file opened for appending (rotated first when already too big); throws IOException or UnauthorizedAccessException.</summary>
    public static LogFile Open(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var file = new LogFile(path, maxBytes, OpenStream(path));
        file.RotateIfFull();
        return file;
    }

    public string PathName => path;

    public void WriteLine(string line)
    {
        byte[] bytes = Utf8.GetBytes(line + "\n");
        stream.Write(bytes);
        stream.Flush();
        RotateIfFull();
    }

    public void Dispose() => stream.Dispose();

    private void RotateIfFull()
    {
        if (stream.Length < maxBytes)
        {
            return;
        }

        stream.Dispose();
        File.Move(path, path + ".1", overwrite: true);
        stream = OpenStream(path);
    }

    private static FileStream OpenStream(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
}
