using Trelva.Engine;
namespace Trelva.Game.Content;

/// <summary>The UI texts of the content language, shared by every localised text view.</summary>
public sealed class LocalizationManager
{
    public const string MissingText = "TEXT ERROR";

    private static readonly ProcessLocal<LocalizationManager> Shared = new(() => new LocalizationManager());

    public static LocalizationManager Instance => Shared.Value;

    public Localization localization { get; private set; } = new();

    public void SetLocalization(Localization local) => localization = local;

    public string GetText(string key) =>
        localization.localization.TryGetValue(key, out string? text) ? text : MissingText;
}
