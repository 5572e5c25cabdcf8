/*
 * Swaps the static ContentLog.Sink for one that records each line and puts the previous sink back
 * on Dispose, so nested captures must be disposed in reverse order.
 */
using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

/// <summary>Collects the content log while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<bool, string> previous;
    private readonly List<(bool IsError, string Line)> lines = new();

    public LogCapture()
    {
        previous = ContentLog.Sink;
        ContentLog.Sink = (isError, line) => lines.Add((isError, line));
    }

    /// <summary>
    /// Builds a new list on each read, so an earlier result does not grow.
    /// </summary>
    public IReadOnlyList<string> Lines => lines.Select(l => l.Line).ToList();

    public IReadOnlyList<string> Errors => lines.Where(l => l.IsError).Select(l => l.Line).ToList();

    public void Dispose() => ContentLog.Sink = previous;
}
