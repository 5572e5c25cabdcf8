using System.Numerics;

namespace Trelva.Engine.UI;

/// <summary>What a pointer handler is told: positions are window pixels, origin lower left, y up.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Mouse-wheel notches of this frame (scroll events), positive for up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost input-receiving node under the pointer (null over nothing).</summary>
    public Node? Hit { get; internal set; }

    /// <summary>True once the press has turned into a drag; a drag is never a click.</summary>
    public bool Dragging { get; internal set; }
}
