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
}
