namespace Trelva.Engine.Logging;

/// <summary>The lines logged while it is open; dispose to stop recording.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = new();
    private readonly IDisposable subscription;

    internal LogCapture()
    {
        subscription = Log.Listen((level, message) =>
        {
            lock (lines)
            {
                lines.Add((level, message));
            }
        });
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    /// <summary>True when some line of the level contains every given fragment.</summary>
    public bool Contains(LogLevel level, params string[] fragments) =>
        Lines.Any(l => l.Level == level && fragments.All(f => l.Message.Contains(f, StringComparison.Ordinal)));

    public void Dispose() => subscription.Dispose();
}
