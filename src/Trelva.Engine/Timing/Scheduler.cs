namespace Trelva.Engine.Timing;

/// <summary>
/// Timed calls of behaviours' methods on game time. Calls due in the same frame run in due order and, for equal
/// due times, in the order scheduled. A call scheduled while calls run is due at the earliest next frame.
/// </summary>
internal sealed class Scheduler
{
    private readonly PriorityQueue<TimedCall, (double Due, long Order)> queue = new();
    private long nextOrder;

    public int PendingCount => queue.Count;

    public TimedCall Add(Behaviour owner, string name, Action method, double due, double repeat)
    {
        var call = new TimedCall(owner, name, method, due, repeat, nextOrder++);
        queue.Enqueue(call, (call.Due, call.Order));
        return call;
    }

    /// <summary>Runs every call due at <paramref name="now"/> that was scheduled before this pass began.</summary>
    public void RunDue(double now, Action<TimedCall> run)
    {
        long limit = nextOrder;
        while (queue.TryPeek(out TimedCall? call, out (double Due, long Order) key) && key.Due <= now)
        {
            if (!call.Cancelled && call.Order >= limit)
            {
                break;
            }

            queue.Dequeue();
            if (call.Cancelled)
            {
                continue;
            }

            if (call.Repeat > 0)
            {
                // A repeat keeps its rhythm (due + rate), and takes a fresh order so it queues behind calls made meanwhile.
                call.Due += call.Repeat;
                call.Order = nextOrder++;
                queue.Enqueue(call, (call.Due, call.Order));
            }
            else
            {
                call.Cancelled = true;
                call.Owner.ForgetCall(call);
            }

            run(call);
        }
    }
}
