using System.Numerics;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Motion;

/// <summary>Runs a host's tweens once per frame; makes value tweens and sequences.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> tweens = new();

    /// <summary>The ease a new tween gets unless it sets its own.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens being run (playing, paused or kept after completion).</summary>
    public int Count => tweens.Count;

    /// <summary>A tween of any value through a getter and a setter.</summary>
    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration, Node? target = null) =>
        Add(new ValueTween<float>(getter, setter, end, duration, LerpFloat), target);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, Node? target = null) =>
        Add(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp), target);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, Node? target = null) =>
        Add(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp), target);

    public ValueTween<ColorF> To(Func<ColorF> getter, Action<ColorF> setter, ColorF end, float duration, Node? target = null) =>
        Add(new ValueTween<ColorF>(getter, setter, end, duration, LerpColor), target);

    public Sequence Sequence(Node? target = null) => Add(new Sequence(), target);

    /// <summary>Kills every tween whose target is the node; returns how many.</summary>
    public int Kill(Node target)
    {
        int killed = 0;
        foreach (Tween t in tweens)
        {
            if (t.IsActive && t.Target == target)
            {
                t.Kill();
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Active tweens whose target is the node (sequences count once, not their parts).</summary>
    public int CountOf(Node target)
    {
        int n = 0;
        foreach (Tween t in tweens)
        {
            if (t.IsActive && !t.InSequence && t.Target == target)
            {
                n++;
            }
        }

        return n;
    }

    private T Add<T>(T tween, Node? target) where T : Tween
    {
        if (tween is not Motion.Sequence)
        {
            tween.SetEase(DefaultEase);
        }

        tween.Target = target;
        tween.Manager = this;
        tweens.Add(tween);
        return tween;
    }

    internal void Update(float dt)
    {
        int count = tweens.Count;
        bool drop = false;
        for (int i = 0; i < count; i++)
        {
            Tween t = tweens[i];
            if (t.InSequence || t.Target is { IsDestroyed: true })
            {
                if (!t.InSequence)
                {
                    t.Kill();
                }

                drop = true;
                continue;
            }

            if (!t.Advance(dt))
            {
                t.Kill();
                drop = true;
            }
        }

        if (drop)
        {
            tweens.RemoveAll(ShouldDrop);
        }
    }

    private static bool ShouldDrop(Tween t) => !t.IsActive || t.InSequence;

    private static float LerpFloat(float a, float b, float t) => a + (b - a) * t;

    private static ColorF LerpColor(ColorF a, ColorF b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
