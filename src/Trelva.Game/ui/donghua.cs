using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Game.UI;

/// <summary>
/// A looping decorative animation chosen by <see cref="Type"/>: 0 spin, 1 blink (image opacity), 2 breathe
/// (scale y), 3 pulse (a scale sequence). Made once when the view first becomes active, paused while it is
/// inactive and restarted from its beginning when it is active again, so a view never runs two of them.
/// </summary>
#pragma warning disable CS8981 // the component keeps its established lower-case name
public sealed class donghua : Behaviour
#pragma warning restore CS8981
{
    public Tween? tween;
    public int Type;
    public int zerotype = 1;

    protected override void OnEnable()
    {
        if (tween is { IsActive: true })
        {
            tween.Restart();
            return;
        }

        tween = Make();
    }

    protected override void OnDisable() => tween?.Pause();

    public void Pause() => tween?.Pause();

    public void Restart() => tween?.Restart();

    /// <summary>One squash of the height: 1.05, 0.95, then 1, a tenth of a second each.</summary>
    public void suDongh()
    {
        Host.Tweens.Sequence(Node)
            .Append(Node.DoScaleY(1.05f, 0.1f).SetEase(Ease.Linear))
            .Append(Node.DoScaleY(0.95f, 0.1f).SetEase(Ease.Linear))
            .Append(Node.DoScaleY(1f, 0.1f).SetEase(Ease.Linear));
    }

    private Tween? Make()
    {
        switch (Type)
        {
            case 0:
                return Node.DoRotate(zerotype * 360f, 10).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetAutoKill(false);
            case 1:
                return GetComponent<Image>() is { } image
                    ? image.DoFade(0, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false)
                    : null;
            case 2:
                Node.LocalScale = new Vector3(1, 0.99f, 0);
                return Node.DoScaleY(1.01f, 1.6f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false);
            case 3:
                return Host.Tweens.Sequence(Node)
                    .Append(Node.DoScale(1.05f, 0.3f).SetEase(Ease.Linear))
                    .Append(Node.DoScale(0.95f, 0.3f).SetEase(Ease.Linear))
                    .Append(Node.DoScale(1f, 0.3f).SetEase(Ease.Linear))
                    .SetLoops(-1, LoopType.Restart)
                    .SetAutoKill(false);
            default:
                return null;
        }
    }
}
