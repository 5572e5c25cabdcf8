namespace Trelva.Game.Session;

/// <summary>What a released selection turned out to be; the bubble of selected letters shows each its own way.</summary>
public enum SelectionVerdict
{
    /// <summary>One of the level's words.</summary>
    Found,

    /// <summary>Neither a level word nor a bonus word.</summary>
    Wrong,

    /// <summary>A bonus word found for the first time in this level.</summary>
    Bonus,

    /// <summary>A bonus word this level has already counted.</summary>
    AlreadyFound,
}
