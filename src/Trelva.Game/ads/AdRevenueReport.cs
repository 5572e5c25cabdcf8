/*
 * Brings a paid impression of either network into one shape and passes it on. Admob and Max each
 * log a line and map their arguments onto the shared Report, which feeds the attribution service,
 * then the analytics event, then a closing log line. Both services live in the current run's
 * AdState, and while one is null its step is skipped.
 */
using System.Globalization;
using Trelva.Engine.Logging;
using Trelva.Platform.Analytics;

namespace Trelva.Game.Ads;

/// <summary>Reports one paid impression: a debug line, the attribution service's revenue record and an "ad_impression" event.</summary>
public static class AdRevenueReport
{
    public static IAttribution? attribution { get => AdState.Current.attribution; set => AdState.Current.attribution = value; }
    public static ITypedEventAnalytics? analytics2 { get => AdState.Current.analytics2; set => AdState.Current.analytics2 = value; }

    /// <summary>A paid event of the first network: <paramref name="valueMicros"/> millionths of <paramref name="currency"/>.</summary>
    public static void Admob(string tag, string format, long valueMicros, string currency)
    {
        // Dividing by a double keeps the fraction: 12,500 micros become 0.0125, where whole-number
        // division would give 0.
        double value = valueMicros / 1_000_000.0;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<Admob Mediation>" + tag + "Received paid event. (currency: {0}, value: {1}", currency, value));
        Report("admob_sdk", "AdmobMedia", "AdmobMedia", format, currency, value);
    }

    /// <summary>A revenue event of the second network: <paramref name="revenue"/> US dollars from <paramref name="network"/>.</summary>
    public static void Max(string tag, string format, double revenue, string network)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<Admob Mediation>" + tag + "Received paid event. (currency: {0}, value: {1}", "USD", revenue));
        // The ad source is the network named by the event, whereas Admob gives one name for both
        // platform and source.
        Report("applovin_max_sdk", "MaxMedia", network, format, "USD", revenue);
    }

    private static void Report(string source, string platform, string adSource, string format, string currency, double value)
    {
        // Both services share this try, so a file error in the first also skips the event;
        // exceptions of other kinds reach the caller.
        try
        {
            attribution?.TrackAdRevenue(source, value, currency);
            analytics2?.LogEvent("ad_impression", new Dictionary<string, object>
            {
                ["ad_platform"] = platform,
                ["ad_source"] = adSource,
                ["ad_unit_name"] = format,
                ["ad_format"] = format,
                ["currency"] = currency,
                ["value"] = value,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("<Admob Firebase> the impression could not be recorded", e);
        }

        // Reached after a caught failure too, so this line does not prove that the impression was
        // recorded.
        Log.Info("<Admob Firebase>[" + platform + "][" + format + "][" + currency + "][" + value.ToString(CultureInfo.InvariantCulture) + "]");
    }
}
