/*
 * Sizes, scales and places the floor for a given row length, and removes its own node when that
 * length is 0.
 */
using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.Session.Tiles;

/// <summary>The floor under the letter block: as wide as the block's bottom row.</summary>
public partial class ImageShadow2 : Behaviour
{
    public int length;

    public void SetLength(int l, int offset, float quadSize, float shadowY, float scale, float horizontalOffset)
    {
        length = l;
        if (l == 0)
        {
            Node.Destroy();
            return;
        }

        // Each unit of offset shifts the floor half a quad to the left: offset 2 with quads of 100
        // gives -100.
        Node.AnchoredPosition3D = new Vector3(quadSize * -0.5f * offset + horizontalOffset, shadowY, 0);
        Node.SizeDelta = new Vector2(130 * l, 50);
        Node.LocalScale = new Vector3(scale, scale, 1);
        Node.SetAsLastSibling();
    }
}
