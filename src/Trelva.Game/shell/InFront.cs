using Trelva.Engine;

namespace Trelva.Game.Shell;

/// <summary>What stands in front of the game scene: the message box that is up, and where closing it returns to.</summary>
public sealed class InFront
{
    /// <summary>The message box in front, or none.</summary>
    public Node? MessageBox { get; set; }

    /// <summary>Where a closing message box returns to: the start screen or the game screen (or another screen's node).</summary>
    public Node? Previous { get; set; }

    public bool IsUp(Node? box) => box is not null && MessageBox == box;
}
