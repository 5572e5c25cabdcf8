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

    public static readonly IReadOnlyList<string> Named = [JumpText, Chapter, Return, On, Off, MessageReward, MessageHint];
}
