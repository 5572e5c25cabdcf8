/*
 * Pulses an image's opacity while isCurrent is set: Update eases alpha toward one bound and turns
 * round near it, and Apply writes it into the image's colour.
 */
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.LevelMap;

/// <summary>The mark of the current level on its button: a glow that pulses between two opacities.</summary>
public sealed class ButtonCurrent : Behaviour
{
    public Image? imageCurrent;
    public bool isCurrent;

    /// <summary>Rising toward <see cref="maxAlpha"/> (else falling toward <see cref="minAlpha"/>).</summary>
    public bool flag = true;

    public float alpha;
    public float velocity;
    public float smoothTime = 1f;
    public float maxAlpha = 0.5f;
    public float minAlpha;

    protected override void Awake() => imageCurrent ??= Node.Find("ImageCurrent")?.GetComponent<Image>();

    public void SetCurrent()
    {
        isCurrent = true;
        // Alpha is left as it is, so a repeated call rises from the present opacity without a
        // jump.
        flag = true;
    }

    public void ClearCurrent()
    {
        isCurrent = false;
        alpha = 0;
        velocity = 0;
        // Update returns early once isCurrent is false, so the zero must be written to the image
        // here.
        Apply();
    }

    protected override void Update()
    {
        if (!isCurrent)
        {
            return;
        }

        float target = flag ? maxAlpha : minAlpha;
        alpha = SmoothDamp.Step(alpha, target, ref velocity, smoothTime, Time.DeltaTime);
        // Easing slows near its target, so the turn comes a little early: with the defaults, above
        // 0.49 and below 0.01.
        if (MathF.Abs(alpha - target) < 0.01f)
        {
            flag = !flag;
        }

        Apply();
    }

    private void Apply()
    {
        if (imageCurrent is not null)
        {
            imageCurrent.Color = imageCurrent.Color.WithAlpha(alpha);
        }
    }
}
