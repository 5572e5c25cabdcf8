using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.Content;

/// <summary>The loading bar: a fill that is animated toward targets and fires <see cref="onComplete"/> when full.</summary>
public sealed class LoadingProgress : Behaviour
{
    public Image? progress;

    public UIEvent onComplete = new();

    private Tween? fill;

    /// <summary>Animates the fill to <paramref name="f"/> in 0.5 s.</summary>
    public void SetTarget(float f) => FillTo(f, 0.5f);

    /// <summary>Animates the fill to <paramref name="f"/> in 0.25 s, then fires <see cref="onComplete"/>.</summary>
    public void SetComplete(float f) => Then(FillTo(f, 0.25f), onComplete.Invoke);

    /// <summary>From <paramref name="current"/> to full: through a random point up to 0.9 unless already there.</summary>
    public void SetRandomProgress(float current)
    {
        if (current >= 0.9f)
        {
            SetComplete(1);
            return;
        }

        float r = current + (float)Random.Shared.NextDouble() * (0.9f - current);
        Then(FillTo(r, 0.5f), () => Then(FillTo(0.9f, 0.5f), () => SetComplete(1)));
    }

    // One fill animation at a time: a new target takes over from wherever the bar stands.
    private Tween? FillTo(float f, float seconds)
    {
        if (progress is null)
        {
            return null;
        }

        fill?.Kill();
        fill = progress.DoFillAmount(f, seconds);
        return fill;
    }

    // Without a bar to animate the next step follows at once.
    private static void Then(Tween? tween, Action next)
    {
        if (tween is null)
        {
            next();
        }
        else
        {
            tween.OnComplete(next);
        }
    }
}
