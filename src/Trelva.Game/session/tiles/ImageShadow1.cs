/*
 * Places the shadow of one column and fades it in or out. SetDataPosition stores the column index
 * and hands over to ResetHorizontalOffset, which reads that stored index and so can be called
 * alone when only the layout changes. Destroy fades the shadow first and removes its node
 * afterwards.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Session.Tiles;

/// <summary>The soft shadow under one column of the letter block, on the floor line.</summary>
public partial class ImageShadow1 : Behaviour
{
    public const float disableTime = 0.2f;

    public int dataPosition;
    public Image? image;

    protected override void Awake() => image ??= Node.GetComponent<Image>();

    public void SetDataPosition(int i, int width, float quadSize, float shadowY, float horizontalOffset)
    {
        dataPosition = i;
        ResetHorizontalOffset(width, quadSize, shadowY, horizontalOffset);
    }

    public void ResetHorizontalOffset(int width, float quadSize, float shadowY, float horizontalOffset)
    {
        // Distance from column 0 to the block's centre. The integer division gives 2 quads for
        // width 5; width 4 gives 2 - 0.5 = 1.5 quads, so its columns run from -1.5 to 1.5.
        float c = width / 2 * quadSize - (width % 2 == 0 ? quadSize / 2 : 0);
        Node.AnchoredPosition3D = new Vector3(dataPosition * quadSize - c + horizontalOffset, shadowY, 0);
        Node.SizeDelta = new Vector2(quadSize, Node.SizeDelta.Y);
        Node.SetAsFirstSibling();
    }

    public void FadeIn()
    {
        if (image is not null)
        {
            // The alpha on entry is the fade's goal, so it is read before being set to 0.
            float alpha = image.Color.A;
            image.Color = image.Color.WithAlpha(0);
            image.DoFade(alpha, disableTime);
        }
    }

    /// <summary>Fades out and is removed 0.2 s later.</summary>
    public void Destroy()
    {
        image?.DoFade(0, disableTime);
        Invoke(DestroyNow, disableTime);
    }

    public void DestroyNow() => Node.Destroy();
}
