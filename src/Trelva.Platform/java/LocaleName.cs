namespace Trelva.Platform.Java;

/// <summary>Reads POSIX locale names such as "ms_MY.UTF-8@euro".</summary>
public static class LocaleName
{
    /// <summary>The language part, lower case; "en" for the C and POSIX locales; "" when there is none.</summary>
    public static string Language(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return "";
        }

        string name = StripModifiers(locale.Trim());
        if (name is "C" or "POSIX")
        {
            return "en";
        }

        int cut = name.IndexOfAny(['_', '-']);
        return (cut < 0 ? name : name[..cut]).ToLowerInvariant();
    }

    /// <summary>The territory part, lower case (e.g. "my"), or "" when there is none.</summary>
    public static string Territory(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return "";
        }

        string name = StripModifiers(locale.Trim());
        int cut = name.IndexOfAny(['_', '-']);
        return cut < 0 ? "" : name[(cut + 1)..].ToLowerInvariant();
    }

    private static string StripModifiers(string name)
    {
        int cut = name.IndexOfAny(['.', '@']);
        return cut < 0 ? name : name[..cut];
    }
}
