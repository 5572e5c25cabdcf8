namespace Trelva.Game.Board;

/// <summary>
/// The quality thresholds a generated layout must meet: how broken up its words must be, how many may be readable
/// at once and what shape the letter block may take. Longer and later levels ask for more crossing.
/// </summary>
public static class LayoutRules
{
    /// <summary>The fewest letters a level word may have: shorter selections are ignored on release.</summary>
    public const int MinWordLetters = 2;

    /// <summary>The crossing score a new level's layout must reach.</summary>
    public static int NewLevelMinCross(int level, int words, int letters) =>
        level < 100
            ? (letters < 50 || words < 9 ? words / 2 : 3 * words / 4)
            : (letters < 60 || words <= 10 ? 3 * words / 4 : words);

    /// <summary>How many words a new layout, or a shuffle before any word was found, may leave readable.</summary>
    public static int MaxRemovable(int words) => words > 4 ? 3 : 2;

    /// <summary>The crossing score of a shuffle before any word was found.</summary>
    public static int UnplayedResetMinCross(int level, int words, int letters) =>
        level >= 100
            ? (letters >= 60 && words > 10 ? words : 3 * words / 4)
            : (letters >= 50 && words > 8 ? 3 * words / 4 : words / 2);

    /// <summary>The crossing score of a shuffle of the <paramref name="remaining"/> words after some were found.</summary>
    public static int PlayedResetMinCross(int remaining) =>
        remaining <= 3 ? remaining / 2 : remaining == 4 ? 2 : remaining <= 8 ? 3 * remaining / 4 : remaining;

    /// <summary>How many of the <paramref name="remaining"/> words a shuffle after some were found may leave readable.</summary>
    public static int PlayedResetMaxRemovable(int remaining) => remaining > 4 ? 3 : 2;

    /// <summary>The bottom-row width a shuffle of four or more remaining words must have, by their letters.</summary>
    public static (int Min, int Max) PlayedResetWidth(int letters) =>
        letters <= 50 ? (4, 8) : letters <= 70 ? (8, 9) : (9, 10);

    /// <summary>The block is at least as high as it is wide, and at most two rows higher.</summary>
    public static bool ShapeHolds(int usedWidth, int usedHeight) =>
        usedWidth <= usedHeight && usedHeight <= usedWidth + 2;
}
