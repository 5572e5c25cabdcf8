namespace Trelva.Platform.Ads;

/// <summary>How a simulated ad network misbehaves, for tests and for players who want to see the game cope.</summary>
public enum AdFault
{
    /// <summary>Every request is answered once, after its delay.</summary>
    None,

    /// <summary>No request is ever answered.</summary>
    Silent,

    /// <summary>Every answer arrives twice.</summary>
    Twice,

    /// <summary>Every call into the network throws.</summary>
    Throws,
}
