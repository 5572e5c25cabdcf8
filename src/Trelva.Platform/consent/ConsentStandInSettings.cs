/*
 * Builds the settings DesktopConsentSdk consults for region, fault and delay. Load runs FromText
 * first and lays environment values over the result, so a variable wins over the file and the file
 * over the defaults. Damaged text still yields usable defaults, with the reason kept in Problem.
 */
using System.Text.Json;
using Trelva.Platform.Ads;

namespace Trelva.Platform.Consent;

/// <summary>
/// How the simulated consent service behaves: the region the device is in ("eea" or "other"), a fault
/// ("update_error", "form_error" or none) and its answer delay. Read from the text of "consent_settings.json" in the
/// data folder, then from TRELVA_CONSENT_REGION, TRELVA_CONSENT_FAULT and TRELVA_CONSENT_SECONDS.
/// </summary>
public sealed record ConsentStandInSettings
{
    public const string FileName = "consent_settings.json";

    public bool InEea { get; init; }

    /// <summary>
    /// Compared exactly, case included, by DesktopConsentSdk; unrecognised text acts as no fault.
    /// </summary>
    public string Fault { get; init; } = "";

    public double Seconds { get; init; } = 0.3;

    public string? Problem { get; init; }

    public static ConsentStandInSettings Load(string? fileText, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        ConsentStandInSettings settings = FromText(fileText);
        string? region = environment("TRELVA_CONSENT_REGION");
        string? fault = environment("TRELVA_CONSENT_FAULT");
        double seconds = double.TryParse(environment("TRELVA_CONSENT_SECONDS"), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double s) ? s : settings.Seconds;
        // The copy carries Problem over from the file. A delay of 90 becomes 60 and -1 becomes 0,
        // while NaN or infinity, which TryParse accepts, gives way to the file's value.
        return settings with
        {
            InEea = region is null ? settings.InEea : IsEea(region),
            Fault = fault ?? settings.Fault,
            Seconds = double.IsFinite(seconds) ? Math.Clamp(seconds, 0, 60) : settings.Seconds,
        };
    }

    /// <summary>
    /// A property that is missing or of the wrong JSON kind takes its default without setting
    /// Problem.
    /// </summary>
    public static ConsentStandInSettings FromText(string? text) => SettingsText.Parse(text, FileName, new ConsentStandInSettings(), (root, defaults) => defaults with
    {
        InEea = root.TryGetProperty("region", out JsonElement r) && r.ValueKind == JsonValueKind.String && IsEea(r.GetString()!),
        Fault = root.TryGetProperty("fault", out JsonElement f) && f.ValueKind == JsonValueKind.String ? f.GetString()! : "",
        Seconds = SecondsOf(root) ?? defaults.Seconds,
    }, (defaults, problem) => defaults with { Problem = problem });

    /// <summary>
    /// A number such as 1e999 can read as infinity; it then counts as absent, and the caller uses
    /// 0.3.
    /// </summary>
    private static double? SecondsOf(JsonElement root) =>
        root.TryGetProperty("seconds", out JsonElement d) && d.ValueKind == JsonValueKind.Number && d.TryGetDouble(out double v) && double.IsFinite(v)
            ? Math.Clamp(v, 0, 60)
            : null;

    private static bool IsEea(string region) => string.Equals(region.Trim(), "eea", StringComparison.OrdinalIgnoreCase);
}
