using System.Numerics;
using Trelva.Engine.Motion;

namespace Trelva.Game.Tests.UI;

public class SmoothDampTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void A_fade_from_rest_first_reaches_0_99_on_frame_20_and_never_passes_1()
    {
        float value = 0;
        float velocity = 0;
        int reached = 0;
        for (int frame = 1; frame <= 120; frame++)
        {
            value = SmoothDamp.Step(value, 1, ref velocity, 0.1f, Frame);
            Assert.True(value <= 1);
            if (reached == 0 && value >= 0.99f)
            {
                reached = frame;
            }
        }

        Assert.Equal(20, reached);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-5f, 3f)]
    public void A_long_frame_ends_next_to_the_target_on_the_near_side(float from, float to)
    {
        float velocity = 0;
        float value = SmoothDamp.Step(from, to, ref velocity, 0.1f, 10);
        Assert.Equal(to, value, 2);
        Assert.True(to > from ? value <= to : value >= to);
    }

    [Fact]
    public void A_smoothing_time_of_zero_is_treated_as_a_tiny_one()
    {
        float velocity = 0;
        float value = SmoothDamp.Step(0, 1, ref velocity, 0, Frame);
        Assert.Equal(1, value, 3);
        Assert.True(value <= 1);
    }

    // Worked by hand from the law: w = 2 / T, x = w dt, e = 1 / (1 + x + 0.48 x² + 0.235 x³),
    // t = (v + w c) dt, v' = (v - w t) e, out = target + (c + t) e.
    [Theory]
    [InlineData(0f, 1f, 0f, 0.1f, 1f / 60, 0.0444592f, 4.777704f)]     // a fade in from rest
    [InlineData(1f, 0f, 0f, 0.1f, 1f / 60, 0.9555408f, -4.777704f)]    // a fade out from rest
    [InlineData(0.5f, 1f, 2f, 0.1f, 1f / 60, 0.5461181f, 3.3443928f)]  // already moving toward the target
    [InlineData(10f, -10f, 0f, 0.3f, 0.02f, 9.840858f, -15.561457f)]   // another time and frame
    [InlineData(0f, 1f, -5f, 0.1f, 1f / 60, -0.0152621f, 2.3888520f)]  // moving away first: no guard
    [InlineData(0f, 0f, 3f, 0.1f, 1f / 60, 0.0358328f, 1.4333112f)]    // at the target but moving: carried past it
    public void One_step_follows_the_law(float current, float target, float velocity, float time, float dt, float expected, float expectedVelocity)
    {
        float value = SmoothDamp.Step(current, target, ref velocity, time, dt);
        Assert.Equal(expected, value, 5);
        Assert.Equal(expectedVelocity, velocity, 4);
    }

    [Theory]
    [InlineData(0.99f, 1f, 10f)]   // rising, would pass above
    [InlineData(0.95f, 1f, 30f)]
    [InlineData(1.01f, 1f, -10f)]  // falling, would pass below
    [InlineData(0.05f, 0f, -30f)]
    public void A_step_that_would_pass_the_target_lands_on_it_and_stops(float current, float target, float velocity)
    {
        float value = SmoothDamp.Step(current, target, ref velocity, 0.1f, Frame);
        Assert.Equal(target, value);
        Assert.Equal(0, velocity);
    }

    [Fact]
    public void The_vector_step_moves_toward_the_target_and_is_guarded_on_the_dot_product()
    {
        Vector3 velocity = Vector3.Zero;
        Vector3 value = SmoothDamp.Step(Vector3.Zero, new Vector3(100, -50, 0), ref velocity, 0.1f, Frame);
        Assert.InRange(value.X, 0.1f, 100);
        Assert.InRange(value.Y, -50, -0.05f);

        velocity = new Vector3(1000, 0, 0); // rushing past the target
        value = SmoothDamp.Step(new Vector3(99, 0, 0), new Vector3(100, 0, 0), ref velocity, 0.1f, Frame);
        Assert.Equal(new Vector3(100, 0, 0), value);
        Assert.Equal(Vector3.Zero, velocity);
    }

    [Theory]
    [InlineData(400f, true, 1f, 1f)]          // x rushes far past: the dot product is positive, the whole vector lands
    [InlineData(100f, false, 1.2388852f, 0.0444592f)] // x passes a little, y lags: negative dot product, no landing
    public void The_vector_guard_looks_at_the_whole_vector_not_at_each_component(float pushX, bool lands, float x, float y)
    {
        Vector3 velocity = new(pushX, 0, 0);
        Vector3 value = SmoothDamp.Step(Vector3.Zero, new Vector3(1, 1, 0), ref velocity, 0.1f, Frame);
        Assert.Equal(x, value.X, 5);
        Assert.Equal(y, value.Y, 5);
        Assert.Equal(lands, velocity == Vector3.Zero);
    }
}
