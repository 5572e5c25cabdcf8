/*
 * Maps a tween's linear progress to eased progress, each curve running from 0 to 1 within float
 * rounding. Evaluate picks the formula and leaves OutBounce to Bounce; neither keeps state. Only
 * OutElastic clamps t, so the other curves extrapolate outside 0..1.
 */
namespace Trelva.Engine.Motion;

/// <summary>Evaluates an <see cref="Ease"/> at a fraction 0..1 of a tween.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
            {
                float u = t - 1;
                return u * u * u + 1;
            }

            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 + 4 * (t - 1) * (t - 1) * (t - 1);
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            // Negative until t is about 0.63, so the result backs away before advancing; OutBack
            // mirrors this by overshooting 1.
            case Ease.InBack: return 2.70158f * t * t * t - 1.70158f * t * t;
            case Ease.OutBack:
            {
                float u = t - 1;
                return 1 + 2.70158f * u * u * u + 1.70158f * u * u;
            }

            case Ease.OutElastic:
                // Without the upper guard, the decaying sine would end near 1.0005 instead of 1.
                return t <= 0 ? 0 : t >= 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.OutBounce: return Bounce(t);
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        // Equals d squared, so the first arc reaches 1 at t = 1 / d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }

        if (t < 2 / d)
        {
            // Centres the arc on its low point, 0.75; at 2 / d it gives 0.25 + 0.75 = 1, meeting
            // the next arc.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
