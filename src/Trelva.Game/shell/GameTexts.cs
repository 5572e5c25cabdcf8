/*
 * Looks up a screen text by key in the localization table and falls back to a built-in English
 * word when the table answers with its missing-text marker.
 */
using Trelva.Game.Content;

namespace Trelva.Game.Shell;

/// <summary>UI texts of the shell's own screens, with the English words shown when a table lacks the key.</summary>
public static class GameTexts
{
    public const string Guide = "Guide";
    public const string Guide2 = "Guide2";
    public const string Level = "Level";
    public const string Play = "Play";
    public const string GotIt = "Got It";
    public const string GameTitle = "Game Title";
    public const string MessageReward = "Message Reward";
    public const string MessageHint = "Message Hint";

    private static readonly Dictionary<string, string> English = new()
    {
        [Guide] = "Drag across the letters of {0}",
        [Guide2] = "These are the words to find. They all fit the title!",
        [Level] = "Level {0}",
        [Play] = "Play",
        [GotIt] = "Got it!",
        [GameTitle] = "Trelva",
        [MessageReward] = "Your reward is waiting!",
        [MessageHint] = "Stuck on {0}? Come back and find it.",
    };

    public static string Get(string key)
    {
        string text = LocalizationManager.Instance.GetText(key);
        // Both conditions must hold for the fallback: a translated text is returned untouched, and
        // a key absent from both places yields the marker itself. Placeholders come back unfilled,
        // so a missing "Level" gives "Level {0}".
        return text == LocalizationManager.MissingText && English.TryGetValue(key, out string? fallback) ? fallback : text;
    }
}
