namespace Trelva.Platform.Ads;

/// <summary>
/// A full-screen house ad in the window. The game draws it and calls <see cref="Close"/> from its close button; a
/// rewarded one pays only when its video has run to the end (<see cref="Rewarded"/>), and can be closed before.
/// </summary>
public sealed class ShownAd
{
    private readonly TimeProvider clock;
    private readonly DateTimeOffset shownAt;
    private Action? onClose;
    private int closed;
    private volatile bool rewarded;

    internal ShownAd(string network, AdFormat format, int design, double videoSeconds, double closeSeconds, TimeProvider clock, Action onClose)
    {
        Network = network;
        Format = format;
        Design = design;
        VideoSeconds = format == AdFormat.Rewarded ? videoSeconds : 0;
        CloseSeconds = format == AdFormat.Rewarded ? 0 : closeSeconds;
        this.clock = clock;
        this.onClose = onClose;
        shownAt = clock.GetUtcNow();
    }

    public string Network { get; }

    public AdFormat Format { get; }

    /// <summary>Which of the house designs this ad shows.</summary>
    public int Design { get; }

    public double VideoSeconds { get; }

    public double CloseSeconds { get; }

    public double ElapsedSeconds => Math.Max(0, (clock.GetUtcNow() - shownAt).TotalSeconds);

    /// <summary>Seconds the video still runs before it pays (0 for other ads and once it has paid).</summary>
    public double SecondsToReward => rewarded ? 0 : Math.Max(0, VideoSeconds - ElapsedSeconds);

    public bool Rewarded => rewarded;

    public bool IsClosed => Volatile.Read(ref closed) != 0;

    /// <summary>Whether the close button is offered: a video at any time, other ads after their first seconds.</summary>
    public bool CanClose => !IsClosed && ElapsedSeconds >= CloseSeconds;

    /// <summary>Closes the ad once; later calls do nothing.</summary>
    public bool Close()
    {
        if (Interlocked.Exchange(ref closed, 1) != 0)
        {
            return false;
        }

        Interlocked.Exchange(ref onClose, null)?.Invoke();
        return true;
    }

    /// <summary>Marks the video as watched; true the first time only, and never once the ad is closed.</summary>
    internal bool MarkRewarded()
    {
        if (IsClosed || rewarded)
        {
            return false;
        }

        rewarded = true;
        return true;
    }
}
