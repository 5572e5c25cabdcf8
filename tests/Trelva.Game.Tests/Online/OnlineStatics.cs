
namespace Trelva.Game.Tests.Online;

/// <summary>
/// The tests of the configuration, counters and start-up state give their run a fresh process's state (each run
/// has its own, so they run beside the others) and put it back after.
/// </summary>
public static class OnlineStatics
{
    /// <summary>A fresh process's state for this test, and ad stand-ins on a clock of their own that nothing moves.</summary>
    public static void Reset()
    {
        Trelva.Game.Shell.ProcessState.Isolate();
        ads?.Dispose();
        ads = Ads.AdTestServices.Install();
    }

    [ThreadStatic]
    private static Ads.AdTestServices? ads;
}
