/*
 * Fades a panel through its CanvasGroup: Display and Disappear set the target and raise flag, then
 * Update moves the opacity one step a frame until FadeStep.Group reports arrival and flag drops.
 */
using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.UI;

/// <summary>Fades a whole panel in or out through its group; every panel with one starts fading out.</summary>
public sealed class CanvasAlpha : Behaviour
{
    public CanvasGroup? group;
    public float targetAlpha;
    public float velocity;
    public float smoothTime = 0.1f;
    public bool flag;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        // Has to follow the group assignment, because Disappear leaves BlocksRaycasts alone while
        // group is null.
        Disappear();
    }

    protected override void Update()
    {
        if (!flag || group is null)
        {
            return;
        }

        if (FadeStep.Group(group, targetAlpha, ref velocity, smoothTime, Time.DeltaTime))
        {
            flag = false;
        }
    }

    public void Display()
    {
        flag = true;
        targetAlpha = 1;
        if (group is not null)
        {
            group.BlocksRaycasts = true;
        }
    }

    public void Disappear()
    {
        flag = true;
        targetAlpha = 0;
        if (group is not null)
        {
            // Switched at the call, not at the end of the fade, so a panel still fading out
            // already lets input through.
            group.BlocksRaycasts = false;
        }
    }
}
