using System.Globalization;
using System.Text.Json;

namespace Trelva.Platform.Ads;

/// <summary>
/// How the simulated ad networks behave: delays, fill rate, faults and the length of a rewarded video. Read from the
/// text of "ads_settings.json" in the data folder, then from environment variables (TRELVA_AD_FILL,
/// TRELVA_AD_INIT_SECONDS, TRELVA_AD_LOAD_SECONDS, TRELVA_AD_VIDEO_SECONDS, TRELVA_AD_CLOSE_SECONDS, TRELVA_AD_FAULT).
/// A damaged or partial file leaves the values it does not give at their defaults.
/// </summary>
public sealed record AdStandInSettings
{
    public const string FileName = "ads_settings.json";

    /// <summary>Share of load requests that get an ad, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    public double InitSeconds { get; init; } = 0.5;

    public double LoadSeconds { get; init; } = 1.5;

    /// <summary>How long a rewarded video runs before it pays.</summary>
    public double VideoSeconds { get; init; } = 15;

    /// <summary>How long an interstitial stays before its close button appears.</summary>
    public double CloseSeconds { get; init; } = 2;

    public AdFault Fault { get; init; } = AdFault.None;

    /// <summary>What went wrong while reading the file, or null.</summary>
    public string? Problem { get; init; }

    /// <summary>The settings of the file's text (null when there is no file) with the environment's on top.</summary>
    public static AdStandInSettings Load(string? fileText, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        AdStandInSettings settings = FromText(fileText);

        return settings with
        {
            FillRate = Clamp01(Number(environment("TRELVA_AD_FILL")) ?? settings.FillRate),
            InitSeconds = Seconds(Number(environment("TRELVA_AD_INIT_SECONDS")) ?? settings.InitSeconds),
            LoadSeconds = Seconds(Number(environment("TRELVA_AD_LOAD_SECONDS")) ?? settings.LoadSeconds),
            VideoSeconds = Seconds(Number(environment("TRELVA_AD_VIDEO_SECONDS")) ?? settings.VideoSeconds),
            CloseSeconds = Seconds(Number(environment("TRELVA_AD_CLOSE_SECONDS")) ?? settings.CloseSeconds),
            Fault = FaultOf(environment("TRELVA_AD_FAULT")) ?? settings.Fault,
        };
    }

    public static AdStandInSettings FromText(string? text) => SettingsText.Parse(text, FileName, new AdStandInSettings(), (root, defaults) => defaults with
    {
        FillRate = Clamp01(Read(root, "fill_rate") ?? defaults.FillRate),
        InitSeconds = Seconds(Read(root, "init_seconds") ?? defaults.InitSeconds),
        LoadSeconds = Seconds(Read(root, "load_seconds") ?? defaults.LoadSeconds),
        VideoSeconds = Seconds(Read(root, "video_seconds") ?? defaults.VideoSeconds),
        CloseSeconds = Seconds(Read(root, "close_seconds") ?? defaults.CloseSeconds),
        Fault = root.TryGetProperty("fault", out JsonElement fault) && fault.ValueKind == JsonValueKind.String
            ? FaultOf(fault.GetString()) ?? defaults.Fault
            : defaults.Fault,
    }, (defaults, problem) => defaults with { Problem = problem });

    private static double? Read(JsonElement root, string name) =>
        root.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) ? d : null;

    private static double? Number(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : null;

    private static AdFault? FaultOf(string? text) =>
        Enum.TryParse(text, ignoreCase: true, out AdFault fault) && Enum.IsDefined(fault) ? fault : null;

    private static double Clamp01(double v) => double.IsFinite(v) ? Math.Clamp(v, 0, 1) : 1;

    // Negative, infinite or absurd delays would leave an ad that never comes; a day is the most we wait.
    private static double Seconds(double v) => double.IsFinite(v) ? Math.Clamp(v, 0, 86400) : 0;
}
