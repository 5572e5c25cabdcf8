using Trelva.Engine;
using Trelva.Engine.UI;

namespace Trelva.Game.UI;

/// <summary>Fades its view's group toward a target, then stops and reports the end of a show or a hide.</summary>
public sealed class UIAlphaNew : Behaviour
{
    public float fadeTime = 0.1f;
    public UIEvent onShowComplete = new();
    public UIEvent onHideComplete = new();
    public CanvasGroup? group;
    public float targetAlpha;
    public float velocity;
    public bool isStart;

    protected override void Awake()
    {
        // A view laid out without a group gets one, so the fade always has something to work on.
        group = GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        targetAlpha = group.Alpha;
    }

    protected override void Update()
    {
        if (!isStart || group is null)
        {
            return;
        }

        if (FadeStep.Group(group, targetAlpha, ref velocity, fadeTime, Time.DeltaTime))
        {
            isStart = false;
            if (targetAlpha == 1)
            {
                onShowComplete.Invoke();
            }

            if (targetAlpha == 0)
            {
                onHideComplete.Invoke();
            }
        }
    }

    public void Show() => SetTargetAlpha(1, true, true);

    public void Hide() => SetTargetAlpha(0, false, false);

    /// <summary>Sets the opacity at once, with the input switches; no animation.</summary>
    public void SetAlpha(float a, bool raycast, bool interact)
    {
        if (group is null)
        {
            return;
        }

        group.Alpha = a;
        targetAlpha = a;
        group.BlocksRaycasts = raycast;
        group.Interactable = interact;
    }

    public void SetTargetAlpha(float a, bool raycast, bool interact)
    {
        targetAlpha = a;
        if (group is not null)
        {
            group.BlocksRaycasts = raycast;
            group.Interactable = interact;
        }

        isStart = true;
    }
}
