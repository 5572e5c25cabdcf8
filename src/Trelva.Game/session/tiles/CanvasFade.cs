/*
 * Starts a fade and switches input on or off at once, without waiting for the fade to end. Both
 * methods tag their tween with the group's node, so that a later call can kill a fade still
 * running before starting its own.
 */
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Session.Tiles;

/// <summary>Fading a whole canvas in and out through its opacity group.</summary>
public static class CanvasFade
{
    public static void Display(Behaviour owner, CanvasGroup? group, float seconds)
    {
        owner.Node.SetActive(true);
        if (group is null)
        {
            return;
        }

        owner.Host.Tweens.Kill(group.Node);
        group.BlocksRaycasts = true;
        group.Interactable = true;
        group.DoFade(1, seconds).SetTarget(group.Node);
    }

    public static void Disappear(Behaviour owner, CanvasGroup? group, float seconds)
    {
        if (group is null)
        {
            return;
        }

        owner.Host.Tweens.Kill(group.Node);
        group.BlocksRaycasts = false;
        group.Interactable = false;
        group.DoFade(0, seconds).SetTarget(group.Node);
    }
}
