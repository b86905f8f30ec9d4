/*
 * Checks the easing curves and the smooth damping as plain arithmetic, with no scene or rig. The
 * curves are called with a time from 0 to 1 or slightly past it; damping is stepped frame by
 * frame, and its velocity travels between calls through a ref argument that the caller must keep.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

public sealed class MotionTests
{
    /// <summary>
    /// Built from the enum, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<EaseType> AllCurves => [.. Enum.GetValues<EaseType>()];

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_0_and_ends_at_1(EaseType type)
    {
        Assert.Equal(0, Easing.Evaluate(type, 0), 5);
        Assert.Equal(1, Easing.Evaluate(type, 1), 5);
        // Interpolate must be the start plus the distance times the curve, here 5 + (10 - 5) *
        // value.
        Assert.Equal(5 + 5 * Easing.Evaluate(type, 0.3f), Easing.Interpolate(type, 5, 10, 0.3f), 5);
    }

    [Theory]
    [InlineData(EaseType.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(EaseType.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseType.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(EaseType.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData(EaseType.EaseInQuint, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseOutSine, 0.5f, 0.70711f)]
    [InlineData(EaseType.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(EaseType.EaseOutCirc, 0.5f, 0.86603f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.08770f)]
    [InlineData(EaseType.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseType.EaseInOutBounce, 0.5f, 0.5f)]
    [InlineData(EaseType.EaseInOutElastic, 0.5f, 0.5f)]
    public void Curves_pass_through_their_known_points(EaseType type, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(type, t), 4);

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(0.9f)]
    [InlineData(1.2f)]
    public void Elastic_out_overshoots_by_the_decaying_wobble_even_past_the_end(float t)
    {
        // At 1.2 the sine is -1 and the result 1 - 2^-12, about 0.99976, so clamping to 1 at the
        // end would fail.
        var expected = 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * 2 * MathF.PI / 0.3f);
        Assert.Equal(expected, Easing.EaseOutElastic(t), 5);
    }

    [Fact]
    public void Smooth_damping_reaches_its_target_without_overshooting_and_respects_the_speed_limit()
    {
        float value = 0, velocity = 0, highest = 0;
        for (var i = 0; i < 120; i++)
        {
            value = Mathf.SmoothDamp(value, 10, ref velocity, 0.1f, float.PositiveInfinity, 1 / 60f);
            // The peak of all 120 frames is kept, since the final value alone would hide an
            // overshoot that settled back.
            highest = MathF.Max(highest, value);
        }
        Assert.Equal(10, value, 3);
        Assert.True(highest <= 10);

        // With a limit of 5 units a second, one second brings it no further than 5.
        value = velocity = 0;
        for (var i = 0; i < 60; i++)
            value = Mathf.SmoothDamp(value, 100, ref velocity, 0.1f, 5, 1 / 60f);
        Assert.InRange(value, 4, 5.01f);

        // A frame of no time leaves value and velocity alone instead of dividing by zero.
        var before = velocity;
        Assert.Equal(value, Mathf.SmoothDamp(value, 100, ref velocity, 0.1f, 5, 0));
        Assert.Equal(before, velocity);
    }

    [Fact]
    public void Vector_damping_moves_each_axis_as_the_float_one_and_limits_the_length_of_the_move()
    {
        var v2 = Vector2.Zero;
        var v2Velocity = Vector2.Zero;
        float x = 0, xVelocity = 0;
        // Ten frames stop the comparison in mid-flight, before both versions could agree merely by
        // having arrived.
        for (var i = 0; i < 10; i++)
        {
            v2 = Mathf.SmoothDamp(v2, new Vector2(-250, 0), ref v2Velocity, 0.1f, deltaTime: 1 / 60f);
            x = Mathf.SmoothDamp(x, -250, ref xVelocity, 0.1f, deltaTime: 1 / 60f);
        }
        Assert.Equal(x, v2.X, 3);
        Assert.Equal(0, v2.Y);

        var v3 = Vector3.Zero;
        var v3Velocity = Vector3.Zero;
        for (var i = 0; i < 60; i++)
            v3 = Mathf.SmoothDamp(v3, new Vector3(100, 100, 0), ref v3Velocity, 0.1f, 5, 1 / 60f);
        // The limit holds for the whole vector: 5 on each axis would give a length of about 7.07
        // and miss this range.
        Assert.InRange(v3.Length(), 4, 5.01f);
        Assert.Equal(v3.X, v3.Y, 4);
    }

    [Fact]
    public void Approximately_allows_rounding_but_not_a_real_difference()
    {
        Assert.True(Mathf.Approximately(1, 1 + 1e-7f));
        // A tolerance scaled only by the size of the values would shrink to nothing around 0.
        Assert.True(Mathf.Approximately(0, float.Epsilon));
        Assert.False(Mathf.Approximately(1, 1.0001f));
    }
}
