using System.Collections.Concurrent;

namespace Trelva.Engine.Timing;

/// <summary>Work handed in from any thread; it runs on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> work = new();

    public void Enqueue(Action action) => work.Enqueue(action);

    public int Count => work.Count;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal void RunPending()
    {
        int count = work.Count;
        for (int i = 0; i < count && work.TryDequeue(out Action? action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Logging.Log.Error("main-thread work failed", e);
            }
        }
    }
}
