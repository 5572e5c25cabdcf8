/*
 * Calls its listeners in the order they were added, handing over one value, and logs an exception
 * so the loop goes on.
 */
using Trelva.Engine.Logging;

namespace Trelva.Engine.UI;

/// <summary>A list of listeners that take one value (a scroll position, a pointer event, …).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>
    /// Drops only the first match: a listener added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Indexed, as foreach would throw once a listener changed the list; one added meanwhile
        // runs in this call.
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Error($"listener {listeners[i].Method.Name} failed", e);
            }
        }
    }
}
