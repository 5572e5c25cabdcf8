/*
 * Checks scrolling by drag and wheel, and the life of emitted particles. List builds a 400-unit
 * viewport over 1400 units of content, which leaves 1000 units of travel, and the scroll tests
 * compare the content's anchored position before and after a gesture. The particle tests use fixed
 * lifetimes, so that counts can be worked out from the bursts and the time passed.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Engine.Backend;
using Trelva.Engine.Particles;
using Trelva.Engine.UI;

namespace Trelva.Engine.Tests;

public class ScrollAndParticleTests
{
    private static (ScrollView View, Node Content) List(TestScene t)
    {
        var viewport = new Node("View", t.Canvas("C")) { SizeDelta = new Vector2(400, 400) };
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>();
        // With pivot and anchors at the top centre, the content starts level with the top of the
        // viewport, and its anchored y grows as it scrolls down.
        var content = new Node("Content", viewport) { SizeDelta = new Vector2(400, 1400), Pivot = new Vector2(0.5f, 1) };
        content.SetAnchors(new Vector2(0.5f, 1));
        content.AddComponent<Image>();
        // Without inertia the content does not glide on after release, so a drag's distance can be
        // compared directly.
        var view = viewport.AddComponent(new ScrollView { Content = content, Inertia = false });
        t.Host.Step();
        return (view, content);
    }

    [Fact]
    public void A_scroll_view_starts_at_the_top_follows_a_drag_and_stops_at_the_ends()
    {
        using var t = new TestScene();
        var (view, content) = List(t);
        // The normalised position is 1 at the top and 0 at the bottom.
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
        float top = content.AnchoredPosition.Y;

        Vector2 centre = t.Host.ScreenPointOf(view.Node);
        t.Host.Drag(centre, centre + new Vector2(0, 150));
        Assert.Equal(top + 150, content.AnchoredPosition.Y, 1);

        // Only 850 of the 1000 units are left after the first drag, so 2000 runs into the lower
        // end.
        t.Host.Drag(centre, centre + new Vector2(0, 2000));
        Assert.Equal(0, view.VerticalNormalizedPosition, 3);
        t.Host.Drag(centre, centre - new Vector2(0, 5000));
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer_within_bounds()
    {
        using var t = new TestScene();
        var (view, content) = List(t);
        float top = content.AnchoredPosition.Y;
        Vector2 centre = t.Host.ScreenPointOf(view.Node);
        t.Host.Scroll(centre, -1);
        // One wheel notch moves the content by 120 units.
        Assert.Equal(top + 120, content.AnchoredPosition.Y, 1);
        // Five notches back would be 600 units, but only 120 are available before the top.
        t.Host.Scroll(centre, 5);
        Assert.Equal(top, content.AnchoredPosition.Y, 1);
        // The viewport reaches 200 units from its centre, so 600 is outside it. A notch of -1
        // moved the content before, so it is the pointer's place and not a bound that stops it
        // here.
        t.Host.Scroll(centre + new Vector2(600, 0), -1); // beside the view: nothing moves
        Assert.Equal(top, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_button_in_a_scroll_view_is_not_clicked_by_a_scrolling_drag()
    {
        using var t = new TestScene();
        var (view, content) = List(t);
        int clicks = 0;
        content.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        Vector2 centre = t.Host.ScreenPointOf(view.Node);
        t.Host.Drag(centre, centre + new Vector2(0, 100));
        Assert.Equal(0, clicks);
        // A tap on the spot where the drag began does click, which shows that the button could be
        // reached there.
        t.Host.Tap(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_burst_emits_its_count_which_live_out_their_lifetime_and_clear_removes_them()
    {
        using var t = new TestScene();
        var node = new Node("Fx", t.Canvas("C"));
        // Equal minimum and maximum lifetimes remove the random spread, so the whole burst expires
        // together.
        var fx = node.AddComponent(new ParticleEmitter { Duration = 0.5f, MinLifetime = 0.5f, MaxLifetime = 0.5f, Shape = ParticleShape.Circle });
        fx.SetSeed(1);
        fx.Bursts.Add(new Burst(0, 12));
        fx.Play();
        t.Host.Step();
        Assert.Equal(12, fx.ParticleCount);
        // Each live particle gives one ellipse command.
        Assert.Equal(12, t.Host.LastFrame.Commands.ToArray().Count(c => c.Kind == DrawKind.Ellipse));

        // Longer than both the 0.5 s duration and the 0.5 s lifetime, so emission has ended and
        // the last particle is gone.
        t.Host.AdvanceSeconds(0.6);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);

        fx.Emit(5);
        // No frame runs between Emit and the check, so Clear must take effect at once.
        fx.Clear();
        Assert.Equal(0, fx.ParticleCount);
    }

    [Fact]
    public void A_looping_emitter_bursts_every_cycle_until_stopped()
    {
        using var t = new TestScene();
        var fx = new Node("Fx", t.Canvas("C")).AddComponent(new ParticleEmitter { Loop = true, Duration = 0.5f, MinLifetime = 10, MaxLifetime = 10 });
        fx.Bursts.Add(new Burst(0, 3));
        fx.Play();
        t.Host.AdvanceSeconds(1.05);
        // Bursts fall at 0, 0.5 and 1.0 s, three particles each. The 10 s lifetime outlasts the
        // test, so none expire.
        Assert.Equal(9, fx.ParticleCount);
        fx.Stop();
        t.Host.AdvanceSeconds(1);
        // Stop prevents the bursts that would follow at 1.5 and 2.0 s but leaves the living
        // particles alone.
        Assert.Equal(9, fx.ParticleCount);
    }
}
