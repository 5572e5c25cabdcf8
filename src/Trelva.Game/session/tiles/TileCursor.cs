using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.Session.Tiles;

/// <summary>
/// The keyboard's cursor over the tiles: a softly pulsing ring on the cell the arrow keys have reached. It shows once
/// a key moves it and hides again when the mouse takes over or the level ends.
/// </summary>
public sealed class TileCursor : Behaviour
{
    private const float PulseSpeed = 5f;

    public Image? ring;
    public Image? rim;

    /// <summary>Where the ring stands, in the tile canvas; meaningful while it is shown.</summary>
    public Vector3 Position => Node.AnchoredPosition3D;

    public bool IsShown => Node.ActiveSelf;

    /// <summary>Puts the ring over a cell of the given tile size, brighter while a selection is held.</summary>
    public void ShowAt(Vector3 position, Vector2 tileSize, bool selecting)
    {
        Node.AnchoredPosition3D = position;
        Node.SizeDelta = tileSize;
        Node.SetAsLastSibling();
        float width = MathF.Max(3, tileSize.X * (selecting ? 0.075f : 0.05f));
        if (ring is not null)
        {
            ring.Node.SizeDelta = tileSize * 0.9f;
            ring.RingWidth = width;
        }

        if (rim is not null)
        {
            rim.Node.SizeDelta = tileSize * 0.94f;
            rim.RingWidth = width + tileSize.X * 0.04f;
        }

        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void Update()
    {
        if (ring is not null)
        {
            float pulse = 0.5f + 0.5f * MathF.Sin((float)Time.Time * PulseSpeed);
            ring.Color = ring.Color.WithAlpha(0.7f + 0.3f * pulse);
        }
    }
}
