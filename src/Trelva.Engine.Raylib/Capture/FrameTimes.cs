using System.Diagnostics;
using System.Globalization;

namespace Trelva.Engine.Raylib.Capture;

/// <summary>
/// How long the frame loop worked on each frame (input, updates, the draw list and handing it to the GPU, but not
/// the wait that keeps the frame rate), and when the first frame reached the screen. Kept in a fixed buffer so that
/// measuring allocates nothing per frame.
/// </summary>
public sealed class FrameTimes
{
    private const int Capacity = 1 << 17; // over half an hour at 60 fps; older frames are overwritten

    private readonly double[] samples = new double[Capacity];
    private long count;
    private readonly long created = Stopwatch.GetTimestamp();
    private long workStart = Stopwatch.GetTimestamp();
    private long steadyFrom = -1;

    /// <summary>
    /// Seconds after the window opened from which the frames count as steady play (the loading and the title left
    /// out); the summary's figures start there, or after its skipped frames, whichever is later.
    /// </summary>
    public double SteadyAfterSeconds { get; set; }

    /// <summary>Milliseconds from the process's start to the end of its first presented frame; 0 before it.</summary>
    public double FirstFrameMilliseconds { get; private set; }

    public long Count => count;

    /// <summary>Call when the frame's work begins, before its input is read.</summary>
    public void WorkStarted() => workStart = Stopwatch.GetTimestamp();

    /// <summary>Call when the frame's work is done, just before the wait for the next frame begins.</summary>
    public void WorkDone()
    {
        if (steadyFrom < 0 && Stopwatch.GetElapsedTime(created).TotalSeconds >= SteadyAfterSeconds)
        {
            steadyFrom = count;
        }

        samples[count % Capacity] = Stopwatch.GetElapsedTime(workStart).TotalMilliseconds;
        count++;
    }

    /// <summary>Call when the frame is on screen.</summary>
    public void FrameShown()
    {
        if (FirstFrameMilliseconds == 0)
        {
            FirstFrameMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
    }

    /// <summary>The work time below which <paramref name="fraction"/> of the frames fall (0..1), skipping the first frames.</summary>
    public double Percentile(double fraction, int skip = 0)
    {
        double[] sorted = Steady(skip);
        if (sorted.Length == 0)
        {
            return 0;
        }

        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The frames the figures are taken over: the steady ones after the skipped first frames.</summary>
    public int SteadyCount(int skip) => Steady(skip).Length;

    /// <summary>One line of figures for a report file: first frame, frames, loop p50, p99 and maximum in milliseconds.</summary>
    public string Summary(int skip) => string.Create(
        CultureInfo.InvariantCulture,
        $"first_frame_ms={FirstFrameMilliseconds:F1} frames={count} loop_p50_ms={Percentile(0.5, skip):F3} loop_p99_ms={Percentile(0.99, skip):F3} loop_max_ms={Percentile(1, skip):F3}");

    private double[] Steady(int skip)
    {
        long kept = Math.Min(count, Capacity);
        long first = count - kept;
        long start = Math.Max(first, Math.Max(skip, steadyFrom < 0 ? count : steadyFrom));
        var result = new double[Math.Max(0, count - start)];
        for (long i = start; i < count; i++)
        {
            result[i - start] = samples[i % Capacity];
        }

        return result;
    }
}
