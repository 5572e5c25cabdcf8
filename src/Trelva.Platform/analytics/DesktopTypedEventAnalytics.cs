namespace Trelva.Platform.Analytics;

/// <summary>The second event-analytics service on the desktop: events appended as JSON lines to "analytics2_events.jsonl".</summary>
public sealed class DesktopTypedEventAnalytics : ITypedEventAnalytics
{
    public const string FileName = "analytics2_events.jsonl";
    private readonly JsonLinesFile file;

    public DesktopTypedEventAnalytics(string dataFolder, TimeProvider? clock = null)
    {
        file = new JsonLinesFile(Path.Combine(dataFolder, FileName), clock);
    }

    public string FilePath => file.Path;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => file.Append("event", name, parameters);
}
