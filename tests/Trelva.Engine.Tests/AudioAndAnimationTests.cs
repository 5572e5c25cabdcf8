/*
 * Tests audio playback, animation clips and the animator's state machine by moving a headless host
 * through time, with no sound device or real waiting. Components are attached to nodes of a
 * TestScene, and their state is read after the host has stepped. The track test needs no scene,
 * since it calls Evaluate directly.
 */
using Trelva.Engine;
using Trelva.Engine.Animation;
using Trelva.Engine.Audio;
using Trelva.Engine.Backend;

namespace Trelva.Engine.Tests;

public class AudioAndAnimationTests
{
    /// <summary>
    /// Shared by the audio test: 50 samples at 100 per second.
    /// </summary>
    private static readonly AudioClipData Tone = new("tone", 100, new float[50]); // half a second

    [Fact]
    public void A_player_plays_for_its_clip_length_loops_when_asked_and_mute_silences_without_stopping()
    {
        using var t = new TestScene();
        var player = new Node("Music", t.Canvas("C")).AddComponent(new AudioPlayer { Clip = Tone, Volume = 0.8f });
        player.Play();
        Assert.True(player.IsPlaying);
        // Just past the clip's 0.5 seconds, so a player that does not loop has ended.
        t.Host.AdvanceSeconds(0.6);
        Assert.False(player.IsPlaying);

        player.Loop = true;
        player.Play();
        player.Mute = true;
        t.Host.AdvanceSeconds(2);
        Assert.True(player.IsPlaying);
        // One entry for each call of Play, not for each pass: the looping clip went round about
        // four times in 2 seconds and added a single entry, and muting did not keep it out.
        Assert.Equal(new[] { "tone", "tone" }, t.Host.Headless.Audio.Played);
        player.Stop();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_clip_samples_its_keys_and_fires_each_event_once_per_pass()
    {
        using var t = new TestScene();
        // With 0.1 seconds a step, three steps reach 0.3 seconds, where the linear rise to 40 at
        // 0.5 seconds stands at 40 * 0.3 / 0.5 = 24.
        t.Host.FrameStep = 0.1;
        var events = new List<string>();
        var clip = new AnimationClip("Jump", 1, loop: true);
        clip.PositionY().Key(0, 0).Key(0.5f, 40).Key(1, 0);
        clip.Event(0.5f, () => events.Add("top"));
        var node = new Node("Tile", t.Canvas("C"));
        var player = node.AddComponent(new AnimationPlayer().Add(clip));
        player.Play("Jump");
        t.Host.Step(3);
        Assert.Equal(24, node.AnchoredPosition.Y, 2);
        // Twenty steps in all make 2 seconds, which cross the event at 0.5 and at 1.5.
        t.Host.Step(17); // two whole passes
        Assert.Equal(new[] { "top", "top" }, events);
    }

    /// <summary>
    /// The eased values follow 3u² - 2u³, with u the share of the way between two keys. At 0.55 u
    /// is 0.1, which gives 0.028, so the fall from 40 has reached 40 * 0.972 = 38.88.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 0.0)]
    [InlineData(0.125, 10.0, 6.25)] // a quarter of the way: eased it has covered 5/32 of the rise
    [InlineData(0.25, 20.0, 20.0)] // half way both meet
    [InlineData(0.5, 40.0, 40.0)]
    [InlineData(0.55, 36.0, 38.88)] // just past the top an eased value is still near it
    [InlineData(1.0, 0.0, 0.0)]
    public void An_eased_track_leaves_and_reaches_its_keys_at_rest_and_meets_the_linear_one_half_way(double time, double linear, double eased)
    {
        // The setters discard their values, as only the result of Evaluate is compared.
        var straight = new AnimationTrack(static (_, _) => { }).Key(0, 0).Key(0.5f, 40).Key(1, 0);
        var smooth = new AnimationTrack(static (_, _) => { }).Eased().Key(0, 0).Key(0.5f, 40).Key(1, 0);

        Assert.False(straight.IsEased);
        Assert.Equal(linear, straight.Evaluate((float)time), 2);
        Assert.Equal(eased, smooth.Evaluate((float)time), 2);
    }

    [Fact]
    public void An_animator_follows_a_bool_into_and_out_of_a_state_and_uses_triggers_up()
    {
        using var t = new TestScene();
        var bounce = new AnimationClip("Bounce", 0.5f, loop: true);
        bounce.Scale().Key(0, 1).Key(0.25f, 1.2f).Key(0.5f, 1);
        // The transition to Pop has null as its source and so is not tied to a named state; below
        // it is taken from Idle. States with a null clip animate nothing.
        var controller = new AnimatorController("Idle")
            .State("Idle", null)
            .State("Jump", bounce)
            .State("Pop", null)
            .Bool("Jump")
            .Trigger("Pop")
            .Transition("Idle", "Jump", new AnimatorCondition("Jump", ConditionMode.If))
            .Transition("Jump", "Idle", new AnimatorCondition("Jump", ConditionMode.IfNot))
            .Transition(null, "Pop", new AnimatorCondition("Pop", ConditionMode.If));
        var animator = new Node("Tile", t.Canvas("C")).AddComponent(new Animator { Controller = controller });

        t.Host.Step();
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetBool("Jump", true);
        // A parameter is only set here; the state is read after the step that follows.
        t.Host.Step();
        Assert.Equal("Jump", animator.CurrentState);
        animator.SetBool("Jump", false);
        t.Host.Step();
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetTrigger("Pop");
        t.Host.Step();
        Assert.Equal("Pop", animator.CurrentState);
        // Taking the transition uses the trigger up. Left set, it would still satisfy the
        // condition of the transition that has no source state.
        Assert.False(animator.GetBool("Pop"));
    }
}
