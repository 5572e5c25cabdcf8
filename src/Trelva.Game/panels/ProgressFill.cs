using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Panels;

/// <summary>The fraction shown by the bonus progress fills, and their one smooth-damp step toward it.</summary>
public static class ProgressFill
{
    /// <summary>i of j as a fraction (j is never 0: the need starts at 5 and only grows).</summary>
    public static float Fraction(int i, int j) => (float)i / j;

    public static void Step(Image? image, float target, ref float velocity, float smoothTime, float dt)
    {
        if (image is not null)
        {
            image.FillAmount = SmoothDamp.Step(image.FillAmount, target, ref velocity, smoothTime, dt);
        }
    }

    public static void SetNow(Image? image, float amount)
    {
        if (image is not null)
        {
            image.FillAmount = amount;
        }
    }
}
