/*
 * Compares the axis-aligned world bounds of two nodes for layout tests.
 */
using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.Tests.Panels;

/// <summary>Where two views stand against each other on screen, by their world bounds.</summary>
public static class NodeBounds
{
    public static bool Overlap(Node a, Node b)
    {
        (Vector2 aMin, Vector2 aMax) = a.WorldBounds;
        (Vector2 bMin, Vector2 bMax) = b.WorldBounds;
        // The comparisons are strict, so nodes that merely touch do not overlap: 0 to 10 and 10 to
        // 20 are apart.
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }

    public static bool Inside(Node inner, Node outer)
    {
        (Vector2 iMin, Vector2 iMax) = inner.WorldBounds;
        (Vector2 oMin, Vector2 oMax) = outer.WorldBounds;
        // Shared edges count as inside, so a node lies inside itself.
        return iMin.X >= oMin.X && iMin.Y >= oMin.Y && iMax.X <= oMax.X && iMax.Y <= oMax.Y;
    }
}
