/*
 * Checks the frame loop's slow-call measuring with a behaviour that spins for a known time, then
 * the per-thread processor clock by itself. Both tests burn real time in busy loops, so the
 * assertions are mostly lower bounds that a slow machine still meets. The first test drives a
 * headless scene and reads back the probe's list and text report, and the second compares clock
 * readings around work and around a wait.
 */
using System.Diagnostics;
using Trelva.Engine.Diagnostics;

namespace Trelva.Engine.Tests;

public sealed class HitchProbeTests
{
    // Takes at least the given time of the loop's thread, however fast the machine.
    private sealed class Busy : Behaviour
    {
        public double Ms { get; init; }

        protected override void Update() => Spin(Ms);

        public void Save() => Spin(Ms * 2);

        private static void Spin(double ms)
        {
            // Spinning, unlike sleeping, uses up processor time as well as wall time, which the
            // report's processor line depends on.
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalMilliseconds < ms)
            {
            }
        }
    }

    [Fact]
    public void Slow_calls_are_listed_under_their_behaviour_and_method_longest_first()
    {
        using var t = new TestScene();
        Busy busy = new Node("Busy", t.Canvas("C")).AddComponent(new Busy { Ms = 2 });
        t.Host.Step();
        // Attached after one step, so the probe counts only the three frames that follow. Each
        // takes at least 2 ms in Update, over both 1 ms limits.
        t.Host.Hitches = new HitchProbe(callThresholdMs: 1, frameThresholdMs: 1);
        busy.Invoke(busy.Save, 0);
        t.Host.Step(3);

        IReadOnlyList<(string Name, int Count, double MaxMs, double TotalMs)> slowest = t.Host.Hitches.Slowest();
        (string Name, int Count, double MaxMs, double TotalMs) update = Assert.Single(slowest, s => s.Name == "Update of Busy");
        Assert.Equal(3, update.Count);
        // Three frames of at least 2 ms each give 6. Save spins for twice Ms, hence 4 further
        // down.
        Assert.True(update.TotalMs >= 6);
        (string Name, int Count, double MaxMs, double TotalMs) save = Assert.Single(slowest, s => s.Name == "timed call Save of Busy");
        Assert.Equal(1, save.Count);
        Assert.True(save.MaxMs >= 4);
        Assert.Contains(slowest, s => s.Name == "Start and Update");
        // The sort is stable, so entries with equal maxima keep their listed order and cannot fail
        // this.
        Assert.Equal(slowest.OrderByDescending(s => s.MaxMs).Select(s => s.Name), slowest.Select(s => s.Name));
        string report = t.Host.Hitches.Report();
        Assert.StartsWith("frames 3, over 1 ms: 3,", report);
        if (OperatingSystem.IsLinux())
        {
            // The busy frames used the thread's processor time too, not only the wall clock's.
            Assert.Contains("the loop thread's processor time per frame", report);
        }
    }

    [Fact]
    public void The_thread_clock_counts_work_and_not_waiting()
    {
        if (ThreadClock.Milliseconds() is not double start)
        {
            Assert.False(OperatingSystem.IsLinux(), "Linux tells a thread's processor time");
            return;
        }

        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalMilliseconds < 5)
        {
        }

        double worked = ThreadClock.Milliseconds()!.Value - start;
        Assert.True(worked > 0);
        using var never = new ManualResetEventSlim();
        double beforeWait = ThreadClock.Milliseconds()!.Value;
        never.Wait(TimeSpan.FromMilliseconds(50));
        // Had the clock counted waiting, the 50 ms wait would show up here in full.
        Assert.True(ThreadClock.Milliseconds()!.Value - beforeWait < 50);
    }
}
