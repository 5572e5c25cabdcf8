/*
 * Fades the word-list panel in and out for the main controller. The three ways to display it run
 * the same fade, without reading level or tips; the text, guide and bottom-button calls do nothing
 * here, and the Next button reports as not pressable.
 */
using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>What the main controller calls on the word-list / level-complete panel.</summary>
public partial class CanvasGameText : Behaviour
{
    public void SetText(int level, string tips)
    {
    }

    public void Display(int level, string tips) => Shell.CanvasFade.FadeIn(Node);

    public void Display() => Shell.CanvasFade.FadeIn(Node);

    public void DisplayWithoutTextLevel() => Shell.CanvasFade.FadeIn(Node);

    public void Disappear() => Shell.CanvasFade.FadeOut(Node);

    public void Guide()
    {
    }

    public void ClearGuide()
    {
    }

    public void MoveBottomButton(float f)
    {
    }

    public void ResetBottomButton(float f)
    {
    }

    public bool GetButtonNextInteractable() => false;

    public void PressButtonNext()
    {
    }
}
