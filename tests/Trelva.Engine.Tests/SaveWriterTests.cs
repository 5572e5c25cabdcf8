/*
 * Checks the save writer in both modes: queued on a background thread, and done at once on the
 * caller's. The writer is built around the real SafeFile write, wrapped so a test can hold it at a
 * gate and read the order of finished files. Closing the gate lets requests pile up predictably;
 * opening it and calling Flush lets them drain. Failures are passed to a queue that plays the part
 * of the frame loop.
 */
using System.Collections.Concurrent;
using System.Text;
using Trelva.Engine.Storage;

namespace Trelva.Engine.Tests;

public sealed class SaveWriterTests : IDisposable
{
    /// <summary>
    /// Only an upper bound for things that should happen promptly, so a hang becomes a failed
    /// assertion.
    /// </summary>
    private static readonly TimeSpan Generous = TimeSpan.FromSeconds(30);

    private readonly string dir = Directory.CreateTempSubdirectory("trelva-writer-").FullName;
    private readonly ConcurrentQueue<string> written = new();
    /// <summary>
    /// The gate starts open, so only tests that call Reset hold the writer back.
    /// </summary>
    private readonly ManualResetEventSlim open = new(initialState: true);
    private readonly ManualResetEventSlim entered = new();

    public void Dispose()
    {
        // Opened first, so a write still held at the gate after a failed assertion can go on.
        open.Set();
        Directory.Delete(dir, recursive: true);
        open.Dispose();
        entered.Dispose();
    }

    private string PathOf(string name) => Path.Combine(dir, name);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    // The real write, watched: the order of the files and their contents, and a gate the test can close.
    private SaveWriter Watched(bool background, Action<Action>? report = null) => new(background, report, (path, bytes) =>
    {
        // Signals before waiting at the gate, so a test can tell that a file has left the queue
        // and is being written.
        entered.Set();
        open.Wait(Generous);
        SafeFile.Write(path, bytes);
        // Reached only when the write did not throw, so failed files never appear in the list.
        written.Enqueue($"{Path.GetFileName(path)}={Encoding.UTF8.GetString(bytes)}");
    });

    [Fact]
    public void A_file_asked_for_again_while_it_waits_is_written_once_with_its_newest_contents_in_the_later_place()
    {
        using SaveWriter writer = Watched(background: true);
        open.Reset();
        writer.Write(PathOf("first"), Bytes("0"));
        // Without this wait, the order of the later requests could depend on when the thread
        // picked up the first file.
        Assert.True(entered.Wait(Generous)); // the first file is being written
        writer.Write(PathOf("board"), Bytes("b1"));
        writer.Write(PathOf("settings"), Bytes("s1"));
        writer.Write(PathOf("board"), Bytes("b2"));
        writer.Write(PathOf("offset"), Bytes("o1"));
        // Asking again moves a file to the back: board, settings becomes settings, board; then
        // offset joins; then settings moves behind it. That leaves board, offset, settings.
        writer.Write(PathOf("settings"), Bytes("s2"));

        // Readers see the newest contents before they reach the disk.
        Assert.True(writer.TryGetPending(PathOf("board"), out byte[] board));
        Assert.Equal("b2", Encoding.UTF8.GetString(board));
        Assert.False(File.Exists(PathOf("board")));
        // The file held at the gate still counts: first, board, settings and offset make 4, not
        // the 6 requests.
        Assert.Equal(4, writer.Pending);

        open.Set();
        Assert.True(writer.Flush(Generous));
        Assert.Equal(["first=0", "board=b2", "offset=o1", "settings=s2"], written);
        Assert.Equal("s2", File.ReadAllText(PathOf("settings")));
        Assert.False(writer.TryGetPending(PathOf("board"), out _));
        Assert.Equal(0, writer.Pending);
        Assert.Empty(Directory.GetFiles(dir, "*" + SafeFile.TemporarySuffix));
    }

    [Fact]
    public void Flush_says_when_the_disk_did_not_finish_in_time_and_quitting_writes_what_was_asked_for()
    {
        // Disposed by hand below, since disposing is the step under test.
        SaveWriter writer = Watched(background: true);
        open.Reset();
        writer.Write(PathOf("a"), Bytes("1"));
        writer.Write(PathOf("b"), Bytes("2"));
        // The gate is closed, so the flush has to run out of time and return false.
        Assert.False(writer.Flush(TimeSpan.FromMilliseconds(50)));
        Assert.False(File.Exists(PathOf("b")));

        open.Set();
        // Disposing returns only after the queued files are written, which the next line relies
        // on.
        writer.Dispose();
        Assert.Equal(["a=1", "b=2"], written);

        // After quitting, a write is done at once.
        writer.Write(PathOf("c"), Bytes("3"));
        Assert.Equal("3", File.ReadAllText(PathOf("c")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_that_fails_is_told_to_the_frame_loop_and_the_next_one_is_written(bool background)
    {
        var loop = new ConcurrentQueue<Action>();
        using SaveWriter writer = Watched(background, loop.Enqueue);
        string nowhere = PathOf(Path.Combine("missing", "store")); // its folder is not there
        var failures = new List<Exception>();
        if (background)
        {
            writer.Write(nowhere, Bytes("new"), failures.Add);
            // Flush reports that the queue is empty, not that each write succeeded: it is true
            // here although the write failed.
            Assert.True(writer.Flush(Generous));
            Assert.Empty(failures); // not on the writer's thread: on the loop's, when it runs its queue
            Assert.True(loop.TryDequeue(out Action? handler));
            handler!();
        }
        else
        {
            // Without a background thread the caller gets the exception directly, and the handler
            // is not called as well.
            Assert.ThrowsAny<IOException>(() => writer.Write(nowhere, Bytes("new"), failures.Add));
        }

        Assert.Equal(background ? 1 : 0, failures.Count);
        Assert.All(failures, e => Assert.IsAssignableFrom<IOException>(e));
        // One failure must not stop the writer, so a good path is written next through the same
        // instance.
        writer.Write(PathOf("store"), Bytes("next"));
        Assert.True(writer.Flush(Generous));
        Assert.Equal("next", File.ReadAllText(PathOf("store")));
    }

    [Fact]
    public void At_once_every_write_is_on_the_disk_before_the_call_returns()
    {
        using SaveWriter writer = Watched(background: false);
        writer.Write(PathOf("a"), Bytes("1"));
        Assert.Equal("1", File.ReadAllText(PathOf("a")));
        Assert.Equal(0, writer.Pending);
        Assert.False(writer.TryGetPending(PathOf("a"), out _));
    }
}
