namespace Trelva.Game.Scenes;

/// <summary>The UI-text keys of the ad layer's own screens: the consent form, in the order it shows them, and the cover before a pause ad.</summary>
public static class AdLayerTexts
{
    public const string Title = "Consent Title";
    public const string Ads = "Consent Ads";
    public const string Device = "Consent Device";
    public const string Audience = "Consent Audience";
    public const string Note = "Consent Note";
    public const string Yes = "Consent Yes";
    public const string No = "Consent No";

    public const string AdCover = "Ad Cover";

    /// <summary>The three uses the form lists under its title.</summary>
    public static readonly IReadOnlyList<string> Uses = [Ads, Device, Audience];
}
