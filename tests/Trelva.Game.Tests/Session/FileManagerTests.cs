/*
 * Checks how the save-file reader treats missing, marked, blocked and oversized files, on real
 * files in a temporary folder. The constructor makes a fresh folder for a test and Dispose removes
 * it.
 */
using System.Diagnostics;
using Trelva.Game.Session;

namespace Trelva.Game.Tests.GameSession;

public sealed class FileManagerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-files-" + Guid.NewGuid().ToString("N"));
    private readonly FileManager files;

    public FileManagerTests()
    {
        Directory.CreateDirectory(folder);
        files = new FileManager(folder);
    }

    public void Dispose() => TestFolders.Delete(folder);

    [Fact]
    public void AMissingFileIsCreatedEmptyAndReadsAsNothing()
    {
        // The leading slash makes no difference: both spellings name the same file, which the read
        // itself creates.
        Assert.Equal("", files.ReadText("/game_game_data.txt"));
        Assert.True(files.Exists("game_game_data.txt"));
    }

    [Fact]
    public void AByteOrderMarkIsNotPartOfTheText()
    {
        File.WriteAllBytes(files.PathOf("a.txt"), [0xEF, 0xBB, 0xBF, (byte)'4', (byte)'2']);
        Assert.Equal("42", files.ReadText("a.txt"));
    }

    [Fact]
    public async Task APipeInPlaceOfASaveIsAnErrorNotAHang()
    {
        string path = files.PathOf("game_game_data.txt");
        // The exit is awaited so that the pipe exists before it is read.
        using (Process mkfifo = Process.Start("mkfifo", [path]))
        {
            await mkfifo.WaitForExitAsync();
        }

        // Opening a pipe for reading normally blocks until a writer comes. Reading on another
        // thread with a time limit turns such a hang into a failed test.
        Exception? e = await Task.Run(() => Record.Exception(() => files.ReadText("game_game_data.txt"))).WaitAsync(TimeSpan.FromSeconds(60));
        Assert.IsType<IOException>(e);
    }

    [Fact]
    public void AHugeFileIsRefusedUnread()
    {
        using (var stream = new FileStream(files.PathOf("big.txt"), FileMode.Create))
        {
            // Sets a length of 67,108,864 bytes without writing any content.
            stream.SetLength(64L * 1024 * 1024);
        }

        Assert.Throws<IOException>(() => files.ReadBytes("big.txt"));
    }
}
