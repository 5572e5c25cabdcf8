namespace Trelva.Game.Content;

/// <summary>Every content language the game ships, and how a device's language picks one.</summary>
public static class LanguageTable
{
    public const string English = "us";

    /// <summary>The tutorial data of a code that is not in the table.</summary>
    public static readonly LanguageInfo Unknown = new("", [], null, "", 2, 200);

    public static readonly IReadOnlyList<LanguageInfo> Languages =
    [
        new("bg", ["bg"], null, "ПТИЦА", 3, 200),
        new("cs", ["cs"], null, "KOČKA", 3, 200),
        new("da", ["da"], null, "HUND", 1, 200),
        new("nl", ["nl"], null, "VOGEL", 3, 200),
        new("fi", ["fi"], null, "KOIRA", 2, 200),
        new("fr", ["fr"], null, "CHIEN", 1, 200),
        new("de", ["de"], null, "VOGEL", 3, 200),
        new("el", ["el"], null, "ΓΆΤΑ", 1, 200),
        new("hu", ["hu"], null, "MADÁR", 1, 200),
        new("id", ["id"], null, "BURUNG", 3, 400),
        new("it", ["it"], null, "UCCELLO", 3, 450),
        new("lt", ["lt"], null, "PAUKŠTIS", 3, 550),
        new("no", ["no", "nb", "nn"], null, "FISK", 2, 200),
        new("pl", ["pl"], null, "PTAK", 3, 200),
        new("pt", ["pt"], null, "PÁSSARO", 3, 550),
        new("ro", ["ro"], null, "CÂINE", 0, 450),
        new("ru", ["ru"], null, "СОБАКИ", 3, 550),
        new("sk", ["sk"], null, "MAČKA", 3, 550),
        new("sl", ["sl"], null, "RIBE", 1, 200),
        new("es", ["es"], null, "PERRO", 2, 200),
        new("sv", ["sv"], null, "FÅGEL", 3, 450),
        new("tr", ["tr"], null, "BALIK", 2, 200),
        new("ms", [], "MS", "KUCING", 1, 450),
        new("az", [], "AZ", "PIŞIK", 2, 200),
        new("ga", [], "GA", "IASC", 2, 200),
        new("hr", [], "HR", "MAČKA", 2, 200),
        new("sr", [], "SR", "РИБА", 1, 200),
        new(English, [], null, "DOG", 0, 200),
    ];

    /// <summary>The entry of a code, or <see cref="Unknown"/>.</summary>
    public static LanguageInfo Find(string code)
    {
        foreach (LanguageInfo language in Languages)
        {
            if (language.Code == code)
            {
                return language;
            }
        }

        return Unknown;
    }

    public static bool IsKnown(string code) => Find(code) != Unknown;

    /// <summary>
    /// The content code for a device language (two-letter ISO code). Only when that gives English is the Java locale asked:
    /// <paramref name="javaLanguage"/> returns its upper-case language, or "" when the query failed.
    /// </summary>
    public static string Resolve(string deviceLanguage, Func<string> javaLanguage)
    {
        string device = deviceLanguage.ToLowerInvariant();
        foreach (LanguageInfo language in Languages)
        {
            if (language.DeviceLanguages.Contains(device))
            {
                return language.Code;
            }
        }

        string java = javaLanguage();
        foreach (LanguageInfo language in Languages)
        {
            if (language.JavaLanguage is not null && language.JavaLanguage == java)
            {
                return language.Code;
            }
        }

        return English;
    }
}
