using Trelva.Engine.Raylib.Capture;

namespace Trelva.Engine.Raylib.Tests;

public sealed class FrameTimesTests
{
    private static FrameTimes Frames(int count, double steadyAfterSeconds)
    {
        var times = new FrameTimes { SteadyAfterSeconds = steadyAfterSeconds };
        for (int i = 0; i < count; i++)
        {
            times.WorkStarted();
            times.WorkDone();
        }

        return times;
    }

    [Theory]
    [InlineData(0, 0, 10)] // every frame counts
    [InlineData(0, 4, 6)] // the first frames skipped
    [InlineData(3600, 0, 0)] // the window has not been open that long: no frame is steady yet
    public void The_figures_count_the_steady_frames_only(double steadyAfterSeconds, int skip, int counted)
    {
        FrameTimes times = Frames(10, steadyAfterSeconds);
        Assert.Equal(10, times.Count);
        Assert.Equal(counted, times.SteadyCount(skip));
    }
}
