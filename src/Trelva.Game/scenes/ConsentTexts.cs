namespace Trelva.Game.Scenes;

/// <summary>The UI-text keys of the consent form, in the order the form shows them.</summary>
public static class ConsentTexts
{
    public const string Title = "Consent Title";
    public const string Ads = "Consent Ads";
    public const string Device = "Consent Device";
    public const string Audience = "Consent Audience";
    public const string Note = "Consent Note";
    public const string Yes = "Consent Yes";
    public const string No = "Consent No";

    /// <summary>The three uses the form lists under its title.</summary>
    public static readonly IReadOnlyList<string> Uses = [Ads, Device, Audience];
}
