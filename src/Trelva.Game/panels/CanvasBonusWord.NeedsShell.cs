using Trelva.Engine;

namespace Trelva.Game.Panels;

/// <summary>What the main controller calls on the bonus-words panel.</summary>
public partial class CanvasBonusWord : Behaviour
{
    public void Hide() => Shell.CanvasFade.FadeOut(Node);

    public void MoveBottomButton(float f)
    {
    }

    public void ResetBottomButton(float f)
    {
    }
}
