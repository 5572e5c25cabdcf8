using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.UI;

/// <summary>When first active, stretches its view over the parent with every edge one unit outside it (no seams at the edges).</summary>
public sealed class ExpandView : Behaviour
{
    protected override void Start()
    {
        Node.SetAnchors(Vector2.Zero, Vector2.One);
        SetRect(Node, -1, -1, -1, -1);
    }

    /// <summary>Sets the lower-left offset to (left, bottom) and the upper-right offset to (-right, -top).</summary>
    public static void SetRect(Node trs, float left, float top, float right, float bottom)
    {
        trs.OffsetMin = new Vector2(left, bottom);
        trs.OffsetMax = new Vector2(-right, -top);
    }
}
