/*
 * Checks timed calls made with Invoke and InvokeRepeating: when they run, in what order, and what
 * cancels them. Make starts a Recorder, lets its start-up frame pass and empties the journal; the
 * caller disposes the returned scene. The tests then schedule calls, advance the host's clock and
 * read the journal through Calls. Frames last 1/60 s, so a delay takes effect on a frame boundary.
 */
using Trelva.Engine;
using Trelva.Engine.Logging;

namespace Trelva.Engine.Tests;

public class SchedulerTests
{
    private static (TestScene Scene, Recorder R, List<string> Journal) Make()
    {
        var t = new TestScene();
        var journal = new List<string>();
        var r = new Node("N", t.Canvas("C")).AddComponent(new Recorder { Journal = journal });
        t.Host.Step();
        journal.Clear();
        return (t, r, journal);
    }

    /// <summary>
    /// Filters out the Update and LateUpdate entries that the recorder adds in the frames the tests
    /// run.
    /// </summary>
    private static List<string> Calls(List<string> journal) => journal.Where(e => e is "r:A" or "r:B" or "r:C").ToList();

    [Fact]
    public void Calls_with_equal_due_times_run_in_the_order_scheduled()
    {
        var (t, r, journal) = Make();
        using (t)
        {
            r.Invoke(r.C, 0.5f);
            r.Invoke(r.A, 0.5f);
            r.Invoke(r.B, 0.2f);
            r.Invoke(r.B, 0.5f);
            t.Host.AdvanceSeconds(1);
            // The 0.2 s call comes first although it was scheduled third; the three due at 0.5 s
            // keep their scheduling order of C, A, B.
            Assert.Equal(new[] { "r:B", "r:C", "r:A", "r:B" }, Calls(journal));
        }
    }

    [Fact]
    public void A_call_runs_on_the_first_frame_at_or_after_its_delay()
    {
        var (t, r, journal) = Make();
        using (t)
        {
            r.Invoke(r.A, 0.1f); // six frames of 1/60 s
            // Five frames make about 0.083 s, short of the delay; the sixth reaches 0.1 s.
            t.Host.Step(5);
            Assert.Empty(Calls(journal));
            t.Host.Step();
            Assert.Single(Calls(journal));
        }
    }

    [Fact]
    public void Cancelling_by_name_cancels_every_pending_call_of_that_name_only()
    {
        var (t, r, journal) = Make();
        using (t)
        {
            r.Invoke(r.A, 0.1f);
            r.Invoke(r.A, 0.3f);
            // The repeating call has the same name as the two single ones, so one cancellation
            // must remove both kinds.
            r.InvokeRepeating(r.A, 0.2f, 0.2f);
            r.Invoke(r.B, 0.2f);
            Assert.True(r.IsInvoking(nameof(Recorder.A)));

            r.CancelInvoke(nameof(Recorder.A));

            Assert.False(r.IsInvoking(nameof(Recorder.A)));
            Assert.True(r.IsInvoking(r.B));
            t.Host.AdvanceSeconds(1);
            Assert.Equal(new[] { "r:B" }, Calls(journal));
            // B has run by now and single calls are not kept, so nothing is pending.
            Assert.False(r.IsInvoking());
        }
    }

    [Fact]
    public void CancelInvoke_without_a_name_cancels_everything_of_that_behaviour_only()
    {
        var (t, r, journal) = Make();
        using (t)
        {
            var other = new List<string>();
            // The second recorder has its own journal because both use the default label, and
            // their entries would otherwise look the same.
            var r2 = new Node("M", t.Scene.Roots[0]).AddComponent(new Recorder { Journal = other });
            r.Invoke(r.A, 0.1f);
            r.InvokeRepeating(r.B, 0.1f, 0.1f);
            r2.Invoke(r2.C, 0.1f);
            r.CancelInvoke();
            t.Host.AdvanceSeconds(0.5);
            Assert.Empty(Calls(journal));
            Assert.Contains("r:C", other);
        }
    }

    [Fact]
    public void A_repeating_call_keeps_its_rhythm_until_cancelled()
    {
        var (t, r, journal) = Make();
        using (t)
        {
            r.InvokeRepeating(r.A, 0.1f, 0.1f);
            // Calls fall due at 0.1, 0.2, 0.3, 0.4 and 0.5 s, the sixth at 0.6 s. Stopping at 0.55
            // s keeps the count away from a boundary where rounding could change it.
            t.Host.AdvanceSeconds(0.55);
            Assert.Equal(5, Calls(journal).Count);
            r.CancelInvoke(r.A);
            t.Host.AdvanceSeconds(0.5);
            Assert.Equal(5, Calls(journal).Count);
        }
    }

    [Fact]
    public void A_failing_timed_call_is_logged_with_its_name_and_node_and_later_calls_still_run()
    {
        var (t, r, journal) = Make();
        using (t)
        using (LogCapture log = Log.Capture())
        {
            // Scheduled before A for the same time, so it throws first and A has to run after the
            // failure in the same frame.
            r.Invoke(r.Fail, 0.1f);
            r.Invoke(r.A, 0.1f);
            t.Host.AdvanceSeconds(0.2);
            Assert.Equal(new[] { "r:A" }, Calls(journal));
            Assert.True(log.Contains(LogLevel.Error, "timed call Fail", "Test:C/N"));
        }
    }

    [Fact]
    public void A_lambda_is_refused_because_it_has_no_name_to_cancel_by()
    {
        var (t, r, _) = Make();
        using (t)
        {
            // The refusal comes from Invoke itself, before any frame runs; the method group r.A is
            // accepted elsewhere for the same work.
            Assert.Throws<ArgumentException>(() => r.Invoke(() => r.A(), 1));
        }
    }

    [Fact]
    public void Destroying_the_node_cancels_its_calls()
    {
        var (t, r, journal) = Make();
        using (t)
        {
            r.Invoke(r.A, 0.1f);
            // Destroyed before the call is due; the half second that follows goes well past its
            // 0.1 s.
            r.Node.Destroy();
            t.Host.AdvanceSeconds(0.5);
            Assert.Empty(Calls(journal));
        }
    }
}
