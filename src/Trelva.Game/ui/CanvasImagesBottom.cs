using System.Numerics;
using Trelva.Engine;

namespace Trelva.Game.UI;

/// <summary>The bottom bar of the game screen: fades with the panel and grows or shrinks around a bottom banner.</summary>
public sealed class CanvasImagesBottom : Behaviour
{
    public Node? ImageBottom;

    public void Display() => GetComponent<CanvasAlpha>()?.Display();

    public void Disappear() => GetComponent<CanvasAlpha>()?.Disappear();

    /// <summary>Makes the bar taller by 1.65 times the banner height <paramref name="f"/>.</summary>
    public void MoveBottomButton(float f)
    {
        if (ImageBottom is null)
        {
            return;
        }

        float h = ImageBottom.Size.Y;
        SetHeight(h + ((h * 200 / 330 + f) / 0.6060606f - h));
    }

    /// <summary>Makes the bar shorter by the same amount.</summary>
    public void ResetBottomButton(float f)
    {
        if (ImageBottom is null)
        {
            return;
        }

        float h = ImageBottom.Size.Y;
        SetHeight(h - (h + (h * 200 / 330 - f) / -0.6060606f));
    }

    private void SetHeight(float height) => ImageBottom!.Size = new Vector2(ImageBottom.Size.X, height);
}
