using Trelva.Engine;
using Trelva.Game.Ads;
using Trelva.Game.Settings;
using Trelva.Game.UI;

namespace Trelva.Game.Shell;

/// <summary>The Back key (Escape): quits from the start and game screens, otherwise closes what is in front.</summary>
public partial class ControlMain
{
    /// <summary>True once Back has asked the app to quit.</summary>
    public bool IsQuitting { get; private set; }

    private void CheckBackKey()
    {
        if (!Input.BackPressed)
        {
            return;
        }

        OnBackKey();
    }

    /// <summary>
    /// Back is ignored during a drag, while a guide or the check-in holds it (<see cref="canEsc"/> clear), while the
    /// rating screen blocks it, while an ad or the consent form is in front, and once the app is quitting.
    /// </summary>
    public bool IsBackHeld => IsOperate() || !canEsc || CanvasRate.Disable_Escape || ControlAds.IsAdInFront || IsQuitting;

    /// <summary>What one press of Back does now.</summary>
    public void OnBackKey()
    {
        // The store's sheet stands over everything: Back answers it with "cancel" and reaches nothing under it.
        if (storeDialog is { IsShown: true } && !IsQuitting)
        {
            storeDialog.Cancel();
            return;
        }

        // The second guide only asks to be acknowledged: Back is its "Got it".
        if (TryAcknowledgeGuide2())
        {
            return;
        }

        if (IsBackHeld)
        {
            return;
        }

        // While the title screen is up the level is on its way in; Back waits for the game screen.
        if (IsInvoking(nameof(DisplayCanvasGame)))
        {
            return;
        }

        if (isCanvasLevel)
        {
            CloseCanvasLevel();
            return;
        }

        if (isCanvasMainNow || (isCanvasGame && !isShowBonusWord))
        {
            OpenNotification();
            QuitApp();
            return;
        }

        if (IsNextInFront)
        {
            if (!TryPressNext())
            {
                return;
            }
        }
        else if (isShowBonusWord && !Front.IsUp(canvasWord.Node))
        {
            canvasBonusWord.Hide();
        }
        else
        {
            CanvasBack();
        }

        controlGame.CancelInvoke();
    }

    private bool TryAcknowledgeGuide2()
    {
        if (controlGame is { isGuideMode2: true } && CanvasFade.IsShown(imageGuideText2) && !IsOperate() && !ControlAds.IsAdInFront)
        {
            HideGuide2();
            return true;
        }

        return false;
    }

    /// <summary>The level-complete screen with its Next button is in front (the word box not open over it).</summary>
    private bool IsNextInFront => isShowNext && !Front.IsUp(canvasWord.Node);

    private bool TryPressNext()
    {
        if (!canvasGameText.GetButtonNextInteractable())
        {
            return false;
        }

        canvasGameText.PressButtonNext();
        return true;
    }

    /// <summary>Ends the app at the start of the next frame, after this frame's work is done.</summary>
    public void QuitApp()
    {
        IsQuitting = true;
        Host.MainThread.Enqueue(Host.Quit);
    }
}
