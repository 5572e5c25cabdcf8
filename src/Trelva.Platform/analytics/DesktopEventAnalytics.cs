namespace Trelva.Platform.Analytics;

/// <summary>The event-analytics service on the desktop: events appended as JSON lines to "analytics_events.jsonl" in the data folder.</summary>
public sealed class DesktopEventAnalytics : IEventAnalytics
{
    public const string FileName = "analytics_events.jsonl";
    private static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string>();
    private readonly JsonLinesFile file;

    public DesktopEventAnalytics(string dataFolder, TimeProvider? clock = null)
    {
        file = new JsonLinesFile(Path.Combine(dataFolder, FileName), clock);
    }

    public string FilePath => file.Path;

    public void LogEvent(string name) => LogEvent(name, None);

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        file.Append("event", name, parameters.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)));
}
