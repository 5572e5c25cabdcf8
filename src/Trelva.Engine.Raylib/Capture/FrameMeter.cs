using System.Diagnostics;

namespace Trelva.Engine.Raylib.Capture;

/// <summary>Frames per second and CPU time per frame over a run, for the <c>--measure</c> report.</summary>
public sealed class FrameMeter
{
    private readonly Stopwatch wall = new();
    private TimeSpan cpuAtStart;
    private TimeSpan mainCpuAtStart;
    private long framesAtStart;
    private long frames;

    public long Frames => frames - framesAtStart;

    public void Start()
    {
        framesAtStart = frames;
        cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        mainCpuAtStart = MainThreadCpu();
        wall.Restart();
    }

    public void CountFrame() => frames++;

    public FrameReport Report()
    {
        double seconds = wall.Elapsed.TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds;
        double mainCpu = (MainThreadCpu() - mainCpuAtStart).TotalMilliseconds;
        long counted = Frames;
        return new FrameReport(
            counted,
            seconds,
            seconds > 0 ? counted / seconds : 0,
            counted > 0 ? cpu / counted : 0,
            counted > 0 ? mainCpu / counted : 0);
    }

    /// <summary>CPU time of the thread that runs the frame loop (on Linux its id is the process id).</summary>
    private static TimeSpan MainThreadCpu()
    {
        using Process process = Process.GetCurrentProcess();
        foreach (ProcessThread thread in process.Threads)
        {
            if (thread.Id == Environment.ProcessId)
            {
                return thread.TotalProcessorTime;
            }
        }

        return TimeSpan.Zero;
    }
}
