namespace Trelva.Platform.Analytics;

/// <summary>The event-analytics service the game reports to: named events with string parameters.</summary>
public interface IEventAnalytics
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
