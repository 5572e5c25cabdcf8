using System.Text;

namespace Trelva.Platform.Purchases;

/// <summary>Replaces a file in one step: the new text goes to a temporary file, is flushed to disk, then moved over.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text)
    {
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            byte[] bytes = new UTF8Encoding(false).GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }
}
