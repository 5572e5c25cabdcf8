namespace Trelva.Game.Board;

/// <summary>A reading direction on the grid.</summary>
public enum Direction
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
