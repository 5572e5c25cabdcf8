/*
 * Builds a timeline of child tweens and callbacks, then plays it by seeking. The building methods
 * record start times in seconds and grow Duration, while Adopt pauses each child. ApplyLoop turns
 * a loop's fraction into a local time, moves the children already started with Goto and fires the
 * callbacks passed since the last call. lastLoop and lastPosition carry that progress between
 * calls until Rewound clears it.
 */
namespace Trelva.Engine.Motion;

/// <summary>
/// Tweens laid on one timeline: <see cref="Append"/> after what is there, <see cref="Join"/> with the last one,
/// intervals and callbacks. The sequence owns its tweens; loop and pause it as one tween.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> items = new();
    private readonly List<(float Time, Action Action)> callbacks = new();
    private float lastStart;
    /// <summary>
    /// Starts below zero because the lower bound in FireCallbacks is exclusive, so a callback at
    /// time 0 still fires.
    /// </summary>
    private float lastPosition = -1;
    private int lastLoop;

    public Sequence()
        : base(0)
    {
        SetEase(Ease.Linear);
    }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastStart = Duration;
        items.Add((lastStart, tween));
        // The delay is part of the slot: at Duration 2, a tween with delay 0.5 and length 1 leaves
        // Duration at 3.5.
        Duration += tween.Delay + tween.TotalDuration;
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        // Only Append moves lastStart, so intervals or inserts in between do not shift a joined
        // tween.
        items.Add((lastStart, tween));
        Duration = MathF.Max(Duration, lastStart + tween.Delay + tween.TotalDuration);
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        Adopt(tween);
        items.Add((time, tween));
        Duration = MathF.Max(Duration, time + tween.Delay + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action)
    {
        callbacks.Add((Duration, action));
        return this;
    }

    private void Adopt(Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("an endless tween cannot be part of a sequence", nameof(tween));
        }

        tween.InSequence = true;
        tween.Pause();
        Target ??= tween.Target;
    }

    protected override void Startup()
    {
    }

    protected override void ApplyLoop(int loop, float fraction, float at)
    {
        float local = fraction * Duration;
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            // With Duration 2, fraction 0.25 of loop 1 gives 0.5, mirrored to 1.5.
            local = Duration - local;
        }

        if (loop != lastLoop)
        {
            // A new loop: the callbacks left in the previous loop, then the ones from its start.
            FireCallbacks(lastPosition, Duration + 1);
            lastLoop = loop;
            lastPosition = -1;
        }

        foreach ((float start, Tween tween) in items)
        {
            if (local >= start)
            {
                tween.Goto(local - start - tween.Delay);
            }
        }

        FireCallbacks(lastPosition, local);
        lastPosition = local;
    }

    protected override void Rewound()
    {
        lastLoop = 0;
        lastPosition = -1;
        // Backwards, so that among tweens starting at 0 the first added is applied last.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Start <= 0)
            {
                items[i].Tween.Goto(0);
            }
        }
    }

    private void FireCallbacks(float from, float to)
    {
        foreach ((float time, Action action) in callbacks)
        {
            if (time > from && time <= to)
            {
                // A failing callback is logged and the remaining ones still run.
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    Logging.Log.Error($"sequence callback {action.Method.Name} failed", e);
                }
            }
        }
    }
}
