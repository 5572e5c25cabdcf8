namespace Trelva.Platform.Ads;

/// <summary>
/// What both simulated networks share: the clock their delays run on, the settings, the fill decision, and the
/// delivery of answers and events on the clock's timer threads (never on the caller's), with the settings' faults.
/// </summary>
public sealed class HouseAdNetwork
{
    /// <summary>How many house designs there are to pick from.</summary>
    public const int DesignCount = 3;

    private readonly CallbackTimers timers;
    private readonly Random random;
    private int nextDesign;

    public HouseAdNetwork(string name, AdStandInSettings settings, AdScreen screen, TimeProvider? clock = null, int seed = 0)
    {
        Name = name;
        Settings = settings;
        Screen = screen;
        timers = new CallbackTimers(name, clock);
        random = seed == 0 ? new Random() : new Random(seed);
        nextDesign = name.Length % DesignCount;
    }

    public string Name { get; }

    public AdStandInSettings Settings { get; set; }

    public AdScreen Screen { get; }

    public TimeProvider Clock => timers.Clock;

    /// <summary>Answers and events not yet delivered.</summary>
    public int PendingCount => timers.PendingCount;

    /// <summary>Throws when the network is set to fail every call.</summary>
    public void Check(string operation)
    {
        if (Settings.Fault == AdFault.Throws)
        {
            throw new InvalidOperationException(Name + ": " + operation + " failed inside the network");
        }
    }

    /// <summary>Whether a load gets an ad.</summary>
    public bool Fills()
    {
        lock (random)
        {
            return random.NextDouble() < Settings.FillRate;
        }
    }

    /// <summary>A simulated revenue for one impression, in millionths of a US dollar.</summary>
    public long RevenueMicros()
    {
        lock (random)
        {
            return random.Next(400, 25000);
        }
    }

    public int NextDesign() => Interlocked.Increment(ref nextDesign) % DesignCount;

    /// <summary>
    /// Puts a full-screen ad in the window, or returns null when another one is there. Closing it raises
    /// <paramref name="closed"/>; a video that runs to its end raises <paramref name="rewarded"/> unless closed first.
    /// </summary>
    public ShownAd? Present(string networkName, AdFormat format, Action closed, Action? rewarded)
    {
        ShownAd? shown = null;
        shown = new ShownAd(networkName, format, NextDesign(), Settings.VideoSeconds, Settings.CloseSeconds, Clock, () =>
        {
            Screen.Remove(shown!);
            Raise(closed);
        });
        if (!Screen.TryShow(shown))
        {
            return null;
        }

        if (rewarded is not null)
        {
            Raise(() =>
            {
                shown.MarkRewarded();
                if (shown.Rewarded && !shown.IsClosed)
                {
                    rewarded();
                }
            }, Settings.VideoSeconds);
        }

        return shown;
    }

    /// <summary>Answers a request after <paramref name="seconds"/>; a silent network never does.</summary>
    public void Answer(double seconds, Action answer)
    {
        if (Settings.Fault == AdFault.Silent)
        {
            return;
        }

        Raise(answer, seconds);
    }

    /// <summary>Delivers an event on a timer thread after <paramref name="seconds"/> (at once by default).</summary>
    public void Raise(Action raise, double seconds = 0)
    {
        int times = Settings.Fault == AdFault.Twice ? 2 : 1;
        for (int i = 0; i < times; i++)
        {
            Schedule(raise, seconds);
        }
    }

    private void Schedule(Action action, double seconds) => timers.After(seconds, action);
}
