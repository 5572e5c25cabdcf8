using System.Collections.Concurrent;

namespace Trelva.Engine;

/// <summary>
/// Gives the code that runs from here on (this thread and whatever it starts: tasks, timers, threads) its own copy of
/// every <see cref="ProcessLocal{T}"/>, each at its initial value. A program has one game and never isolates; tests
/// that each run a whole game side by side in one process isolate first, so that no run sees another's state.
/// </summary>
public static class ProcessScope
{
    private static readonly AsyncLocal<ConcurrentDictionary<object, object?>?> Current = new();

    /// <summary>Gives this run its own state at the initial values; a run already isolated is put back to them.</summary>
    public static void Isolate()
    {
        if (Current.Value is { } values)
        {
            values.Clear();
        }
        else
        {
            Current.Value = new ConcurrentDictionary<object, object?>();
        }
    }

    /// <summary>Whether this run has state of its own (see <see cref="Isolate"/>).</summary>
    public static bool IsIsolated => Current.Value is not null;

    internal static ConcurrentDictionary<object, object?>? Values => Current.Value;
}
