/*
 * Checks tweens and sequences by stepping a headless host through a known amount of time and
 * comparing the node's values. Make returns the scene and a node to animate, and each test
 * disposes the scene through its using block. One step advances 0.1 seconds unless a test sets
 * another FrameStep, so ten steps cover a tween of one second.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Motion;
using Trelva.Engine.UI;

namespace Trelva.Engine.Tests;

public class TweenTests
{
    private static (TestScene, Node) Make()
    {
        var t = new TestScene();
        t.Host.FrameStep = 0.1; // round numbers
        var node = new Node("N", t.Canvas("C"));
        return (t, node);
    }

    [Fact]
    public void A_linear_tween_reaches_its_end_value_and_completes_once()
    {
        var (t, node) = Make();
        using (t)
        {
            int completes = 0;
            node.DoAnchorPos(new Vector2(100, 0), 1).SetEase(Ease.Linear).OnComplete(() => completes++);
            t.Host.Step(5);
            Assert.Equal(50, node.AnchoredPosition.X, 3);
            // This makes 1.5 seconds in all, so the value must stop at 100 and not overshoot, and
            // the completion must not fire again in the extra frames.
            t.Host.Step(10);
            Assert.Equal(100, node.AnchoredPosition.X, 3);
            Assert.Equal(1, completes);
            // A finished tween also leaves the host's list.
            Assert.Equal(0, t.Host.Tweens.Count);
        }
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var (t, node) = Make();
        using (t)
        {
            node.DoRotate(100, 1);
            t.Host.Step(5);
            Assert.Equal(75, node.Rotation, 3); // 0.5 * (2 - 0.5)
        }
    }

    /// <summary>
    /// At 1.25 seconds the second loop is a quarter done: Restart gives 25, while Yoyo runs back
    /// from 100 and gives 75. At 2.5 seconds Yoyo is going forward again, half way.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 25)]
    [InlineData(LoopType.Restart, 1.25f, 25)]
    [InlineData(LoopType.Yoyo, 0.25f, 25)]
    [InlineData(LoopType.Yoyo, 1.25f, 75)]
    [InlineData(LoopType.Yoyo, 2.5f, 50)]
    public void Endless_loops_restart_or_go_back_and_forth(LoopType type, float seconds, float expected)
    {
        var (t, node) = Make();
        using (t)
        {
            t.Host.FrameStep = 0.05;
            node.DoAnchorPosY(100, 1).SetEase(Ease.Linear).SetLoops(-1, type);
            // Rounding matters because the cast cuts off the fraction: a quotient just under 25
            // would otherwise lose a frame.
            t.Host.Step((int)Math.Round(seconds / 0.05));
            Assert.Equal(expected, node.AnchoredPosition.Y, 2);
        }
    }

    [Fact]
    public void A_counted_loop_ends_at_the_end_of_its_last_loop()
    {
        var (t, node) = Make();
        using (t)
        {
            int steps = 0;
            node.DoScale(2, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++);
            t.Host.Step(30);
            // The first loop scales from 1 to 2 and the second back to 1. The run lasts 3 seconds,
            // so the value must hold for one second after the end.
            Assert.Equal(1, node.LocalScale.X, 3);
            Assert.Equal(2, steps);
        }
    }

    [Fact]
    public void A_sequence_plays_its_parts_one_after_another_with_callbacks_and_loops()
    {
        var (t, node) = Make();
        using (t)
        {
            var calls = new List<float>();
            Sequence seq = t.Host.Tweens.Sequence(node);
            // One loop lasts 2 seconds: the first scale takes a second, then the callback fires,
            // then the scale back and the joined rotation share the next second.
            seq.Append(node.DoScale(2, 1).SetEase(Ease.Linear))
               .AppendCallback(() => calls.Add(node.LocalScale.X))
               .Append(node.DoScale(1, 1).SetEase(Ease.Linear))
               .Join(node.DoRotate(90, 1).SetEase(Ease.Linear))
               .SetLoops(-1);
            t.Host.Step(5);
            Assert.Equal(1.5f, node.LocalScale.X, 3);
            // At 1.5 seconds the scale is half way back from 2 to 1, and the rotation half way to
            // 90.
            t.Host.Step(10);
            Assert.Equal(1.5f, node.LocalScale.X, 3);
            Assert.Equal(45, node.Rotation, 3);
            Assert.Equal(new[] { 2f }, calls.Select(c => MathF.Round(c, 2)));
            t.Host.Step(10); // half way into the first part of the second loop
            Assert.Equal(1.5f, node.LocalScale.X, 3);
            Assert.Single(calls);
            // At 3.5 seconds the second loop has passed its callback, which makes two calls.
            t.Host.Step(10);
            Assert.Equal(2, calls.Count);
            // The sequence and its three parts count as one tween of the node.
            Assert.Equal(1, t.Host.Tweens.CountOf(node));
        }
    }

    [Fact]
    public void Pause_holds_and_restart_goes_back_to_the_start_value()
    {
        var (t, node) = Make();
        using (t)
        {
            Image image = node.AddComponent<Image>();
            Tween fade = image.DoFade(0, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            t.Host.Step(5);
            fade.Pause();
            t.Host.Step(5);
            Assert.Equal(0.5f, image.Color.A, 3);
            fade.Restart();
            // Read before any step: Restart itself puts the start value back. The two steps after
            // it show that it also ends the pause.
            Assert.Equal(1f, image.Color.A, 3);
            t.Host.Step(2);
            Assert.Equal(0.8f, image.Color.A, 3);
        }
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens()
    {
        var (t, node) = Make();
        using (t)
        {
            Tween move = node.DoAnchorPos(new Vector2(100, 0), 1);
            node.Destroy();
            t.Host.Step();
            Assert.False(move.IsActive);
            Assert.Equal(0, t.Host.Tweens.Count);
        }
    }
}
