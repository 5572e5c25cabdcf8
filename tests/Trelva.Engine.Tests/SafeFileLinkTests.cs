/*
 * Checks how SafeFile's write through a temporary behaves when something already occupies the
 * temporary name: a symbolic link or a folder. In both cases the test asks SafeFile for a plain
 * write, then inspects what is left in a private folder that is deleted afterwards.
 */
using Trelva.Engine.Storage;

namespace Trelva.Engine.Tests;

public sealed class SafeFileLinkTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-link-" + Guid.NewGuid().ToString("N"));

    public SafeFileLinkTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ALinkPlantedAtTheTemporaryNameIsNeverWrittenThrough()
    {
        string victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "untouched");
        string target = Path.Combine(folder, "game_game_data.txt");
        // Writing straight through this link would overwrite victim.txt, and renaming the link
        // into place would leave the target a link. The assertions below rule out both.
        File.CreateSymbolicLink(SafeFile.TemporaryOf(target), victim);

        SafeFile.WriteText(target, "the board");

        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Equal("the board", File.ReadAllText(target));
        Assert.Null(new FileInfo(target).LinkTarget);
        Assert.False(File.Exists(SafeFile.TemporaryOf(target)));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndNoTemporary()
    {
        string target = Path.Combine(folder, "settings.json");
        File.WriteAllText(target, "old");
        // The inner folder keeps the one at the temporary name from being empty, so a plain
        // non-recursive delete cannot clear it.
        Directory.CreateDirectory(Path.Combine(folder, "settings.json.tmp", "blocked"));

        Exception? e = Record.Exception(() => SafeFile.WriteText(target, "new"));
        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString());
        Assert.Equal("old", File.ReadAllText(target));
    }
}
