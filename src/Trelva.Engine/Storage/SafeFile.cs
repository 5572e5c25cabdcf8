using System.Text;

namespace Trelva.Engine.Storage;

/// <summary>
/// Replaces a file whole, so that a reader (or the next start after a crash) finds either the old contents or the
/// new ones, never a part: the bytes go to a temporary file beside the target, are flushed to the disk, and the
/// temporary is renamed over the target. When any step fails the temporary is removed and the error reaches the
/// caller; the target is then as it was.
/// </summary>
public static class SafeFile
{
    /// <summary>The suffix of the temporary file; a leftover of one is what a write cut short by a crash leaves.</summary>
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string TemporaryOf(string path) => path + TemporarySuffix;

    public static void WriteText(string path, string text) => Write(path, Utf8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = TemporaryOf(path);
        try
        {
            // The temporary's name is known to anyone: a file or a link planted there is removed (a link, not what
            // it points at), and the temporary is made new, never opened through whatever appears there meanwhile.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes a leftover temporary of <paramref name="path"/>, if any; never throws.</summary>
    public static void RemoveLeftover(string path) => TryDelete(TemporaryOf(path));

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
