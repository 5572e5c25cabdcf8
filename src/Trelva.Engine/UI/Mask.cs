namespace Trelva.Engine.UI;

/// <summary>Clips everything below the node to its rectangle (its screen bounds), for drawing and for touches.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the node's own graphic is drawn (the clip applies either way).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
