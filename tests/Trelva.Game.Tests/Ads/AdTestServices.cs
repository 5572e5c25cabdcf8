using Microsoft.Extensions.Time.Testing;
using Trelva.Game.Ads;
using Trelva.Platform.Ads;
using Trelva.Platform.Analytics;
using Trelva.Platform.Consent;
using Trelva.Platform.Java;

namespace Trelva.Game.Tests.Ads;

/// <summary>
/// The desktop ad stand-ins on a fake clock that the test moves (so no answer comes on its own), recording their
/// analytics in memory, in a run of its own unless the test already has one. Disposing puts the ad state back.
/// </summary>
public sealed class AdTestServices : IDisposable
{
    private AdTestServices(AdStandInSettings settings, ConsentStandInSettings? consent, string? dataFolder)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero));
        Screen = new AdScreen();
        AdmobNetwork = new HouseAdNetwork(DesktopAdmobSdk.NetworkName, settings, Screen, Clock, seed: 7);
        MaxNetwork = new HouseAdNetwork(DesktopMaxSdk.NetworkName, settings, Screen, Clock, seed: 11);
        Admob = new DesktopAdmobSdk(AdmobNetwork);
        Max = new DesktopMaxSdk(MaxNetwork);
        Bridge = new DesktopAdLibraryBridge(Screen, settings.LoadSeconds, Clock);
        Consent = new DesktopConsentSdk(dataFolder, Screen, consent ?? new ConsentStandInSettings(), Clock);
        Services = new AdServices
        {
            Screen = Screen,
            Admob = Admob,
            Max = Max,
            Bridge = Bridge,
            Consent = Consent,
            Attribution = Recorded,
            Analytics2 = Recorded,
            Analytics = Recorded,
        };
    }

    public FakeTimeProvider Clock { get; }

    public AdScreen Screen { get; }

    public HouseAdNetwork AdmobNetwork { get; }

    public HouseAdNetwork MaxNetwork { get; }

    public DesktopAdmobSdk Admob { get; }

    public DesktopMaxSdk Max { get; }

    public DesktopAdLibraryBridge Bridge { get; }

    public DesktopConsentSdk Consent { get; }

    public RecordingAnalytics Recorded { get; } = new();

    public AdServices Services { get; }

    public static AdTestServices Install(AdStandInSettings? settings = null, ConsentStandInSettings? consent = null, string? dataFolder = null)
    {
        // Ad tests run beside each other: a test that has not given its run state of its own gets it here, so that
        // no other test's services or revenue sinks take the place of its own.
        if (!Engine.ProcessScope.IsIsolated)
        {
            Trelva.Game.Shell.ProcessState.Isolate();
        }

        ControlAds.ResetProcessState();
        var services = new AdTestServices(settings ?? new AdStandInSettings(), consent, dataFolder);
        AdServices.Current = services.Services;
        AdRevenueReport.attribution = services.Recorded;
        AdRevenueReport.analytics2 = services.Recorded;
        return services;
    }

    public void Advance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public void Dispose()
    {
        Bridge.Dispose();
        AdServices.Current = null;
        ControlAds.ResetProcessState();
    }
}
