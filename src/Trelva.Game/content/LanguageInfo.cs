namespace Trelva.Game.Content;

/// <summary>
/// One content language: its code, when it is chosen, and its tutorial data.
/// <paramref name="DeviceLanguages"/> are the system UI languages (two-letter ISO codes) that select it directly;
/// <paramref name="JavaLanguage"/> is the upper-case Java locale language that selects it when the system language has no content.
/// </summary>
public sealed record LanguageInfo(
    string Code,
    IReadOnlyList<string> DeviceLanguages,
    string? JavaLanguage,
    string GuideWord,
    int GuideWordIdx,
    int GuideTextHeight);
