/*
 * Compares cells by value, so separately built points with the same row and column match in ==,
 * Equals and hashed collections; the readonly fields keep a point's hash fixed.
 */
namespace Trelva.Game.Board;

/// <summary>A grid cell: row <see cref="i"/> (0 = top) and column <see cref="j"/> (0 = left); (-1, -1) means no position.</summary>
public sealed class Point : IEquatable<Point>
{
    public readonly int i;
    public readonly int j;

    public Point(int i, int j)
    {
        this.i = i;
        this.j = j;
    }

    public static Point NoPosition() => new(-1, -1);

    public bool IsNoPosition => i == -1 && j == -1;

    public bool Equals(Point? other) => other is not null && other.i == i && other.j == j;

    public override bool Equals(object? obj) => obj is Point other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(i, j);

    /// <summary>
    /// Handles null on either side: two nulls are equal, and a null on the right reaches Equals,
    /// which returns false.
    /// </summary>
    public static bool operator ==(Point? a, Point? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(Point? a, Point? b) => !(a == b);

    public override string ToString() => "(i:" + i + ",j:" + j + ")";
}
