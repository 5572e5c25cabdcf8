namespace Trelva.Server.Storage;

/// <summary>One decoded usage report, as one row of usage_reports.</summary>
public sealed record UsageReport(
    string DeviceId,
    int Level,
    int FullAds,
    int VideoAds,
    int Coins,
    int Purchases,
    string Country,
    string Model,
    int Days,
    string Version,
    string Language,
    DateTimeOffset ReceivedAt);
