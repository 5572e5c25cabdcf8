/*
 * Checks scene loading through a headless host: scenes are registered with builder callbacks,
 * loaded at once or in the background, and advanced by stepping frames. The tests cover held
 * activation, nodes kept across scenes, heap compaction after a load, a failing builder and node
 * lookup. Recorder components write their lifecycle calls to a shared journal, so a test can tell
 * what ran and what did not.
 */
using Trelva.Engine;
using Trelva.Engine.Hosting;
using Trelva.Engine.Scenes;

namespace Trelva.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void A_scene_loaded_in_the_background_waits_at_0_9_until_activation_is_allowed()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.Scenes.Register("Loading", s => s.CreateRoot("Kept").AddComponent(new Recorder { Journal = journal, Label = "kept" }));
        host.Scenes.Register("Game", s => s.CreateRoot("GameRoot").AddComponent(new Recorder { Journal = journal, Label = "game" }));
        Scene loading = host.Scenes.Load("Loading");
        Node loadingRoot = host.Scenes.FindNode("Kept")!;
        // Kept and Transient start in the same scene; only the first is marked, so the switch must
        // destroy the second and leave the first alone.
        host.Scenes.KeepAcrossScenes(loadingRoot);
        var other = loading.CreateRoot("Transient");

        SceneLoadOperation op = host.Scenes.LoadAsync("Game");
        // Set before any step, since the load could otherwise activate during the frames that
        // follow.
        op.AllowSceneActivation = false;
        Assert.Equal(0, op.Progress);
        // Far more frames than the load needs, showing that it stays parked and does not merely
        // take long.
        host.Step(10);

        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.DoesNotContain("game:Awake", journal);
        // Until activation the new scene's nodes cannot be found and their Awake has not run.
        Assert.Null(host.Scenes.FindNode("GameRoot"));

        op.AllowSceneActivation = true;
        host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1, op.Progress);
        Assert.Contains("game:Awake", journal);
        Assert.Same(op.Scene, host.Scenes.ActiveScene);
        Assert.NotNull(host.Scenes.FindNode("GameRoot"));
        // The same instance, not a rebuilt one; the journal check below confirms it was not
        // destroyed on the way.
        Assert.Same(loadingRoot, host.Scenes.FindNode("Kept"));
        Assert.True(other.IsDestroyed);
        Assert.DoesNotContain("kept:OnDestroy", journal);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_heap_is_compacted_once_after_a_background_load_only_when_the_host_asks_for_it(bool compact, int compactions)
    {
        using var host = new HeadlessHost(1080, 1920, new HostOptions { CompactAfterSceneLoad = compact });
        host.Scenes.Register("Game", s => s.CreateRoot("GameRoot"));
        host.Scenes.Load("Game"); // at once: nothing was loaded in the background
        SceneLoadOperation op = host.Scenes.LoadAsync("Game");
        // The background load finishes within these steps. The count stays at 1 afterwards, so
        // neither the direct load nor the later frames add a compaction.
        host.Step(3);

        Assert.True(op.IsDone);
        Assert.Equal(compactions, host.Scenes.Compactions);
    }

    [Fact]
    public void A_scene_whose_builder_fails_reports_an_error_and_leaves_the_current_scene_running()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("A", s => s.CreateRoot("A"));
        host.Scenes.Register("Broken", _ => throw new InvalidOperationException("no"));
        host.Scenes.Load("A");
        SceneLoadOperation op = host.Scenes.LoadAsync("Broken");
        // The builder's exception does not escape from Step: it ends up in the operation's Error,
        // and the operation still counts as done.
        host.Step(2);
        Assert.True(op.IsDone);
        Assert.NotNull(op.Error);
        Assert.NotNull(host.Scenes.FindNode("A"));
    }

    [Fact]
    public void FindNode_takes_names_and_paths_and_skips_inactive_nodes()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("S", s =>
        {
            Node root = s.CreateRoot("Root");
            new Node("Panel", root).SetActive(false);
            new Node("Button", new Node("Bar", root));
        });
        host.Scenes.Load("S");
        // A path is matched from the root down, while a bare name finds a node at any depth, here
        // two levels below Root.
        Assert.Equal("Button", host.Scenes.FindNode("Root/Bar/Button")?.Name);
        Assert.Equal("Button", host.Scenes.FindNode("Button")?.Name);
        Assert.Null(host.Scenes.FindNode("Panel"));
    }
}
