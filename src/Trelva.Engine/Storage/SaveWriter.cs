using Trelva.Engine.Logging;

namespace Trelva.Engine.Storage;

/// <summary>
/// Where the game's saves are written. At once, on the caller's thread (the default), or by one writer thread of its
/// own, so that the frame loop does not wait for the disk: each write replaces its file whole (<see cref="SafeFile"/>),
/// the files are written in the order they were asked for, and a file asked for again before its turn is written once,
/// with its newest contents, in the later place. A reader asks <see cref="TryGetPending"/> first, so it sees what it
/// wrote. <see cref="Flush"/> waits until everything asked for is on the disk (the game calls it when it quits); a
/// process killed meanwhile loses only the writes not yet done, and every file is then whole, old or new.
/// </summary>
public sealed class SaveWriter : IDisposable
{
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(30);

    private readonly object gate = new();
    private readonly List<Job> queue = new();
    private readonly Action<Action> report;
    private readonly Action<string, byte[]> write;
    private Job? writing;
    private Thread? worker;
    private bool stopped;

    /// <param name="background">Write on a thread of its own; otherwise every write is done before <see cref="Write"/> returns.</param>
    /// <param name="report">How a failed background write's handler reaches the frame loop's thread (it runs the handler there).</param>
    /// <param name="write">The write of one file (<see cref="SafeFile.Write(string, ReadOnlySpan{byte})"/>; a test may watch or hold it).</param>
    public SaveWriter(bool background = false, Action<Action>? report = null, Action<string, byte[]>? write = null)
    {
        InBackground = background;
        this.report = report ?? (handler => handler());
        this.write = write ?? ((path, bytes) => SafeFile.Write(path, bytes));
    }

    public bool InBackground { get; }

    /// <summary>Writes not yet on the disk (the one being written included).</summary>
    public int Pending
    {
        get
        {
            lock (gate)
            {
                return queue.Count + (writing is null ? 0 : 1);
            }
        }
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. At once: the error of a failed write reaches the
    /// caller, as from <see cref="SafeFile.Write"/>. In the background: the bytes are kept (the caller must not change
    /// them) and a failure is logged and handed to <paramref name="failed"/> on the frame loop's thread.
    /// </summary>
    public void Write(string path, byte[] bytes, Action<Exception>? failed = null)
    {
        lock (gate)
        {
            if (!InBackground || stopped)
            {
                // At once (a writer stopped at quit writes what still comes at once too, and older contents of the
                // same file still waiting are dropped).
                queue.RemoveAll(j => j.Path == path);
                write(path, bytes);
                return;
            }

            int older = queue.FindIndex(j => j.Path == path);
            if (older >= 0)
            {
                queue.RemoveAt(older);
            }

            queue.Add(new Job(path, bytes, failed));
            if (worker is null)
            {
                worker = new Thread(WriteAll) { IsBackground = true, Name = "save writer" };
                worker.Start();
            }

            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The newest contents asked for <paramref name="path"/> and not yet known to be on the disk, if any.</summary>
    public bool TryGetPending(string path, out byte[] bytes)
    {
        lock (gate)
        {
            for (int i = queue.Count - 1; i >= 0; i--)
            {
                if (queue[i].Path == path)
                {
                    bytes = queue[i].Bytes;
                    return true;
                }
            }

            if (writing is not null && writing.Path == path)
            {
                bytes = writing.Bytes;
                return true;
            }
        }

        bytes = [];
        return false;
    }

    /// <summary>Waits until every write asked for so far is done; false when <paramref name="limit"/> passed first.</summary>
    public bool Flush(TimeSpan limit)
    {
        DateTime end = DateTime.UtcNow + limit;
        lock (gate)
        {
            while (queue.Count > 0 || writing is not null)
            {
                TimeSpan left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(gate, left);
            }
        }

        return true;
    }

    /// <summary>
    /// Finishes what was asked for (for a while at most: a disk that hangs must not hold the game open) and stops the
    /// thread; later writes are done at once.
    /// </summary>
    public void Dispose()
    {
        if (!Flush(QuitWait))
        {
            Log.Error($"the save writer stopped with {Pending} file(s) not written");
        }

        lock (gate)
        {
            stopped = true;
            Monitor.PulseAll(gate);
        }
    }

    private void WriteAll()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                while (queue.Count == 0 && !stopped)
                {
                    Monitor.Wait(gate);
                }

                if (queue.Count == 0)
                {
                    return;
                }

                job = queue[0];
                queue.RemoveAt(0);
                writing = job;
            }

            try
            {
                write(job.Path, job.Bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{job.Path} could not be saved: {e.Message}");
                if (job.Failed is Action<Exception> failed)
                {
                    report(() => failed(e));
                }
            }
            finally
            {
                lock (gate)
                {
                    writing = null;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    private sealed record Job(string Path, byte[] Bytes, Action<Exception>? Failed);
}
