using System.Text;
using System.Text.Json;
using Trelva.Engine.Resources;

namespace Trelva.Game.Content;

/// <summary>Installs the UI texts of the content language, falling back to the English table.</summary>
public static class TranslationLoader
{
    public const string EnglishTranslateFile = "t" + LanguageTable.English;

    /// <summary>Reads the content language's table into the shared manager; the main controller calls it at its creation.</summary>
    public static Localization LoadTranslation(IResourceStore resources) => LoadTranslation(resources, LocalizationManager.Instance);

    public static Localization LoadTranslation(IResourceStore resources, LocalizationManager manager)
    {
        string name = ControlLoading.GetTheTranslateFile();
        Localization? table = TryRead(resources, name);
        if (table is null && name != EnglishTranslateFile)
        {
            ContentLog.Write($"<Content> {name} is not usable: using the English texts {EnglishTranslateFile}");
            table = TryRead(resources, EnglishTranslateFile);
        }

        if (table is null)
        {
            ContentLog.Failure($"<Content> no usable {EnglishTranslateFile}: every text shows {LocalizationManager.MissingText}");
            table = new Localization();
        }

        manager.SetLocalization(table);
        return table;
    }

    /// <summary>The table in a resource, or null (logged) when it is missing, not JSON of the right shape, or empty.</summary>
    public static Localization? TryRead(IResourceStore resources, string name)
    {
        byte[]? bytes = resources.Read(name);
        if (bytes is null)
        {
            ContentLog.Error(name, 0, "no such packaged resource");
            return null;
        }

        try
        {
            Localization? table = JsonSerializer.Deserialize<Localization>(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
            if (table?.localization is null)
            {
                ContentLog.Error(name, 0, "holds no texts");
                return null;
            }

            // A null text would reach the text views as null; without it the key reads as missing.
            foreach (string key in table.localization.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList())
            {
                ContentLog.Error(name, 0, $"text of \"{key}\" is null");
                table.localization.Remove(key);
            }

            if (table.localization.Count == 0)
            {
                ContentLog.Error(name, 0, "holds no texts");
                return null;
            }

            return table;
        }
        catch (JsonException e)
        {
            ContentLog.Error(name, (int)(e.LineNumber ?? -1) + 1, "damaged text table: " + e.Message);
            return null;
        }
    }
}
