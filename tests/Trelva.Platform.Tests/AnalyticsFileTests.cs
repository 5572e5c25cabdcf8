/*
 * Checks that the desktop analytics services write events as JSON lines to files in a folder, and
 * that the recording double keeps them in memory. xUnit builds a new instance of the class for
 * each test, so tests get separate folders and can run without seeing one another's events. The
 * file tests log through a service, read the file back from disk and compare the parsed names and
 * parameters.
 */
using System.Text.Json;
using Trelva.Platform.Analytics;

namespace Trelva.Platform.Tests;

public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// The GUID keeps parallel tests and earlier runs apart. The folder is only named here, not
    /// created.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that logs nothing to disk leaves no folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Parses line by line, so a torn or merged line throws and fails the test. Clone detaches the
    /// element from its JsonDocument.
    /// </summary>
    private List<JsonElement> Lines(string file) =>
        File.ReadAllLines(Path.Combine(folder, file)).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Events_of_each_service_go_to_their_own_file_one_json_object_a_line_in_order()
    {
        // A new service object for each call shows that the second one appends to the file it
        // finds instead of replacing it.
        new DesktopEventAnalytics(folder).LogEvent("TapBoost1");
        new DesktopEventAnalytics(folder).LogEvent("NewLevelPassed_us", new Dictionary<string, string> { ["group1"] = "150" });
        new DesktopTypedEventAnalytics(folder).LogEvent("ad_impression", new Dictionary<string, object> { ["value"] = 0.25, ["count"] = 3, ["unit"] = "banner" });
        new DesktopAttribution(folder).TrackEvent("tl0010");
        new DesktopAttribution(folder).TrackAdRevenue("admob", 0.0125, "USD");

        List<JsonElement> events = Lines(DesktopEventAnalytics.FileName);
        Assert.Equal(["TapBoost1", "NewLevelPassed_us"], events.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal("150", events[1].GetProperty("params").GetProperty("group1").GetString());

        JsonElement typed = Assert.Single(Lines(DesktopTypedEventAnalytics.FileName));
        Assert.Equal(0.25, typed.GetProperty("params").GetProperty("value").GetDouble());
        Assert.Equal(3, typed.GetProperty("params").GetProperty("count").GetInt32());

        List<JsonElement> attribution = Lines(DesktopAttribution.FileName);
        Assert.Equal(["event", "revenue"], attribution.Select(e => e.GetProperty("kind").GetString()));
        Assert.Equal("USD", attribution[1].GetProperty("params").GetProperty("currency").GetString());
    }

    [Fact]
    public void Text_with_quotes_line_breaks_and_other_scripts_stays_one_readable_line()
    {
        var analytics = new DesktopEventAnalytics(folder);
        analytics.LogEvent("word \"ΓΆΤΑ\"\nКОШКА", new Dictionary<string, string> { ["w"] = "KOČKA\r\n" });

        string[] lines = File.ReadAllLines(analytics.FilePath);
        // An unescaped line break would make ReadAllLines return more than one line and fail
        // Assert.Single.
        JsonElement e = JsonDocument.Parse(Assert.Single(lines)).RootElement;
        Assert.Equal("word \"ΓΆΤΑ\"\nКОШКА", e.GetProperty("name").GetString());
        Assert.Equal("KOČKA\r\n", e.GetProperty("params").GetProperty("w").GetString());
        Assert.Contains("ΓΆΤΑ", lines[0]);
    }

    [Fact]
    public void Events_reported_from_many_threads_are_all_kept_as_whole_lines()
    {
        var analytics = new DesktopEventAnalytics(folder);
        Parallel.For(0, 200, k => analytics.LogEvent("e" + k));

        List<JsonElement> events = Lines(DesktopEventAnalytics.FileName);
        Assert.Equal(200, events.Count);
        // Threads finish in no fixed order, so both sides are sorted: the test is about
        // completeness, not sequence.
        Assert.Equal(Enumerable.Range(0, 200).Select(k => "e" + k).Order(), events.Select(e => e.GetProperty("name").GetString()!).Order());
    }

    [Fact]
    public void The_recording_services_keep_names_and_parameters_in_order()
    {
        var recording = new RecordingAnalytics();
        ((IEventAnalytics)recording).LogEvent("a", new Dictionary<string, string> { ["k"] = "v" });
        ((IAttribution)recording).TrackEvent("tok");

        Assert.Equal(["a", "tok"], recording.Names);
        Assert.Equal("v", recording.Events[0].Parameters["k"]);
    }
}
