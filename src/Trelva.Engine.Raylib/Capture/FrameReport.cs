using System.Globalization;

namespace Trelva.Engine.Raylib.Capture;

/// <summary>What a measured run gives: frames, seconds, frames per second, process CPU milliseconds per frame.</summary>
public readonly record struct FrameReport(long Frames, double Seconds, double FramesPerSecond, double CpuMillisecondsPerFrame)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames {Frames} in {Seconds:F2} s: {FramesPerSecond:F1} fps, {CpuMillisecondsPerFrame:F2} ms CPU per frame (all threads of the process)");
}
