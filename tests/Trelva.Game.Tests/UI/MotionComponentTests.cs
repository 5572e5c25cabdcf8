/*
 * Checks the components that move and scale a view with smooth damping. Each test adds one to a
 * view, sets a target and steps frames, then compares the view's transform with the component's
 * target and flag fields. The pop-up scales run in two phases, first toward an overshoot and then
 * back to 1, so their tests look at the way there as well as the end.
 */
using System.Numerics;
using Trelva.Engine;
using Trelva.Game.UI;

namespace Trelva.Game.Tests.UI;

public class MotionComponentTests
{
    [Fact]
    public void UIPosition_stops_within_one_unit_of_the_target_without_snapping()
    {
        using var stage = new UiStage();
        Node view = stage.View("V", new Vector2(10, 10));
        UIPosition move = view.AddComponent<UIPosition>();
        move.SetTargetPosition(new Vector3(300, -200, 0));
        stage.Host.Step(120);

        Assert.False(move.flag);
        Vector2 at = view.AnchoredPosition;
        Assert.InRange(MathF.Abs(at.X - 300), 0, 1);
        Assert.InRange(MathF.Abs(at.Y + 200), 0, 1);
        // The mover stops where it is once it is near enough, so callers must not rely on the
        // exact target being reached.
        Assert.NotEqual(new Vector2(300, -200), at);
        Assert.Equal((at.X, 300f, at.Y, -200f), (move.x1, move.x2, move.y1, move.y2));

        stage.Host.Step(10);
        Assert.Equal(at, view.AnchoredPosition); // stopped: no further creeping
    }

    [Fact]
    public void UIPosition_moves_up_and_down_from_where_the_view_is()
    {
        using var stage = new UiStage();
        Node view = stage.View("V", new Vector2(10, 10));
        view.AnchoredPosition = new Vector2(5, 10);
        UIPosition move = view.AddComponent<UIPosition>();
        move.MoveUp(100);
        Assert.Equal(new Vector3(5, 110, 0), move.targetPosition);
        // Measured from the view and not from the earlier target: no frame has run, so y is still
        // 10 and the result is 10 - 30 = -20.
        move.MoveDown(30);
        Assert.Equal(new Vector3(5, -20, 0), move.targetPosition);
    }

    [Fact]
    public void UIScale_display_overshoots_to_1_1_then_settles_at_1_with_the_short_time()
    {
        using var stage = new UiStage();
        Node view = stage.View("V", new Vector2(10, 10));
        view.LocalScale = Vector3.Zero;
        UIScale pop = view.AddComponent<UIScale>();
        pop.Display();

        int frame = 0;
        float x = 0;
        // The gap starts at 1.1 and the loop ends after the frame that brings it under 0.01. The
        // target is checked ahead of each step, so an early switch to 1 fails.
        while (1.1f - x > 0.01f && frame < 200)
        {
            Assert.Equal(1.1f, pop.targetScale.X);
            stage.Host.Step();
            frame++;
            x = view.LocalScale.X;
            Assert.True(x <= 1.1f);
        }

        Assert.Equal(1.1f, pop.targetScale.X); // still the overshoot in the frame that got within 0.01
        stage.Host.Step();
        Assert.Equal(Vector3.One, pop.targetScale);
        Assert.True(view.LocalScale.X < x, "the short time pulls it back at once");
        stage.Host.Step(30);
        Assert.Equal(1, view.LocalScale.X, 3);
        // The flag tells display mode from hide mode, not whether the view is moving, so it stays
        // set after the scale has settled.
        Assert.True(pop.flag);
    }

    [Fact]
    public void UIScaleTwo_overshoots_to_1_2_and_both_shrink_away_or_show_at_once()
    {
        using var stage = new UiStage();
        Node view = stage.View("V", new Vector2(10, 10));
        view.LocalScale = Vector3.Zero;
        UIScaleTwo pop = view.AddComponent<UIScaleTwo>();
        pop.Display();
        float peak = 0;
        for (int i = 0; i < 60; i++)
        {
            stage.Host.Step();
            // The scale ends at 1 either way, so only the highest value seen on the way can prove
            // the overshoot.
            peak = MathF.Max(peak, view.LocalScale.X);
        }

        Assert.InRange(peak, 1.19f, 1.2f);
        Assert.Equal(1, view.LocalScale.X, 3);

        pop.Disappear();
        stage.Host.Step(60);
        Assert.Equal(0, view.LocalScale.X, 3);
        Assert.False(pop.flag);

        pop.DisplayWithoutAnimation();
        Assert.Equal(Vector3.One, view.LocalScale);
        // The extra frames prove that the target was set to 1 as well; with the old target of 0
        // the view would start shrinking again.
        stage.Host.Step(5);
        Assert.Equal(Vector3.One, view.LocalScale);
    }

    [Fact]
    public void UIScale_SetTargetScale_keeps_the_mode()
    {
        using var stage = new UiStage();
        Node view = stage.View("V", new Vector2(10, 10));
        UIScale pop = view.AddComponent<UIScale>();
        pop.SetTargetScale(new Vector3(0.5f, 0.5f, 0.5f));
        stage.Host.Step(60);
        Assert.Equal(0.5f, view.LocalScale.X, 3);
        // The mode is still the hiding one, so the scale goes straight to 0.5 without the
        // overshoot phase of Display.
        Assert.False(pop.flag);
    }
}
