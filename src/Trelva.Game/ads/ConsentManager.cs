using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Platform.Analytics;
using Trelva.Platform.Consent;

namespace Trelva.Game.Ads;

/// <summary>
/// Asks the consent service once per run for the player's ad-consent state and shows its form when consent is
/// required; every outcome is reported. Ads load whatever the answer, but none is shown while the question is
/// still open (<see cref="IsAnswerPending"/>).
/// </summary>
public sealed class ConsentManager : Behaviour
{
    /// <summary>The test device the debug geography applies to (this desktop).</summary>
    public const string TestDeviceHashedId = DesktopConsentSdk.DeviceHashedId;

    public IConsentSdk? consent;
    public IEventAnalytics? analytics;

    public bool CanRequestAds => consent?.ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>The service has not yet said whether a form is needed.</summary>
    public bool IsAsking => Volatile.Read(ref stage) == AskingStage;

    /// <summary>The form is on its way or in front of the player and has not been answered.</summary>
    public bool IsFormOpen => Volatile.Read(ref stage) == FormStage;

    /// <summary>The question is still open: no ad may show yet.</summary>
    public bool IsAnswerPending => Volatile.Read(ref stage) != SettledStage;

    private const int SettledStage = 0;
    private const int AskingStage = 1;
    private const int FormStage = 2;

    // The service answers on its own threads.
    private int stage = SettledStage;

    protected override void Start() => GatherConsent(consentComplete, consentError);

    public void GatherConsent(Action<string>? onComplete, Action<string>? onError)
    {
        Log.Error("<Consent>GatherConsent");
        var parameters = new ConsentRequestParameters(false, DebugGeography.Eea, [TestDeviceHashedId]);
        Volatile.Write(ref stage, consent is null ? SettledStage : AskingStage);
        try
        {
            consent?.RequestConsentInfoUpdate(parameters, error => OnUpdated(error, onComplete, onError));
        }
        catch (Exception e)
        {
            OnUpdated(e.Message, onComplete, onError);
        }
    }

    public void ShowPrivacyOptionsForm(Action<string>? onComplete)
    {
        Log.Info("Showing privacy options form.");
        try
        {
            consent?.LoadAndShowConsentFormIfRequired(error =>
            {
                if (error is not null)
                {
                    onComplete?.Invoke(error);
                }
            });
        }
        catch (Exception e)
        {
            onComplete?.Invoke(e.Message);
        }
    }

    public void consentComplete(string message) => Log.Error("<Consent><Complete>" + message);

    public void consentError(string message) => Log.Error("<Consent><Error>" + message);

    private void OnUpdated(string? error, Action<string>? onComplete, Action<string>? onError)
    {
        if (error is not null)
        {
            Volatile.Write(ref stage, SettledStage);
            onError?.Invoke(error);
            Report("update_consent_error");
            return;
        }

        Log.Error("<Consent>Consent information updated.");
        if (CanRequestAds)
        {
            Volatile.Write(ref stage, SettledStage);
            onComplete?.Invoke("gathered or not required");
            Log.Error("<Consent>has already been gathered or not required.");
            Report("gathered_or_not_required");
            return;
        }

        Volatile.Write(ref stage, FormStage);
        Report("load_and_show_consent");
        Log.Error("<Consent>LoadAndShowConsentFormIfRequired");
        try
        {
            consent?.LoadAndShowConsentFormIfRequired(formError => OnForm(formError, onError));
        }
        catch (Exception e)
        {
            OnForm(e.Message, onError);
        }
    }

    private void OnForm(string? error, Action<string>? onError)
    {
        Volatile.Write(ref stage, SettledStage);
        if (error is not null)
        {
            onError?.Invoke(error);
            Report("show_consent_error");
            return;
        }

        Report("show_consent_success");
        Log.Error("<Consent>Load and show form success");
    }

    private void Report(string flag)
    {
        try
        {
            analytics?.LogEvent("consent", new Dictionary<string, string> { ["flag"] = flag });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("<Consent> the outcome could not be recorded", e);
        }
    }
}
