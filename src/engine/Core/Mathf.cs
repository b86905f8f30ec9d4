using System.Numerics;

namespace Vornix.Engine;

/// <summary>Small numeric helpers that game code reaches for every frame: clamping, blending and smoothing.</summary>
public static class Mathf
{
    /// <summary>The least smoothing time, so that a zero time still settles instead of dividing by zero.</summary>
    const float MinimumSmoothTime = 0.0001f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// Equal up to rounding: the difference is below a millionth of the larger magnitude, or within a few of the
    /// smallest positive floats near zero.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>
    /// Moves a value towards a target like a critically damped spring: fast at first, then easing in without
    /// overshooting. The velocity is the caller's state between frames. A frame of no time changes nothing.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float deltaTime = float.NaN)
    {
        if (float.IsNaN(deltaTime))
            deltaTime = Time.Delta;
        if (deltaTime <= 0)
            return current;
        smoothTime = MathF.Max(MinimumSmoothTime, smoothTime);
        var (decay, omega) = Decay(smoothTime, deltaTime);

        var goal = target;
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;

        // Arriving in one step must not carry the value past the goal.
        if (goal - current > 0 == output > goal)
        {
            output = goal;
            velocity = 0;
        }
        return output;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float, float)"/>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float deltaTime = float.NaN)
    {
        var v = new Vector3(velocity, 0);
        var result = SmoothDamp(new Vector3(current, 0), new Vector3(target, 0), ref v, smoothTime, maxSpeed, deltaTime);
        velocity = new Vector2(v.X, v.Y);
        return new Vector2(result.X, result.Y);
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float, float)"/>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float maxSpeed = float.PositiveInfinity, float deltaTime = float.NaN)
    {
        if (float.IsNaN(deltaTime))
            deltaTime = Time.Delta;
        if (deltaTime <= 0)
            return current;
        smoothTime = MathF.Max(MinimumSmoothTime, smoothTime);
        var (decay, omega) = Decay(smoothTime, deltaTime);

        var goal = target;
        var change = current - target;
        // The speed limit holds for the vector's length, so a diagonal move is not faster than a straight one.
        var maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange)
            change = Vector3.Normalize(change) * maxChange;
        target = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;

        if (Vector3.Dot(goal - current, output - goal) > 0)
        {
            output = goal;
            velocity = Vector3.Zero;
        }
        return output;
    }

    /// <summary>The spring's decay over one step, by a polynomial close to e^−x that stays stable for long frames.</summary>
    static (float decay, float omega) Decay(float smoothTime, float deltaTime)
    {
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        return (1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x), omega);
    }
}
