namespace Trelva.Platform.Analytics;

/// <summary>One reported event as the recording stand-ins keep it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Parameters);
