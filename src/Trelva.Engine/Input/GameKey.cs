namespace Trelva.Engine.Input;

/// <summary>The keys the game plays with, besides Back.</summary>
public enum GameKey
{
    Up,
    Down,
    Left,
    Right,
    /// <summary>Space or Enter: starts and ends a selection, presses what has the focus.</summary>
    Select,
    /// <summary>The number keys 1, 2 and 3.</summary>
    Boost1,
    Boost2,
    Boost3,
}
