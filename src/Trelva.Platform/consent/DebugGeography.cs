namespace Trelva.Platform.Consent;

/// <summary>A geography the consent service pretends the device is in (applied to listed test devices only).</summary>
public enum DebugGeography
{
    Disabled,
    Eea,
    NotEea,
}
