namespace Trelva.Engine.Timing;

/// <summary>What a routine may yield besides null (one frame) and another routine or enumerator (wait for it).</summary>
public abstract class Wait
{
    /// <summary>Resumes after this many seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);

    /// <summary>Resumes on the next frame (the same as yielding null).</summary>
    public static Wait Frame() => WaitFrame.Instance;

    /// <summary>Resumes on the first frame on which the condition holds (checked every frame).</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition, true);

    /// <summary>Resumes on the first frame on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new WaitUntil(condition, false);

    internal abstract void Begin(double now);

    internal abstract bool IsOver(double now);

    private sealed class WaitSeconds : Wait
    {
        private readonly float seconds;
        private double end;

        public WaitSeconds(float seconds) => this.seconds = seconds;

        internal override void Begin(double now) => end = now + seconds;

        internal override bool IsOver(double now) => now >= end - 1e-9;
    }

    private sealed class WaitFrame : Wait
    {
        public static readonly WaitFrame Instance = new();

        internal override void Begin(double now)
        {
        }

        internal override bool IsOver(double now) => true;
    }

    private sealed class WaitUntil : Wait
    {
        private readonly Func<bool> condition;
        private readonly bool expected;

        public WaitUntil(Func<bool> condition, bool expected)
        {
            this.condition = condition;
            this.expected = expected;
        }

        internal override void Begin(double now)
        {
        }

        internal override bool IsOver(double now) => condition() == expected;
    }
}
