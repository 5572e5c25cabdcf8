namespace Trelva.Game.UI;

/// <summary>
/// The sizes of the game's text, in 1080 x 1920 reference units: every label of every screen takes one of these
/// (the letters on the tiles follow the tile's side instead). docs/look.md says where each is used.
/// </summary>
public static class TypeScale
{
    /// <summary>A digit inside a small marker dot (the findable badge's word length).</summary>
    public const float Mark = 24;

    /// <summary>Counts on badges, prices on small pills, the "Ad" mark.</summary>
    public const float Badge = 32;

    /// <summary>Fine print: a line under a title, a note, the version.</summary>
    public const float Caption = 36;

    /// <summary>Running text: explanations, meanings, list entries.</summary>
    public const float Body = 44;

    /// <summary>Button labels, row names, the gold counter.</summary>
    public const float Label = 52;

    /// <summary>Card headers, the level's title, the selected letters.</summary>
    public const float Heading = 64;

    /// <summary>Big words and numbers: the word of the word box, rewards, the title screen, the praise.</summary>
    public const float Title = 84;

    /// <summary>The game's name on the loading and start screens.</summary>
    public const float Display = 160;

    /// <summary>Every step of the scale, smallest first.</summary>
    public static readonly float[] Steps = [Mark, Badge, Caption, Body, Label, Heading, Title, Display];
}
