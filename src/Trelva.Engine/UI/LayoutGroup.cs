using System.Numerics;

namespace Trelva.Engine.UI;

/// <summary>
/// Lines up the active children in a row (left to right) or a column (top to bottom) with spacing and padding,
/// aligned in the group by <see cref="ChildAlignment"/>; with <see cref="FitContent"/> the group's own length
/// follows its content (for the content of a scroll view). Children keep their sizes, scales and anchors; only
/// their anchored positions are set. Runs after the updates of every frame, or at once through <see cref="Arrange"/>.
/// </summary>
public sealed class LayoutGroup : Behaviour
{
    public LayoutDirection Direction { get; set; } = LayoutDirection.Vertical;

    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperCenter;

    /// <summary>Sets the group's height (column) or width (row) to what its children need.</summary>
    public bool FitContent { get; set; }

    protected internal override void LateUpdate() => Arrange();

    public void Arrange()
    {
        bool vertical = Direction == LayoutDirection.Vertical;
        float length = vertical ? PaddingTop + PaddingBottom : PaddingLeft + PaddingRight;
        int count = 0;
        IReadOnlyList<Node> children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Vector2 s = children[i].Size;
                length += vertical ? s.Y : s.X;
                count++;
            }
        }

        if (count > 1)
        {
            length += Spacing * (count - 1);
        }

        if (FitContent)
        {
            Vector2 own = Node.Size;
            Node.Size = vertical ? new Vector2(own.X, length) : new Vector2(length, own.Y);
        }

        Vector2 size = Node.Size;
        Vector2 min = -Node.Pivot * size; // the group's lower-left corner, relative to its pivot
        int row = (int)ChildAlignment / 3;    // 0 upper, 1 middle, 2 lower
        int column = (int)ChildAlignment % 3; // 0 left, 1 centre, 2 right

        // Where the line of children starts along the main axis: x from the left, y from the top.
        float free = (vertical ? size.Y : size.X) - length;
        int along = vertical ? row : column;
        float cursor = along == 0 ? 0 : along == 1 ? free / 2 : free;
        cursor += vertical ? PaddingTop : PaddingLeft;

        for (int i = 0; i < children.Count; i++)
        {
            Node child = children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }

            Vector2 s = child.Size;
            Vector2 pivot = child.Pivot;
            float x;
            float y;
            if (vertical)
            {
                y = min.Y + size.Y - cursor - s.Y * (1 - pivot.Y);
                x = Cross(column, min.X, size.X, PaddingLeft, PaddingRight, s.X, pivot.X);
                cursor += s.Y + Spacing;
            }
            else
            {
                x = min.X + cursor + s.X * pivot.X;
                y = Cross(2 - row, min.Y, size.Y, PaddingBottom, PaddingTop, s.Y, pivot.Y);
                cursor += s.X + Spacing;
            }

            // The anchored position is measured from the child's anchor reference point in this rectangle.
            Vector2 anchorRef = min + (child.AnchorMin + (child.AnchorMax - child.AnchorMin) * pivot) * size;
            child.AnchoredPosition = new Vector2(x, y) - anchorRef;
        }
    }

    /// <summary>Pivot position across the line: 0 at the low edge (left, bottom), 1 centred, 2 at the high edge.</summary>
    private static float Cross(int place, float low, float extent, float padLow, float padHigh, float childSize, float childPivot)
    {
        float start = place switch
        {
            0 => low + padLow,
            1 => low + padLow + (extent - padLow - padHigh - childSize) / 2,
            _ => low + extent - padHigh - childSize,
        };
        return start + childSize * childPivot;
    }
}
