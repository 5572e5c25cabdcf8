using Trelva.Engine;
using System.Globalization;
using System.Numerics;
using Trelva.Engine.Resources;
using Trelva.Platform.Java;

namespace Trelva.Game.Content;

/// <summary>Which content language this device gets, and the names of its content files.</summary>
public partial class ControlLoading
{
    private static string? languageOverride { get => RunContext.Current.Language; set => RunContext.Current.Language = value; }

    // The last look at a language's content: which store, which language, and whether all of its files were usable.
    private static readonly ProcessLocal<(IResourceStore Resources, string Code, bool Whole)?> Verdict = new(() => null);

    private static (IResourceStore Resources, string Code, bool Whole)? contentVerdict { get => Verdict.Value; set => Verdict.Value = value; }

    /// <summary>The phone runtime the locale question goes to.</summary>
    public static IJavaRuntime JavaRuntime { get => RunContext.Current.JavaRuntime; set => RunContext.Current.JavaRuntime = value; }

    /// <summary>The language chosen on the command line, which wins over the system's; null when none.</summary>
    public static string? LanguageOverride => languageOverride;

    /// <summary>Chooses the content language regardless of the system (null clears it). An unknown code is logged and ignored.</summary>
    public static bool SetLanguageOverride(string? code)
    {
        // Another language is asked for: its content has not been looked at yet.
        contentVerdict = null;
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

    /// <summary>The language in play: the one asked for, unless its content was found unusable, then English.</summary>
    public static string getSystemLanguageCode()
    {
        string code = RequestedLanguageCode();
        return contentVerdict is { Whole: false } verdict && verdict.Code == code ? LanguageTable.English : code;
    }

    /// <summary>The language the command line or the system asks for, before its content is looked at.</summary>
    public static string RequestedLanguageCode() =>
        languageOverride ?? LanguageTable.Resolve(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName, GetLanguageCode);

    /// <summary>
    /// Looks once at every content file of the language asked for (the loaders call it first): when any of them is
    /// missing or unusable, the whole game is played in English, its levels, words, tutorial and texts alike.
    /// </summary>
    public static void CheckLanguageContent(IResourceStore resources)
    {
        string code = RequestedLanguageCode();
        if (contentVerdict is { } known && ReferenceEquals(known.Resources, resources) && known.Code == code)
        {
            return;
        }

        string? problem = code == LanguageTable.English ? null : LanguageContent.Problem(resources, code);
        if (problem is not null)
        {
            ContentLog.Failure($"<Content> {problem}: the language \"{code}\" is not played, the game is in English");
        }

        contentVerdict = (resources, code, problem is null);
    }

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

    public static string GetTheMeansFile() => "m" + getSystemLanguageCode();

    public static string GetTheGuideFile() => "g" + getSystemLanguageCode();

    public static string GetTheTranslateFile() => "t" + getSystemLanguageCode();

    /// <summary>The descriptor of the content language in use.</summary>
    public static LanguageData CreateLanguageData() =>
        new(0, 400, getGuidWord(), new Vector3(0, getGuidePosition(), 0), GetTheLevelFile(), GetTheGuideFile(), GetTheDictFile());
}
