/*
 * Picks one command by the first argument and returns its exit code, passing on only the arguments
 * after that word. The match is exact and case-sensitive, so "Fuzz" is not taken for "fuzz".
 * Anything else, an empty command line included, falls through to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Trelva.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The length is tested first because an empty command line has no args[0]. For "layout a
        // b" the command gets "a" and "b".
        if (args.Length > 0 && args[0] == "layout")
        {
            return LayoutReport.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "digest")
        {
            return LayoutDigest.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "window")
        {
            return WindowFrameReport.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "versus-plain")
        {
            return VersusPlainReport.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "memory-series")
        {
            return MemorySeriesCommand.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "frame-allocations")
        {
            return FrameAllocationReport.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "live-heap")
        {
            return LiveHeapReport.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "game")
        {
            return GameScreenReport.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "soak")
        {
            return Reliability.SoakCommand.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "server-load")
        {
            return ServerLoad.ServerLoadCommand.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "sound")
        {
            return SoundReport.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "fuzz")
        {
            return Reliability.FuzzCommand.Run(args[1..]);
        }

        // The arguments go on whole here, first one included, since none was used up as a command
        // word. The exit code is then 0 whatever the benchmarks report.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
