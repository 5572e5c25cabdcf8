namespace Trelva.Platform.Analytics;

/// <summary>The attribution service on the desktop: events and revenue records appended as JSON lines to "attribution_events.jsonl".</summary>
public sealed class DesktopAttribution : IAttribution
{
    public const string FileName = "attribution_events.jsonl";
    private readonly JsonLinesFile file;

    public DesktopAttribution(string dataFolder, TimeProvider? clock = null)
    {
        file = new JsonLinesFile(Path.Combine(dataFolder, FileName), clock);
    }

    public string FilePath => file.Path;

    public void TrackEvent(string token) => file.Append("event", token, []);

    public void TrackAdRevenue(string source, double revenue, string currency) =>
        file.Append("revenue", source, [new("revenue", revenue), new("currency", currency)]);
}
