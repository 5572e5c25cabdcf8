/*
 * Gives a test its own copy of the fixture content, which it may edit freely and which Dispose
 * deletes. Dir lies one level below Root, so a test can put its output beside the content and have
 * both removed together.
 */
namespace Trelva.ContentTool.Tests;

/// <summary>A copy of the small valid fixture content folder in a temporary folder, to break one file at a time.</summary>
public sealed class FixtureContent : IDisposable
{
    public FixtureContent()
    {
        // The fresh GUID keeps tests that run at the same time out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "trelva-content-" + Guid.NewGuid().ToString("N"));
        Dir = Path.Combine(Root, "content");
        CopyTree(Path.Combine(AppContext.BaseDirectory, "Fixtures", "content"), Dir);
    }

    public string Root { get; }

    /// <summary>The content folder.</summary>
    public string Dir { get; }

    public string PathOf(string relative) => Path.Combine(Dir, relative);

    public void Write(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relative))!);
        File.WriteAllText(PathOf(relative), text);
    }

    /// <summary>
    /// Writes the bytes exactly as given; unlike the text overload, it needs the folder to exist
    /// already.
    /// </summary>
    public void Write(string relative, byte[] bytes) => File.WriteAllBytes(PathOf(relative), bytes);

    public string Read(string relative) => File.ReadAllText(PathOf(relative));

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string folder in Directory.GetDirectories(from))
        {
            CopyTree(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
