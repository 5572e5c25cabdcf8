using Trelva.Engine;
using System.Globalization;
using System.Numerics;
using Trelva.Platform.Java;

namespace Trelva.Game.Content;

/// <summary>Which content language this device gets, and the names of its content files.</summary>
public partial class ControlLoading
{
    private static readonly ProcessLocal<string?> ChosenLanguage = new(() => null);
    private static readonly ProcessLocal<IJavaRuntime> Runtime = new(() => new DesktopJavaRuntime());

    private static string? languageOverride { get => ChosenLanguage.Value; set => ChosenLanguage.Value = value; }

    /// <summary>The phone runtime the locale question goes to.</summary>
    public static IJavaRuntime JavaRuntime { get => Runtime.Value; set => Runtime.Value = value; }

    /// <summary>The language chosen on the command line, which wins over the system's; null when none.</summary>
    public static string? LanguageOverride => languageOverride;

    /// <summary>Chooses the content language regardless of the system (null clears it). An unknown code is logged and ignored.</summary>
    public static bool SetLanguageOverride(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            languageOverride = null;
            return true;
        }

        string normalized = code.Trim().ToLowerInvariant();
        if (!LanguageTable.IsKnown(normalized))
        {
            ContentLog.Write($"<Content> unknown language \"{code}\": keeping the system's language");
            return false;
        }

        languageOverride = normalized;
        return true;
    }

    public static string getSystemLanguageCode() =>
        languageOverride ?? LanguageTable.Resolve(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName, GetLanguageCode);

    /// <summary>The Java default locale's language in upper case, or "" when the runtime does not answer.</summary>
    public static string GetLanguageCode()
    {
        try
        {
            return JavaRuntime.GetDefaultLocaleLanguage().ToUpperInvariant();
        }
        catch (Exception e)
        {
            ContentLog.Write($"<Content> Java locale query failed: {e.Message}");
            return "";
        }
    }

    public static string getGuidWord() => LanguageTable.Find(getSystemLanguageCode()).GuideWord;

    public static int getGuidWordIdx() => LanguageTable.Find(getSystemLanguageCode()).GuideWordIdx;

    public static int getGuidePosition() => LanguageTable.Find(getSystemLanguageCode()).GuideTextHeight;

    public static string GetTheLevelFile() => "l" + getSystemLanguageCode();

    public static string GetTheDictFile() => "d" + getSystemLanguageCode();

    public static string GetTheGuideFile() => "g" + getSystemLanguageCode();

    public static string GetTheTranslateFile() => "t" + getSystemLanguageCode();

    /// <summary>The descriptor of the content language in use.</summary>
    public static LanguageData CreateLanguageData() =>
        new(0, 400, getGuidWord(), new Vector3(0, getGuidePosition(), 0), GetTheLevelFile(), GetTheGuideFile(), GetTheDictFile());
}
