using System.Collections.Concurrent;
using System.Diagnostics;

namespace Trelva.Platform.Java;

/// <summary>The phone's UI thread on the desktop: one background thread that runs posted tasks in order.</summary>
public sealed class JavaUiThread : IDisposable
{
    private readonly BlockingCollection<Action> tasks = new();
    private readonly Thread thread;

    public JavaUiThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Java UI thread" };
        thread.Start();
    }

    public bool IsCurrent => Thread.CurrentThread == thread;

    public void Post(Action task)
    {
        try
        {
            tasks.Add(task);
        }
        catch (InvalidOperationException)
        {
            // Posted after shutdown: the activity is gone and so is its work.
        }
    }

    public void Dispose() => tasks.CompleteAdding();

    private void Run()
    {
        foreach (Action task in tasks.GetConsumingEnumerable())
        {
            try
            {
                task();
            }
            catch (Exception e)
            {
                Trace.TraceError("a task on the UI thread failed: " + e);
            }
        }
    }
}
