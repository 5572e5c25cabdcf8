using Trelva.Engine;
using Trelva.Platform.Ads;
using Trelva.Platform.Analytics;
using Trelva.Platform.Consent;
using Trelva.Platform.Java;

namespace Trelva.Game.Ads;

/// <summary>
/// The ad networks, the maker's ad library, the consent service and the window surface they share, process-wide as
/// the ad state is. On the desktop they are made once from the data folder's settings; tests put their own in.
/// </summary>
public sealed class AdServices
{
    private static readonly ProcessLocal<AdServices?> InUse = new(() => null);

    public required AdScreen Screen { get; init; }

    public required IAdmobSdk Admob { get; init; }

    public required IMaxSdk Max { get; init; }

    public required IJavaBridge Bridge { get; init; }

    public required IConsentSdk Consent { get; init; }

    public IAttribution? Attribution { get; init; }

    public ITypedEventAnalytics? Analytics2 { get; init; }

    public IEventAnalytics? Analytics { get; init; }

    /// <summary>The services in use, or null before a run has made them.</summary>
    public static AdServices? Current
    {
        get => InUse.Value;
        set => InUse.Value = value;
    }

    /// <summary>The services of this process, made for the data folder on first use.</summary>
    public static AdServices ForDataFolder(string dataFolder)
    {
        if (Current is { } services)
        {
            return services;
        }

        var screen = new AdScreen();
        AdStandInSettings settings = AdStandInSettings.Load(ReadSmallFile(Path.Combine(dataFolder, AdStandInSettings.FileName)));
        if (settings.Problem is { } problem)
        {
            Engine.Logging.Log.Warn("<Admob Mediation> ad settings: " + problem + "; the defaults are used");
        }

        ConsentStandInSettings consent = ConsentStandInSettings.Load(ReadSmallFile(Path.Combine(dataFolder, ConsentStandInSettings.FileName)));
        if (consent.Problem is { } consentProblem)
        {
            Engine.Logging.Log.Warn("<Consent> consent settings: " + consentProblem + "; the defaults are used");
        }

        services = new AdServices
        {
            Screen = screen,
            Admob = new DesktopAdmobSdk(new HouseAdNetwork(DesktopAdmobSdk.NetworkName, settings, screen)),
            Max = new DesktopMaxSdk(new HouseAdNetwork(DesktopMaxSdk.NetworkName, settings, screen)),
            Bridge = new DesktopAdLibraryBridge(screen, settings.LoadSeconds),
            Consent = new DesktopConsentSdk(dataFolder, screen, consent, readText: ReadSmallFile),
            Attribution = new DesktopAttribution(dataFolder),
            Analytics2 = new DesktopTypedEventAnalytics(dataFolder),
            Analytics = new DesktopEventAnalytics(dataFolder),
        };
        Current = services;
        return services;
    }

    /// <summary>
    /// The text of a small settings file of the data folder, or null when there is none or it cannot be read: a pipe,
    /// a device, a folder or a huge file in its place is refused without blocking on it.
    /// </summary>
    public static string? ReadSmallFile(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }

        try
        {
            return System.Text.Encoding.UTF8.GetString(Engine.Storage.BoundedRead.AllBytes(path, SettingsFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Logging.Log.Warn("<Admob Mediation> " + Path.GetFileName(path) + " cannot be read (" + e.Message + "); it is left out");
            return null;
        }
    }

    /// <summary>Far above what a settings file of the stand-ins holds.</summary>
    public const int SettingsFileBytes = 256 * 1024;
}
