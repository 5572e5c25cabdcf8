/*
 * Stands in for the screens that react to a rewarded video and turns their calls into named
 * entries in one queue. A test triggers the ad flow, then reads Count for a name or
 * AllOnMainThread for the whole run.
 */
using System.Collections.Concurrent;
using Trelva.Game.Ads;

namespace Trelva.Game.Tests.Ads;

/// <summary>Every screen a rewarded video can reach, noting each call and the thread it came on.</summary>
public sealed class RewardSpies : IRewardVideoButton, IFreeCoinsReward
{
    public RewardSpies(int mainThread)
    {
        MainThread = mainThread;
        Checkin = new Panel(this, "checkin");
        GameText = new Panel(this, "gametext");
    }

    public int MainThread { get; }

    /// <summary>
    /// Concurrent because a call may arrive on another thread; it must be recorded for
    /// AllOnMainThread to report it, not lost or corrupted.
    /// </summary>
    public ConcurrentQueue<(string Call, int Thread)> Calls { get; } = new();

    public Panel Checkin { get; }

    public Panel GameText { get; }

    public int Count(string call) => Calls.Count(c => c.Call == call);

    /// <summary>
    /// True for an empty queue, so pair it with a count that proves calls were made.
    /// </summary>
    public bool AllOnMainThread => Calls.All(c => c.Thread == MainThread);

    public void Display() => Note("display");

    public void Disappear() => Note("disappear");

    public void Play() => Note("play");

    public void SetIsShowImageClaim() => Note("claim");

    public void SetIsBack() => Note("back");

    /// <summary>
    /// Reads the thread id on the caller's own thread, which is what makes the comparison with
    /// MainThread meaningful.
    /// </summary>
    private void Note(string call) => Calls.Enqueue((call, Environment.CurrentManagedThreadId));

    /// <summary>
    /// Both panels share the same method, so the name passed in is what tells check-in and
    /// game-text payments apart in the queue.
    /// </summary>
    public sealed class Panel(RewardSpies owner, string name) : IRewardedPanel
    {
        public void FinishReward() => owner.Note(name);
    }
}
