namespace Trelva.Platform.Analytics;

/// <summary>The second event-analytics service: named events whose parameters keep their type (text, whole number, real number).</summary>
public interface ITypedEventAnalytics
{
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
