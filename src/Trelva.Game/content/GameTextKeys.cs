namespace Trelva.Game.Content;

/// <summary>
/// The UI-text keys the game asks for by name rather than through a text view of a layout. Every shipped
/// texts.json must hold these, and every key the code names in GetText("..."), a TextLocalization's
/// <c>.key = "..."</c>, a <c>TextLocalization("...")</c> constructor call, or a string constant of a class whose
/// name ends in "Texts" (such as the shell's GameTexts).
/// </summary>
public static class GameTextKeys
{
    public const string JumpText = "JumpText";
    public const string Chapter = "Chapter";
    public const string Return = "Return";
    public const string On = "On";
    public const string Off = "Off";
    public const string MessageReward = "Message Reward";
    public const string MessageHint = "Message Hint";

    /// <summary>
    /// The win words, taken in turn from one level to the next so that the panel does not praise every win with
    /// the same word; "JumpText" is the first of them.
    /// </summary>
    public static readonly IReadOnlyList<string> Praise = [JumpText, "JumpText 2", "JumpText 3", "JumpText 4"];

    public static readonly IReadOnlyList<string> Named = [.. Praise, Chapter, Return, On, Off, MessageReward, MessageHint];

    /// <summary>The win word's key for a level (any index; negative ones too).</summary>
    public static string PraiseFor(int level) => Praise[((level % Praise.Count) + Praise.Count) % Praise.Count];

    /// <summary>
    /// The texts the game fills in with string.Format, and how many values it passes: each of {0}..{n-1} must be
    /// in the text, or the player would read "Level Complete!" without the level.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> Placeholders = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [MessageHint] = 1,
        ["Level"] = 1,
        ["Level Complete"] = 1,
        ["Next Button"] = 1,
        ["Guide"] = 1,
        ["Ask Meaning"] = 1,
        ["Reward Received"] = 1,
        ["Bundle Contents"] = 2,
        ["Coins Amount"] = 1,
        ["Free Coins Text"] = 1,
        ["Version"] = 1,
        ["Chapter Levels"] = 2,
    };
}
