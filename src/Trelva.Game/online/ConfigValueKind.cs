namespace Trelva.Game.Online;

/// <summary>How a key of the configuration document is written.</summary>
public enum ConfigValueKind
{
    /// <summary>A whole number.</summary>
    Integer,

    /// <summary>A whole number read as a switch: above 0 is on.</summary>
    Flag,

    /// <summary>A text (an ad unit or a package name).</summary>
    Text,

    /// <summary>An array of whole numbers.</summary>
    IntegerArray,

    /// <summary>A text of decimal version codes separated by commas, such as "88,89,90".</summary>
    VersionList,
}
