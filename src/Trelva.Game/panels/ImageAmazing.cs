/*
 * Fades a praise image by easing its canvas group's alpha toward a target. Display and Disappear
 * only set that target; Update moves the alpha each frame and carries velocity between frames, so
 * a reversal mid-fade continues from the current alpha.
 */
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The praise shown for a moment when the board is cleared, in the level's selection colour.</summary>
public partial class ImageAmazing : Behaviour, Session.IShowable
{
    public CanvasGroup? group;
    public float targetAlpha;
    public float velocity;
    public float smoothTime = 0.5f;
    public IPanelHost? controlMain;
    public Image? image;

    protected override void Awake()
    {
        group ??= GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        image ??= GetComponent<Image>();
    }

    protected override void Update()
    {
        if (group is not null)
        {
            group.Alpha = SmoothDamp.Step(group.Alpha, targetAlpha, ref velocity, smoothTime, Time.DeltaTime);
        }
    }

    public void Display()
    {
        // Without an image or a controller the tint is skipped, but the fade still runs.
        if (image is not null && controlMain is not null)
        {
            image.Color = controlMain.blockSelectColorByLevel();
        }

        targetAlpha = 1;
    }

    public void Disappear() => targetAlpha = 0;
}
