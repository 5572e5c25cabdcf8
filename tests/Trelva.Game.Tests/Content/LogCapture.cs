using Trelva.Game.Content;

namespace Trelva.Game.Tests.Content;

/// <summary>Collects the content log while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<string> previous;
    private readonly List<string> lines = new();

    public LogCapture()
    {
        previous = ContentLog.Sink;
        ContentLog.Sink = lines.Add;
    }

    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => ContentLog.Sink = previous;
}
