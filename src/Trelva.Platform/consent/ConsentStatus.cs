namespace Trelva.Platform.Consent;

/// <summary>The user's ad-consent state as the consent service knows it.</summary>
public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}
