using System.Runtime.InteropServices;

namespace Trelva.Engine.Diagnostics;

/// <summary>
/// The processor time the calling thread has used, where the system tells it (Linux): a frame that took long on the
/// wall clock but little of it here was waiting for a core, not working.
/// </summary>
public static class ThreadClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    private static readonly bool Available = OperatingSystem.IsLinux() && Probe();

    /// <summary>Milliseconds of processor time of this thread, or null where the system does not tell.</summary>
    public static double? Milliseconds()
    {
        if (!Available || clock_gettime(ThreadCpuTime, out TimeSpec t) != 0)
        {
            return null;
        }

        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    private static bool Probe()
    {
        try
        {
            return clock_gettime(ThreadCpuTime, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
