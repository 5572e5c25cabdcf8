/*
 * Follows the desktop consent SDK from the question whether consent is needed, through the form,
 * to the stored answer. A test builds the SDK on a temporary folder, asks for an update, and then
 * has the form shown on the shared AdScreen, where it answers in the player's place. The update
 * has to come first, as it settles the status that the form step relies on. Answers to calls
 * arrive when the fake clock is advanced, and the folder is what carries a choice over to the next
 * SDK object.
 */
using Microsoft.Extensions.Time.Testing;
using Trelva.Platform.Ads;
using Trelva.Platform.Consent;

namespace Trelva.Platform.Tests.Ads;

public sealed class ConsentStandInTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("trelva-consent-").FullName;
    private readonly FakeTimeProvider clock = new();
    private readonly AdScreen screen = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Lists one test device, by default the one this SDK reports as its own, so that the chosen
    /// geography takes effect.
    /// </summary>
    private static ConsentRequestParameters Debug(DebugGeography geography, string device = DesktopConsentSdk.DeviceHashedId) => new(false, geography, [device]);

    /// <summary>
    /// Performs a whole update: sends the request, lets a second pass for the answer and returns
    /// the new status. It fails the test if no answer came or if the answer carried an error.
    /// </summary>
    private ConsentStatus Update(DesktopConsentSdk sdk, ConsentRequestParameters parameters)
    {
        bool answered = false;
        sdk.RequestConsentInfoUpdate(parameters, error => answered = error is null);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(answered);
        return sdk.ConsentStatus;
    }

    /// <summary>
    /// The first two rows differ only in the listed device, and the debug geography counts only in
    /// the first. With Disabled, the last two rows fall back to the InEea setting.
    /// </summary>
    [Theory]
    [InlineData(false, DebugGeography.Eea, DesktopConsentSdk.DeviceHashedId, ConsentStatus.Required)]
    [InlineData(false, DebugGeography.Eea, "00000000000000000000000000000000", ConsentStatus.NotRequired)]
    [InlineData(true, DebugGeography.NotEea, DesktopConsentSdk.DeviceHashedId, ConsentStatus.NotRequired)]
    [InlineData(true, DebugGeography.Disabled, DesktopConsentSdk.DeviceHashedId, ConsentStatus.Required)]
    [InlineData(false, DebugGeography.Disabled, DesktopConsentSdk.DeviceHashedId, ConsentStatus.NotRequired)]
    public void Consent_is_required_in_the_eea_and_the_debug_geography_applies_to_listed_test_devices_only(bool inEea, DebugGeography geography, string device, ConsentStatus expected)
    {
        var sdk = new DesktopConsentSdk(folder, screen, new ConsentStandInSettings { InEea = inEea }, clock);
        Assert.Equal(expected, Update(sdk, Debug(geography, device)));
    }

    [Fact]
    public void The_form_shows_in_the_window_and_its_answer_is_remembered_by_the_next_run()
    {
        var sdk = new DesktopConsentSdk(folder, screen, new ConsentStandInSettings(), clock);
        Assert.Equal(ConsentStatus.Required, Update(sdk, Debug(DebugGeography.Eea)));
        // A null result means success, so the variable starts with a text to tell "not called yet"
        // from "called without an error".
        string? result = "none yet";
        sdk.LoadAndShowConsentFormIfRequired(error => result = error);
        clock.Advance(TimeSpan.FromSeconds(1));
        ConsentFormRequest form = Assert.IsType<ConsentFormRequest>(screen.ConsentForm);
        Assert.Equal("none yet", result);
        Assert.True(form.Answer(false));
        // The first answer stands; a later one is refused and must not change what is stored, as
        // the last line of the test confirms.
        Assert.False(form.Answer(true));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(result);
        Assert.Null(screen.ConsentForm);
        Assert.Equal(ConsentStatus.Obtained, sdk.ConsentStatus);

        // A new object on the same folder plays the part of the next start. It must find the
        // refusal and report Obtained without showing a form.
        var nextRun = new DesktopConsentSdk(folder, screen, new ConsentStandInSettings(), clock);
        Assert.Equal(ConsentStatus.Obtained, Update(nextRun, Debug(DebugGeography.Eea)));
        Assert.False(nextRun.StoredAnswer());
    }

    [Fact]
    public void A_damaged_answer_file_asks_again()
    {
        // The JSON breaks off before its value. It must count as no answer, and Update also checks
        // that it raises no error.
        File.WriteAllText(Path.Combine(folder, DesktopConsentSdk.StateFileName), "{ \"personalised_ads\": ");
        var sdk = new DesktopConsentSdk(folder, screen, new ConsentStandInSettings(), clock);
        Assert.Equal(ConsentStatus.Required, Update(sdk, Debug(DebugGeography.Eea)));
    }

    [Theory]
    [InlineData("update_error")]
    [InlineData("form_error")]
    public void A_configured_fault_is_reported_as_an_error(string fault)
    {
        var sdk = new DesktopConsentSdk(folder, screen, new ConsentStandInSettings { Fault = fault }, clock);
        string? error = null;
        sdk.RequestConsentInfoUpdate(Debug(DebugGeography.Eea), e => error = e);
        clock.Advance(TimeSpan.FromSeconds(1));
        // With "form_error" the update still succeeds and the error comes only from the form step;
        // with "update_error" it has already arrived above.
        if (fault == "form_error")
        {
            Assert.Null(error);
            sdk.LoadAndShowConsentFormIfRequired(e => error = e);
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.NotNull(error);
        Assert.Null(screen.ConsentForm);
    }

    [Fact]
    public void A_folder_where_the_answer_goes_is_set_aside_and_the_answer_is_kept()
    {
        string path = Path.Combine(folder, DesktopConsentSdk.StateFileName);
        // A directory takes the name of the answer file, so the answer cannot be written there
        // until it is moved out of the way.
        Directory.CreateDirectory(path);
        var sdk = new DesktopConsentSdk(folder, screen, new ConsentStandInSettings(), clock);
        Assert.Equal(ConsentStatus.Required, Update(sdk, Debug(DebugGeography.Eea)));
        string? result = "none yet";
        sdk.LoadAndShowConsentFormIfRequired(error => result = error);
        clock.Advance(TimeSpan.FromSeconds(1));
        screen.ConsentForm!.Answer(true);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(result);
        Assert.True(sdk.StoredAnswer());
        // The directory is renamed and not deleted: exactly one must remain, under the old name
        // with ".aside-" and a suffix.
        Assert.Single(Directory.GetDirectories(folder), d => Path.GetFileName(d).StartsWith(DesktopConsentSdk.StateFileName + ".aside-", StringComparison.Ordinal));
    }
}
