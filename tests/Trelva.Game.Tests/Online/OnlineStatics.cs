
namespace Trelva.Game.Tests.Online;

/// <summary>
/// Tests of the process-wide configuration, counters and start-up state run one at a time; each puts the
/// built-in values back before and after.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OnlineStatics
{
    public const string Name = "online statics";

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
