using Trelva.Engine.Backend;

namespace Trelva.Engine.Rendering;

/// <summary>A node's rectangle in window pixels: the box before rotation, the rotation about the pivot, and pixels per local unit.</summary>
internal readonly record struct NodeBox(RectF Rect, float Rotation, Vec2 Pivot, float Scale, float ScaleX, float ScaleY)
{
    public bool IsEmpty => Rect.Width <= 0 || Rect.Height <= 0;
}
