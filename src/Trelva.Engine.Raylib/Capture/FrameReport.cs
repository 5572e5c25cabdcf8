using System.Globalization;

namespace Trelva.Engine.Raylib.Capture;

/// <summary>
/// What a measured run gives: frames, seconds, frames per second, and CPU milliseconds per frame of the
/// whole process (software GL rasterises on threads of its own) and of the frame loop's thread alone.
/// </summary>
public readonly record struct FrameReport(
    long Frames,
    double Seconds,
    double FramesPerSecond,
    double CpuMillisecondsPerFrame,
    double MainThreadCpuMillisecondsPerFrame)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames {Frames} in {Seconds:F2} s: {FramesPerSecond:F1} fps, {CpuMillisecondsPerFrame:F2} ms CPU per frame in all threads, {MainThreadCpuMillisecondsPerFrame:F2} ms in the frame loop's thread");
}
