using System.Collections;
using System.Numerics;
using Trelva.Engine.Resources;

namespace Trelva.Game.Content;

/// <summary>The content language as the main controller asks for it (English until the language table is in).</summary>
public partial class ControlLoading
{
    private static string? languageOverride;

    /// <summary>Raised by each loader when done.</summary>
    public static int completeflag;

    public static string getSystemLanguageCode() => languageOverride ?? "us";

    public static bool SetLanguageOverride(string? code)
    {
        languageOverride = string.IsNullOrWhiteSpace(code) ? null : code.Trim().ToLowerInvariant();
        return true;
    }

    /// <summary>Fills the level list (the level files' reader arrives with the content code).</summary>
    public static IEnumerator LoadWords(IResourceStore resources, Func<int> storedLevel)
    {
        completeflag++;
        yield return null;
    }

    /// <summary>Fills the bonus dictionary.</summary>
    public static IEnumerator LoadBonus(IResourceStore resources)
    {
        completeflag++;
        yield return null;
    }

    public static LanguageData CreateLanguageData() => new(0, 400, "DOG", new Vector3(0, 200, 0), "lus", "gus", "dus");
}
