namespace Trelva.Platform.Consent;

/// <summary>The user-consent service. Callbacks come on its own threads with an error text, or null on success.</summary>
public interface IConsentSdk
{
    ConsentStatus ConsentStatus { get; }

    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> onDone);

    /// <summary>Shows the consent form when consent is required; answers when the form is closed (or at once).</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> onDone);
}
