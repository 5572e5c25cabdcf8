namespace Trelva.Game.Ads;

/// <summary>
/// One load of one ad kind at a time, and one answer per load: a network that answers twice must not start two
/// retries (which would double at every failure).
/// </summary>
public sealed class LoadGate
{
    private int loading;

    public bool IsLoading => Volatile.Read(ref loading) != 0;

    /// <summary>True when no load was running and this one may start.</summary>
    public bool Begin() => Interlocked.CompareExchange(ref loading, 1, 0) == 0;

    /// <summary>True for the first answer of the running load only.</summary>
    public bool End() => Interlocked.Exchange(ref loading, 0) != 0;
}
