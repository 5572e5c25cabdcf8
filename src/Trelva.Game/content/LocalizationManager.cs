namespace Trelva.Game.Content;

/// <summary>The UI texts of the content language, shared by every localised text view.</summary>
public sealed class LocalizationManager
{
    public const string MissingText = "TEXT ERROR";

    /// <summary>The texts of the run in progress.</summary>
    public static LocalizationManager Instance => RunContext.Current.Localization;

    public Localization localization { get; private set; } = new();

    public void SetLocalization(Localization local) => localization = local;

    public string GetText(string key) =>
        localization.localization.TryGetValue(key, out string? text) ? text : MissingText;
}
