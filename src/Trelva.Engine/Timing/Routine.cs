using System.Collections;

namespace Trelva.Engine.Timing;

/// <summary>
/// A routine that continues over frames. It may yield null or <see cref="Wait.Frame"/> (next frame),
/// <see cref="Wait.Seconds"/>, <see cref="Wait.Until"/>, another enumerator (run as a nested routine) or another
/// <see cref="Routine"/> (wait until it ends).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? wait;
    private Routine? waitingFor;

    private readonly IEnumerator body;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>The routine's method, as the compiler named its body (for reports).</summary>
    public string Name => body.GetType().Name;

    /// <summary>True once the routine has run to its end, was stopped, or failed.</summary>
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Advances the routine as far as it goes this frame; false when it is over.</summary>
    internal bool Advance(double now)
    {
        if (IsDone)
        {
            return false;
        }

        if (wait is not null)
        {
            if (!wait.IsOver(now))
            {
                return true;
            }

            wait = null;
        }

        if (waitingFor is not null)
        {
            if (!waitingFor.IsDone)
            {
                return true;
            }

            waitingFor = null;
        }

        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                IsDone = true;
                Logging.Log.Error($"routine of {Owner.GetType().Name} on {Owner.Node.Path} failed", e);
                return false;
            }

            if (IsDone)
            {
                return false; // stopped from inside its own step
            }

            if (!more)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return true;
                case Wait w:
                    w.Begin(now);
                    wait = w;
                    return true;
                case Routine r:
                    waitingFor = r;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true; // any other value counts as one frame
            }
        }

        IsDone = true;
        return false;
    }
}
