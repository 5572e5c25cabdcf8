using System.Diagnostics;

namespace Trelva.Engine.Raylib.Capture;

/// <summary>Frames per second and CPU time per frame over a run, for the <c>--measure</c> report.</summary>
public sealed class FrameMeter
{
    private readonly Stopwatch wall = new();
    private TimeSpan cpuAtStart;
    private long framesAtStart;
    private long frames;

    public long Frames => frames - framesAtStart;

    public void Start()
    {
        framesAtStart = frames;
        cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        wall.Restart();
    }

    public void CountFrame() => frames++;

    public FrameReport Report()
    {
        double seconds = wall.Elapsed.TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        long counted = Frames;
        return new FrameReport(
            counted,
            seconds,
            seconds > 0 ? counted / seconds : 0,
            counted > 0 ? cpu / counted : 0);
    }
}
