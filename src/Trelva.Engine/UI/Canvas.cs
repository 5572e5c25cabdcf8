namespace Trelva.Engine.UI;

/// <summary>
/// A screen: its node and everything below it draw as one layer. Layers draw by <see cref="SortingOrder"/>,
/// higher on top (equal orders in creation order); a negative order is neither drawn nor touched. Nodes under no
/// canvas are not drawn. A canvas below another canvas draws in its own layer, with the opacity of the groups above, and not at all
/// while a canvas above it has a negative order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }

    /// <summary>When the host first saw this canvas: breaks ties of equal orders.</summary>
    internal long CreationIndex { get; set; }

    protected internal override void Awake() => Host.Ui.Register(this);

    protected internal override void OnDestroy() => Host.Ui.Unregister(this);
}
