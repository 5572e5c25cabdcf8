namespace Trelva.Platform.Analytics;

/// <summary>The attribution service: events named by a token, and ad-revenue records.</summary>
public interface IAttribution
{
    void TrackEvent(string token);

    void TrackAdRevenue(string source, double revenue, string currency);
}
