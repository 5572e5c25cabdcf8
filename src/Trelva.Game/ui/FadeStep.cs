using Trelva.Engine.Backend;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.UI;

/// <summary>The one frame of fading that the fade components share.</summary>
public static class FadeStep
{
    /// <summary>The colour with its alpha moved one smooth-damp step toward the target (r, g, b kept).</summary>
    public static ColorF Color(ColorF color, float targetAlpha, ref float velocity, float smoothTime, float dt) =>
        color.WithAlpha(SmoothDamp.Step(color.A, targetAlpha, ref velocity, smoothTime, dt));

    /// <summary>
    /// Moves the group's opacity one step toward the target; once within 0.01 it is set exactly to the target and
    /// true is returned (the fade is over).
    /// </summary>
    public static bool Group(CanvasGroup group, float targetAlpha, ref float velocity, float smoothTime, float dt)
    {
        group.Alpha = SmoothDamp.Step(group.Alpha, targetAlpha, ref velocity, smoothTime, dt);
        if (MathF.Abs(group.Alpha - targetAlpha) < 0.01f)
        {
            group.Alpha = targetAlpha;
            return true;
        }

        return false;
    }
}
