using System.Collections.Concurrent;
using System.Diagnostics;

namespace Trelva.Platform.Ads;

/// <summary>
/// Runs callbacks on the timer threads of a clock, as an SDK's own threads would: never inside the call that caused
/// them (even "at once" waits a millisecond), and a failure in a receiver is caught so that it cannot end the process.
/// </summary>
public sealed class CallbackTimers
{
    private readonly ConcurrentDictionary<ITimer, byte> pending = new();
    private readonly string name;

    public CallbackTimers(string name, TimeProvider? clock = null)
    {
        this.name = name;
        Clock = clock ?? TimeProvider.System;
    }

    public TimeProvider Clock { get; }

    /// <summary>Callbacks not yet run.</summary>
    public int PendingCount => pending.Count;

    public void After(double seconds, Action action)
    {
        ITimer? timer = null;
        int ran = 0;
        void Fire()
        {
            if (Interlocked.Exchange(ref ran, 1) != 0)
            {
                return;
            }

            if (timer is not null && pending.TryRemove(timer, out _))
            {
                timer.Dispose();
            }

            try
            {
                action();
            }
            catch (Exception e)
            {
                Trace.TraceError(name + ": a receiver of its callback failed: " + e);
            }
        }

        // The timer is held until it fires: an unreferenced timer may be collected before its time.
        timer = Clock.CreateTimer(_ => Fire(), null, TimeSpan.FromSeconds(Math.Max(0.001, seconds)), Timeout.InfiniteTimeSpan);
        pending[timer] = 0;
        if (Volatile.Read(ref ran) != 0 && pending.TryRemove(timer, out _))
        {
            timer.Dispose();
        }
    }
}
