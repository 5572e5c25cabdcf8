/*
 * Loads the UI text table named "t" plus the system language code and installs it in the shared
 * LocalizationManager.
 */
using System.Text;
using System.Text.Json;
using Trelva.Engine.Resources;

namespace Trelva.Game.Content;

/// <summary>Installs the UI texts of the content language.</summary>
public static partial class TranslationLoader
{
    public static Localization LoadTranslation(IResourceStore resources)
    {
        // This empty table is installed when the resource is missing; malformed JSON or a JSON
        // null also ends in an empty one.
        Localization table = new();
        byte[]? bytes = resources.Read("t" + ControlLoading.getSystemLanguageCode());
        if (bytes is not null)
        {
            try
            {
                table = JsonSerializer.Deserialize<Localization>(Encoding.UTF8.GetString(bytes)) ?? new Localization();
            }
            catch (JsonException)
            {
                table = new Localization();
            }
        }

        LocalizationManager.Instance.SetLocalization(table);
        return table;
    }
}
