/*
 * Checks that BoundedRead.AllBytes returns plain files whole up to a limit and refuses everything
 * else with an exception that names the cause. The refusals use real file system objects: a named
 * pipe, a link to a device, a folder and a missing path. They need a Unix-like system with mkfifo
 * and /dev/zero.
 */
using System.Diagnostics;
using Trelva.Engine.Storage;

namespace Trelva.Engine.Tests;

public sealed class BoundedReadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder, and Dispose
    /// removes it with all it holds.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-read-" + Guid.NewGuid().ToString("N"));

    public BoundedReadTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A named pipe with no writer: opening it the ordinary way waits for ever.</summary>
    public static string MakePipe(string path)
    {
        using Process mkfifo = Process.Start("mkfifo", [path]);
        // ExitCode throws while the process is still running, so the wait has to come first.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }

    /// <summary>
    /// 70,000 equals the limit passed below, which shows that the limit itself is still allowed; 0
    /// has to give an empty array.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1000)]
    [InlineData(70_000)]
    public void APlainFileIsReadWhole(int size)
    {
        byte[] bytes = Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();
        string path = Path.Combine(folder, "a.bin");
        File.WriteAllBytes(path, bytes);
        Assert.Equal(bytes, BoundedRead.AllBytes(path, 70_000));
    }

    [Fact]
    public void AFileOverTheBoundIsRefused()
    {
        string path = Path.Combine(folder, "big.bin");
        // One byte over the limit.
        File.WriteAllBytes(path, new byte[1001]);
        IOException e = Assert.Throws<IOException>(() => BoundedRead.AllBytes(path, 1000));
        Assert.Contains("larger than 1000 bytes", e.Message);
    }

    [Fact]
    public async Task APipeIsRefusedWithoutWaitingForAWriter()
    {
        string pipe = MakePipe(Path.Combine(folder, "settings.json"));
        // Run on another thread, so that a blocked open cannot hold up the test itself. The
        // exception comes back as a value; if none was thrown it is null and the type check fails.
        Task<Exception> read = Task.Run(() => Record.Exception(() => BoundedRead.AllBytes(pipe, 1000))!);
        // A reader that blocks never finishes; a generous bound keeps a broken run from hanging the suite.
        Exception e = await read.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.IsType<IOException>(e);
        Assert.Contains("not a plain file", e.Message);
    }

    [Fact]
    public void AnEndlessDeviceIsCutAtTheBound()
    {
        string link = Path.Combine(folder, "settings.json");
        // The device never ends, so a check of the reported length alone would not stop the read;
        // the bytes have to be counted as they arrive.
        File.CreateSymbolicLink(link, "/dev/zero");
        Assert.Throws<IOException>(() => BoundedRead.AllBytes(link, 100_000));
    }

    [Fact]
    public void AMissingFileAndAFolderSaySo()
    {
        // Assert.Throws wants the exact type, so a plain IOException would not pass for the
        // missing file.
        Assert.Throws<FileNotFoundException>(() => BoundedRead.AllBytes(Path.Combine(folder, "none"), 10));
        Assert.Contains("is a folder", Assert.Throws<IOException>(() => BoundedRead.AllBytes(folder, 10)).Message);
    }
}
