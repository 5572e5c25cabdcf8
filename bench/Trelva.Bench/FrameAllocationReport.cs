using System.Globalization;

namespace Trelva.Bench;

/// <summary>
/// <c>frame-allocations [FRAMES] [SCREEN...]</c>: the bytes the frame loop's thread allocates per frame on each steady
/// screen, counted by the runtime over that many frames after a warm-up (quicker than the benchmark, and exact).
/// </summary>
public static class FrameAllocationReport
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 600;
        string[] screens = args.Length > 1 ? args[1..] : SteadyScreens.Names;
        int allocating = 0;
        foreach (string screen in screens)
        {
            using GameScreenStage stage = SteadyScreens.Open(screen);
            stage.Host.Step(120);
            long before = GC.GetAllocatedBytesForCurrentThread();
            stage.Host.Step(frames);
            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
            allocating += perFrame > 0 ? 1 : 0;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{screen,-12} {perFrame,10:F1} B per frame  ({stage.Host.LastFrame.Count} draw commands)"));
        }

        Console.WriteLine($"frame allocations: {allocating} of {screens.Length} steady screens allocate");
        return 0;
    }
}
