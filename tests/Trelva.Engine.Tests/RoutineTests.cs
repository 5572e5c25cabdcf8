/*
 * Checks how routines advance, stop and fail. Make supplies a running scene and a started
 * behaviour, and the caller must dispose the scene. Steps writes a line after each kind of wait,
 * so the last line in the log tells how far the routine has come. The frame counts rest on the
 * host's step of 1/60 s.
 */
using System.Collections;
using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Engine.Timing;

namespace Trelva.Engine.Tests;

public class RoutineTests
{
    private static (TestScene, Recorder) Make()
    {
        var t = new TestScene();
        var r = new Node("N", t.Canvas("C")).AddComponent(new Recorder());
        t.Host.Step();
        return (t, r);
    }

    /// <summary>
    /// Goes through a one-frame wait, a timed wait, a condition and a nested routine in turn; the
    /// gate is supplied by the test so that it can hold the routine at the condition.
    /// </summary>
    private static IEnumerator Steps(List<string> log, Func<bool> gate)
    {
        log.Add("first");
        yield return null;
        log.Add("next frame");
        yield return Wait.Seconds(0.5f);
        log.Add("after 0.5 s");
        yield return Wait.Until(gate);
        log.Add("gate open");
        yield return Inner(log);
        log.Add("end");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return null;
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_then_waits_frames_seconds_and_conditions()
    {
        var (t, r) = Make();
        using (t)
        {
            var log = new List<string>();
            bool open = false;
            Routine routine = r.StartRoutine(Steps(log, () => open));
            Assert.Equal(new[] { "first" }, log);
            t.Host.Step();
            Assert.Equal("next frame", log[^1]);
            // Half a second is 30 frames: after 29 the wait still holds, and the next one ends it.
            t.Host.Step(29);
            Assert.Equal("next frame", log[^1]);
            t.Host.Step();
            Assert.Equal("after 0.5 s", log[^1]);
            t.Host.Step(5);
            Assert.Equal("after 0.5 s", log[^1]);
            open = true;
            t.Host.Step();
            // Passing the gate and entering the nested routine happen within one frame, so "gate
            // open" is already followed by "inner".
            Assert.Equal("inner", log[^1]);
            t.Host.Step();
            // The nested routine finishes and its caller continues in the same frame, with no
            // extra frame for the return.
            Assert.Equal("end", log[^1]);
            Assert.True(routine.IsDone);
        }
    }

    [Fact]
    public void Stopping_or_deactivating_ends_a_routine()
    {
        var (t, r) = Make();
        using (t)
        {
            var log = new List<string>();
            Routine stopped = r.StartRoutine(Steps(log, () => true));
            r.StopRoutine(stopped);
            // Sixty frames would be enough for the whole routine, as its gate is open from the
            // start.
            t.Host.Step(60);
            Assert.Equal(new[] { "first" }, log);

            log.Clear();
            Routine cut = r.StartRoutine(Steps(log, () => true));
            r.Node.SetActive(false);
            // Reactivating before any frame runs shows that the deactivation itself ends the
            // routine, and that it is not picked up again.
            r.Node.SetActive(true);
            t.Host.Step(60);
            Assert.True(cut.IsDone);
            Assert.Equal(new[] { "first" }, log);
        }
    }

    private static IEnumerator Failing()
    {
        // Since the first step runs inside StartRoutine, this yield moves the throw into a later
        // frame, where the engine has to catch it.
        yield return null;
        throw new InvalidOperationException("broken routine");
    }

    [Fact]
    public void A_failing_routine_is_logged_with_its_node_and_stops_alone()
    {
        var (t, r) = Make();
        using (t)
        using (LogCapture capture = Log.Capture())
        {
            var log = new List<string>();
            Routine bad = r.StartRoutine(Failing());
            r.StartRoutine(Steps(log, () => true));
            // The healthy routine needs 1 + 30 = 31 frames to reach "after 0.5 s", so 40 leave
            // some margin.
            t.Host.Step(40);
            Assert.True(bad.IsDone);
            Assert.Contains("after 0.5 s", log);
            Assert.True(capture.Contains(LogLevel.Error, "routine", "Test:C/N", "broken routine"));
        }
    }
}
