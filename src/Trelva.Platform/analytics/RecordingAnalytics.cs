/*
 * Funnels the calls of the three interfaces through Record into one queue, so a test can check the
 * order of events across services.
 */
using System.Collections.Concurrent;

namespace Trelva.Platform.Analytics;

/// <summary>Keeps every event of all three services in memory, in order, for tests.</summary>
public sealed class RecordingAnalytics : IEventAnalytics, ITypedEventAnalytics, IAttribution
{
    private readonly ConcurrentQueue<AnalyticsEvent> events = new();

    /// <summary>
    /// A snapshot: events recorded later do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<AnalyticsEvent> Events => events.ToArray();

    public IEnumerable<string> Names => events.Select(e => e.Name);

    public void LogEvent(string name) => Record(name, []);

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Record(name, parameters.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)));

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => Record(name, parameters);

    public void TrackEvent(string token) => Record(token, []);

    public void TrackAdRevenue(string source, double revenue, string currency) =>
        Record(source, [new("revenue", revenue), new("currency", currency)]);

    /// <summary>
    /// ToDictionary copies the parameters, so later changes by the caller leave the record alone; a
    /// duplicate key throws.
    /// </summary>
    private void Record(string name, IEnumerable<KeyValuePair<string, object>> parameters) =>
        events.Enqueue(new AnalyticsEvent(name, parameters.ToDictionary(p => p.Key, p => p.Value)));
}
