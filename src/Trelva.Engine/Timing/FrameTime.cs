namespace Trelva.Engine.Timing;

/// <summary>The frame clock of a host: read by behaviours, advanced only by the frame loop.</summary>
public sealed class FrameTime
{
    /// <summary>Longest frame step the game sees; a stall (or a debugger break) does not make motion jump.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    /// <summary>Seconds since the previous frame (game time), at most <see cref="MaxDeltaTime"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game time in seconds: the sum of the frame steps; it stands still while the app is paused.</summary>
    public double Time { get; private set; }

    /// <summary>Frames run so far; the first frame is frame 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The backend clock at the start of this frame (keeps running while paused).</summary>
    public double RealTime { get; private set; }

    internal void Begin(double realTime, bool advance)
    {
        double step = realTime - RealTime;
        RealTime = realTime;
        if (!advance)
        {
            DeltaTime = 0;
            return;
        }

        DeltaTime = (float)Math.Clamp(step, 0, MaxDeltaTime);
        Time += DeltaTime;
        FrameCount++;
    }

    /// <summary>Forgets the wall-clock gap of a pause so the first frame after it is not a long one.</summary>
    internal void Rebase(double realTime) => RealTime = realTime;
}
