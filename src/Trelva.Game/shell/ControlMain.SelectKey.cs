using Trelva.Engine.Input;

namespace Trelva.Game.Shell;

/// <summary>
/// Space or Enter away from the board: "Got it" on the second guide, Next on the level-complete screen, and the level
/// button on the start screen, so a game can be played from launch without a mouse.
/// </summary>
public partial class ControlMain
{
    private void CheckSelectKey()
    {
        if (!Input.KeysPressed.Contains(GameKey.Select) || TryAcknowledgeGuide2())
        {
            return;
        }

        if (IsBackHeld || IsInvoking(nameof(DisplayCanvasGame)))
        {
            return;
        }

        if (IsNextInFront)
        {
            TryPressNext();
        }
        else if (isCanvasMainNow && !isCanvasLevel && Front.MessageBox is null)
        {
            canvasMain.buttonLevel?.Click();
        }
    }
}
