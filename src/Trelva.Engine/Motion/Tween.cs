using Trelva.Engine.Logging;

namespace Trelva.Engine.Motion;

/// <summary>
/// A value animation over game time. Tweens play when made, capture their start value on their first step
/// (after any delay), and are removed when complete unless <see cref="SetAutoKill"/>(false) keeps them for
/// <see cref="Restart"/>. Loops: a count, or -1 for ever; <see cref="LoopType.Yoyo"/> goes back and forth.
/// </summary>
public abstract class Tween
{
    private float position;
    private float delayLeft;
    private bool started;
    private int lastLoop;
    private Action? onComplete;
    private Action? onStepComplete;

    protected Tween(float duration) => Duration = Math.Max(0, duration);

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool AutoKill { get; private set; } = true;

    /// <summary>The node whose destruction ends the tween.</summary>
    public Node? Target { get; internal set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>False once killed (by <see cref="Kill"/>, completion with auto-kill, or its target's destruction).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Loops completed so far.</summary>
    public int CompletedLoops => Duration <= 0 ? (IsComplete ? Loops : 0) : Math.Min((int)(position / Duration), Loops < 0 ? int.MaxValue : Loops);

    /// <summary>Seconds played since the start (after the delay).</summary>
    public float Elapsed => position;

    /// <summary>Loops times duration; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal TweenManager? Manager { get; set; }

    internal bool InSequence { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops < 0 ? -1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        delayLeft = Delay;
        return this;
    }

    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween SetTarget(Node? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called once when the last loop ends.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action action)
    {
        onStepComplete += action;
        return this;
    }

    public void Play()
    {
        if (IsActive && !IsComplete)
        {
            IsPlaying = true;
        }
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Back to the start values (at once, when it has started) and playing from the beginning.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }

        position = 0;
        lastLoop = 0;
        delayLeft = Delay;
        IsComplete = false;
        IsPlaying = true;
        if (started)
        {
            ApplyAt(0);
        }

        Rewound();
    }

    /// <summary>Jumps to the end values and completes.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Loops < 0)
        {
            return;
        }

        EnsureStarted();
        position = TotalDuration;
        ApplyAt(position);
        Finish();
    }

    /// <summary>Stops the tween where it is (or at its end values when <paramref name="complete"/>) and forgets it.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        IsActive = false;
        IsPlaying = false;
    }

    /// <summary>Advances by a frame step; false when the tween should be dropped.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (!IsPlaying || IsComplete)
        {
            return true;
        }

        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0)
            {
                return true;
            }

            dt = -delayLeft;
            delayLeft = 0;
        }

        EnsureStarted();
        position += dt;
        if (Duration <= 0 || (Loops >= 0 && position >= TotalDuration))
        {
            position = Duration <= 0 ? 0 : TotalDuration;
            ApplyAt(Duration <= 0 ? 0 : position);
            FireStepCompletes(Loops < 0 ? 1 : Loops);
            Finish();
            return !AutoKill;
        }

        ApplyAt(position);
        FireStepCompletes((int)(position / Duration));
        return true;
    }

    /// <summary>Shows the state at a position of the whole tween (used by sequences).</summary>
    internal void Goto(float at)
    {
        EnsureStarted();
        ApplyAt(Math.Clamp(at, 0, TotalDuration));
    }

    internal void EnsureStarted()
    {
        if (!started)
        {
            started = true;
            Startup();
        }
    }

    private void ApplyAt(float at)
    {
        if (Duration <= 0)
        {
            ApplyLoop(0, 1, at);
            return;
        }

        int loop = (int)(at / Duration);
        float t = at - loop * Duration;
        if (Loops >= 0 && loop >= Loops)
        {
            loop = Loops - 1;
            t = Duration;
        }

        ApplyLoop(loop, t / Duration, at);
    }

    private void FireStepCompletes(int loopsDone)
    {
        while (lastLoop < loopsDone)
        {
            lastLoop++;
            Fire(onStepComplete);
        }
    }

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        Fire(onComplete);
    }

    private void Fire(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"tween callback {action.Method.Name}{(Target is null ? "" : " on " + Target.Path)} failed", e);
        }
    }

    /// <summary>Captures the start values.</summary>
    protected abstract void Startup();

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="fraction"/> (0..1) of it; <paramref name="at"/> is the position in the whole tween.</summary>
    protected abstract void ApplyLoop(int loop, float fraction, float at);

    /// <summary>Told when the tween restarts, after the start state is shown again.</summary>
    protected virtual void Rewound()
    {
    }
}
