/*
 * Checks SafeFile's replace-by-rename on ordinary files: a successful write, a failed rename, a
 * missing parent folder and a temporary left by an interrupted write. Each test works in its own
 * folder under the temp path and looks at both the target and the temporary name afterwards.
 */
using System.Text;
using Trelva.Engine.Storage;

namespace Trelva.Engine.Tests;

public sealed class SafeFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-safefile-" + Guid.NewGuid().ToString("N"));

    public SafeFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary()
    {
        string path = Path.Combine(folder, "a.txt");
        // Longer than the new text, so overwriting in place without truncating would leave a
        // visible tail.
        File.WriteAllText(path, "a much longer old content");

        SafeFile.WriteText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder));
    }

    [Fact]
    public void A_write_that_cannot_be_renamed_into_place_keeps_the_target_and_removes_its_temporary()
    {
        // A folder where the file should be: the temporary is written, the rename fails.
        string path = Path.Combine(folder, "taken");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");

        // ThrowsAny also accepts subclasses of IOException, so the exact type may differ between
        // systems.
        Assert.ThrowsAny<IOException>(() => SafeFile.Write(path, Encoding.UTF8.GetBytes("new")));

        Assert.False(File.Exists(SafeFile.TemporaryOf(path)));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside.txt")));
    }

    [Fact]
    public void A_write_into_a_missing_folder_fails_and_creates_nothing()
    {
        string path = Path.Combine(folder, "missing", "a.txt");

        Assert.ThrowsAny<IOException>(() => SafeFile.WriteText(path, "x"));

        // Neither the missing folder nor a temporary may appear, so the parent has to exist before
        // a write.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_leftover_temporary_is_removed_and_the_file_kept()
    {
        string path = Path.Combine(folder, "b.txt");
        File.WriteAllText(path, "old");
        // Stands for a write cut off before its rename: the target still holds the last complete
        // contents, so only the temporary may go.
        File.WriteAllText(SafeFile.TemporaryOf(path), "half");

        SafeFile.RemoveLeftover(path);

        Assert.False(File.Exists(SafeFile.TemporaryOf(path)));
        Assert.Equal("old", File.ReadAllText(path));
    }
}
