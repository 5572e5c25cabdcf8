using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Desktop.Showcase;

/// <summary>The showcase's idle motion, started once the scene runs: tiles bob one after another, the ring fills and empties.</summary>
public sealed class ShowcaseMotion : Behaviour
{
    public List<Node> Tiles { get; } = [];

    public Image? Ring { get; set; }

    protected override void Start()
    {
        for (int i = 0; i < Tiles.Count; i++)
        {
            Node tile = Tiles[i];
            tile.DoAnchorPosY(tile.AnchoredPosition.Y + 14, 1.1f).SetDelay(i * 0.12f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        Ring?.DoFillAmount(0.9f, 2.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }
}
