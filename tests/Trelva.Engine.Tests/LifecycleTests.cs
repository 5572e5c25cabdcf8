/*
 * Pins down which lifecycle calls a behaviour gets, and in what order, as its node is created,
 * paused, moved, deactivated and destroyed. A Recorder writes its calls to a journal while the
 * test drives the host frame by frame, and the journal is compared with an exact list. The journal
 * is handed over in the object initialiser because AddComponent can already trigger Awake and
 * OnEnable.
 */
using Trelva.Engine;
using Trelva.Engine.Logging;

namespace Trelva.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_order_from_creation_through_pause_resume_and_quit()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        var node = new Node("N", t.Canvas("C"));
        node.AddComponent(new Recorder { Journal = journal });
        t.Host.Step(2);
        t.Host.Pause();
        t.Host.Step(3); // paused: no frames of behaviours
        // Resume delivers Pause(False) and runs a frame at once, hence the Update and LateUpdate
        // with no further Step.
        t.Host.Resume();
        t.Host.Quit();

        Assert.Equal(new[]
        {
            "r:Awake", "r:OnEnable",
            "r:Start", "r:Update", "r:LateUpdate",
            "r:Update", "r:LateUpdate",
            "r:Pause(True)",
            "r:Pause(False)", "r:Update", "r:LateUpdate",
            "r:Quit", "r:OnDisable", "r:OnDestroy",
        }, journal);
    }

    [Fact]
    public void An_inactive_node_wakes_at_creation_but_starts_only_when_first_active()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        var node = new Node("N", t.Canvas("C"));
        node.SetActive(false);
        node.AddComponent(new Recorder { Journal = journal });
        t.Host.Step(2);
        // Two frames have passed, yet OnEnable and Start are held back; only Awake ignores the
        // inactive state.
        Assert.Equal(new[] { "r:Awake" }, journal);

        node.SetActive(true);
        t.Host.Step();
        node.SetActive(false);
        t.Host.Step();
        Assert.Equal(new[] { "r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate", "r:OnDisable" }, journal);
    }

    [Fact]
    public void A_node_built_detached_wakes_when_it_joins_a_running_scene()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        var node = new Node("Detached");
        node.AddComponent(new Recorder { Journal = journal });
        // Without a scene above it the node gets no calls, not even Awake.
        Assert.Empty(journal);

        node.SetParent(t.Canvas("C"));
        Assert.Equal(new[] { "r:Awake", "r:OnEnable" }, journal);
    }

    [Fact]
    public void A_node_taken_out_of_the_running_scene_is_disabled_until_it_comes_back()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        Node canvas = t.Canvas("C");
        var node = new Node("N", canvas);
        node.AddComponent(new Recorder { Journal = journal });
        t.Host.Step();
        var holder = new Node("Detached holder");

        // The holder belongs to no scene, so this move disables the node without destroying it.
        // The two frames that follow must add nothing to the journal.
        node.SetParent(holder);
        t.Host.Step(2);
        node.SetParent(canvas);
        t.Host.Step();

        // Coming back brings OnEnable but no second Awake or Start, since those run once in a
        // behaviour's life.
        Assert.Equal(new[]
        {
            "r:Awake", "r:OnEnable", "r:Start", "r:Update", "r:LateUpdate",
            "r:OnDisable",
            "r:OnEnable", "r:Update", "r:LateUpdate",
        }, journal);
    }

    [Fact]
    public void A_failing_update_is_logged_with_the_node_path_and_the_others_still_run()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        Node canvas = t.Canvas("C");
        // Recorder notes Update before it invokes OnUpdate, so the throw comes after the entry is
        // written. The bad node is created first, to show that its failure does not keep the later
        // one from running.
        new Node("Bad", canvas).AddComponent(new Recorder { Journal = journal, Label = "bad", OnUpdate = () => throw new InvalidOperationException("boom") });
        new Node("Good", canvas).AddComponent(new Recorder { Journal = journal, Label = "good" });
        using LogCapture log = Log.Capture();

        t.Host.Step(2);

        Assert.Equal(2, journal.Count(e => e == "good:Update"));
        // A throw in Update costs the behaviour neither its LateUpdate in the same frame nor its
        // calls in the next one.
        Assert.Equal(2, journal.Count(e => e == "bad:LateUpdate"));
        // The path reads as scene name, colon, then node names from the root down.
        Assert.True(log.Contains(LogLevel.Error, "Update", "Test:C/Bad", "boom"));
    }

    [Fact]
    public void Destroy_removes_the_subtree_at_once_and_runs_disable_and_destroy()
    {
        using var t = new TestScene();
        var journal = new List<string>();
        Node canvas = t.Canvas("C");
        var parent = new Node("P", canvas);
        new Node("Child", parent).AddComponent(new Recorder { Journal = journal });
        t.Host.Step();
        // Drops the start-up entries, so that the comparison below covers only what destruction
        // causes.
        journal.Clear();

        parent.Destroy();
        // Would add Update entries if the destroyed child were still being run.
        t.Host.Step();

        Assert.Equal(new[] { "r:OnDisable", "r:OnDestroy" }, journal);
        Assert.Equal(0, canvas.ChildCount);
        // The destroyed parent can still look up its child, which is how the test reaches it.
        Assert.True(parent.Find("Child")!.IsDestroyed);
    }
}
