/*
 * Turns a curve's name and a progress value into eased progress, using pure functions without
 * shared state. Interpolate calls Evaluate, which picks the function for the name; callers may
 * also call a curve directly. In each family the ease-out curve is the ease-in curve turned half a
 * turn, 1 − in(1 − t), and the in-out curve joins a half-size copy of each at t = 0.5.
 */
namespace Vornix.Engine;

/// <summary>The curves a designer picks for a motion, by name.</summary>
public enum EaseType
{
    /// <summary>
    /// Linear is 0, so an EaseType field left unset means no easing. A name added here also needs
    /// an arm in Evaluate, which throws for a value it does not list.
    /// </summary>
    Linear,
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
}

/// <summary>
/// Easing curves: each maps progress t (0 at the start, 1 at the end) to how far the motion has come. Inputs are
/// not clamped, so a caller that runs past 1 keeps following the curve.
/// </summary>
public static class Easing
{
    /// <summary>How far back and forward the back curves swing.</summary>
    const float BackOvershoot = 1.70158f;

    /// <summary>The in-out back curve swings more, so each half keeps the same look.</summary>
    const float BackOvershootInOut = BackOvershoot * 1.525f;

    /// <summary>Seconds of one wobble of the elastic curves, as a share of the whole motion.</summary>
    const float ElasticPeriod = 0.3f;

    /// <summary>A quarter period: the shift of the wobble that makes the curve leave 0 smoothly.</summary>
    const float ElasticOffset = ElasticPeriod / 4;

    /// <summary>
    /// Measured in 2t, because the in-out curve runs each half at double speed: 0.45 there is 0.225
    /// of the whole motion.
    /// </summary>
    const float ElasticPeriodInOut = ElasticPeriod * 1.5f;

    /// <summary>
    /// This is 2.75 squared, so the first arc, strength · t², reaches exactly 1 at t = 1 / 2.75.
    /// </summary>
    const float BounceStrength = 7.5625f;
    const float BounceSpan = 2.75f;

    const float Tau = MathF.PI * 2;

    public static float Evaluate(EaseType type, float t) => type switch
    {
        EaseType.Linear => Linear(t),
        EaseType.EaseInQuad => EaseInQuad(t),
        EaseType.EaseOutQuad => EaseOutQuad(t),
        EaseType.EaseInOutQuad => EaseInOutQuad(t),
        EaseType.EaseInCubic => EaseInCubic(t),
        EaseType.EaseOutCubic => EaseOutCubic(t),
        EaseType.EaseInOutCubic => EaseInOutCubic(t),
        EaseType.EaseInQuart => EaseInQuart(t),
        EaseType.EaseOutQuart => EaseOutQuart(t),
        EaseType.EaseInOutQuart => EaseInOutQuart(t),
        EaseType.EaseInQuint => EaseInQuint(t),
        EaseType.EaseOutQuint => EaseOutQuint(t),
        EaseType.EaseInOutQuint => EaseInOutQuint(t),
        EaseType.EaseInSine => EaseInSine(t),
        EaseType.EaseOutSine => EaseOutSine(t),
        EaseType.EaseInOutSine => EaseInOutSine(t),
        EaseType.EaseInExpo => EaseInExpo(t),
        EaseType.EaseOutExpo => EaseOutExpo(t),
        EaseType.EaseInOutExpo => EaseInOutExpo(t),
        EaseType.EaseInCirc => EaseInCirc(t),
        EaseType.EaseOutCirc => EaseOutCirc(t),
        EaseType.EaseInOutCirc => EaseInOutCirc(t),
        EaseType.EaseInBack => EaseInBack(t),
        EaseType.EaseOutBack => EaseOutBack(t),
        EaseType.EaseInOutBack => EaseInOutBack(t),
        EaseType.EaseInElastic => EaseInElastic(t),
        EaseType.EaseOutElastic => EaseOutElastic(t),
        EaseType.EaseInOutElastic => EaseInOutElastic(t),
        EaseType.EaseInBounce => EaseInBounce(t),
        EaseType.EaseOutBounce => EaseOutBounce(t),
        EaseType.EaseInOutBounce => EaseInOutBounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The value between from and to at progress t along the curve.</summary>
    public static float Interpolate(EaseType type, float from, float to, float t) => from + (to - from) * Evaluate(type, t);

    public static float Linear(float t) => t;

    public static float EaseInQuad(float t) => t * t;
    /// <summary>
    /// The ease-in curve mirrored: at t = 0.5 it gives 1 − 0.25 = 0.75, where EaseInQuad gives
    /// 0.25.
    /// </summary>
    public static float EaseOutQuad(float t) => 1 - (1 - t) * (1 - t);
    /// <summary>
    /// The factor 2 makes the first half end at 0.5, where the second begins: t = 0.25 gives 0.125
    /// and t = 0.75 gives 0.875. The higher powers need 4, 8 and 16 for the same join.
    /// </summary>
    public static float EaseInOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - Pow(-2 * t + 2, 2) / 2;

    public static float EaseInCubic(float t) => t * t * t;
    public static float EaseOutCubic(float t) => 1 - Pow(1 - t, 3);
    public static float EaseInOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - Pow(-2 * t + 2, 3) / 2;

    public static float EaseInQuart(float t) => t * t * t * t;
    public static float EaseOutQuart(float t) => 1 - Pow(1 - t, 4);
    public static float EaseInOutQuart(float t) => t < 0.5f ? 8 * Pow(t, 4) : 1 - Pow(-2 * t + 2, 4) / 2;

    public static float EaseInQuint(float t) => t * t * t * t * t;
    public static float EaseOutQuint(float t) => 1 - Pow(1 - t, 5);
    public static float EaseInOutQuint(float t) => t < 0.5f ? 16 * Pow(t, 5) : 1 - Pow(-2 * t + 2, 5) / 2;

    public static float EaseInSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);
    public static float EaseOutSine(float t) => MathF.Sin(t * MathF.PI / 2);
    /// <summary>
    /// One formula serves both halves, as half a cosine wave already eases at both ends: t = 0.25
    /// gives about 0.146.
    /// </summary>
    public static float EaseInOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;

    /// <summary>
    /// The power alone would start at 2^−10, about 0.001, so 0 is answered separately to begin
    /// exactly at rest.
    /// </summary>
    public static float EaseInExpo(float t) => t == 0 ? 0 : MathF.Pow(2, 10 * t - 10);
    /// <summary>
    /// Here the end needs the exact case: the formula gives about 0.999 at t = 1.
    /// </summary>
    public static float EaseOutExpo(float t) => t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
    public static float EaseInOutExpo(float t) => t switch
    {
        0 => 0,
        1 => 1,
        < 0.5f => MathF.Pow(2, 20 * t - 10) / 2,
        _ => (2 - MathF.Pow(2, -20 * t + 10)) / 2,
    };

    /// <summary>
    /// A quarter circle: t = 0.6 gives 1 − 0.8 = 0.2. The root is real only for t from −1 to 1;
    /// outside that the result is NaN.
    /// </summary>
    public static float EaseInCirc(float t) => 1 - MathF.Sqrt(1 - t * t);
    public static float EaseOutCirc(float t) => MathF.Sqrt(1 - (t - 1) * (t - 1));
    public static float EaseInOutCirc(float t) => t < 0.5f
        ? (1 - MathF.Sqrt(1 - Pow(2 * t, 2))) / 2
        : (MathF.Sqrt(1 - Pow(-2 * t + 2, 2)) + 1) / 2;

    /// <summary>
    /// The squared term wins at first and pulls the curve below 0, about −0.088 at t = 0.5; it
    /// turns positive near t = 0.63 and ends at 1.
    /// </summary>
    public static float EaseInBack(float t) => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;
    public static float EaseOutBack(float t) => 1 + (BackOvershoot + 1) * Pow(t - 1, 3) + BackOvershoot * Pow(t - 1, 2);
    /// <summary>
    /// Dips to about −0.1 at t = 0.25 and rises to about 1.1 at t = 0.75, so results leave the
    /// range 0 to 1 on both sides.
    /// </summary>
    public static float EaseInOutBack(float t) => t < 0.5f
        ? Pow(2 * t, 2) * ((BackOvershootInOut + 1) * 2 * t - BackOvershootInOut) / 2
        : (Pow(2 * t - 2, 2) * ((BackOvershootInOut + 1) * (t * 2 - 2) + BackOvershootInOut) + 2) / 2;

    /// <summary>
    /// The mirror of EaseOutElastic: the wobble grows toward the end. The offset puts the sine at
    /// −1 when t = 1, so the formula meets 1 there, while the case for 0 removes a remainder of
    /// about −0.0005.
    /// </summary>
    public static float EaseInElastic(float t) => t switch
    {
        0 => 0,
        1 => 1,
        _ => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1 - ElasticOffset) * Tau / ElasticPeriod),
    };

    /// <summary>Overshoots 1 a few times and settles: 1 + 2^(−10t)·sin((t − 0.075)·2π/0.3), exactly 0 and 1 at the ends.</summary>
    public static float EaseOutElastic(float t) => t switch
    {
        0 => 0,
        1 => 1,
        _ => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t - ElasticOffset) * Tau / ElasticPeriod),
    };

    public static float EaseInOutElastic(float t)
    {
        // A quarter of the longer period puts the sine at −1 when t = 0.5, so both branches give
        // 0.5 there and join without a jump.
        const float offset = ElasticPeriodInOut / 4;
        return t switch
        {
            0 => 0,
            1 => 1,
            < 0.5f => -MathF.Pow(2, 20 * t - 10) * MathF.Sin((2 * t - 1 - offset) * Tau / ElasticPeriodInOut) / 2,
            _ => MathF.Pow(2, -20 * t + 10) * MathF.Sin((2 * t - 1 - offset) * Tau / ElasticPeriodInOut) / 2 + 1,
        };
    }

    public static float EaseInBounce(float t) => 1 - EaseOutBounce(1 - t);

    /// <summary>
    /// Four parabolas with the same strength, meeting at height 1, each one a shorter and shallower
    /// bounce than the last.
    /// </summary>
    public static float EaseOutBounce(float t)
    {
        if (t < 1 / BounceSpan)
            return BounceStrength * t * t;
        // The assignment moves t to the middle of this arc before the second factor reads it, so
        // the product is a square. For t = 0.5 the shifted value is about −0.045, giving 0.0156 +
        // 0.75 = 0.7656. The added constant is the arc's lowest point.
        if (t < 2 / BounceSpan)
            return BounceStrength * (t -= 1.5f / BounceSpan) * t + 0.75f;
        if (t < 2.5f / BounceSpan)
            return BounceStrength * (t -= 2.25f / BounceSpan) * t + 0.9375f;
        // The last arc also takes every t past 1, where it climbs above 1.
        return BounceStrength * (t -= 2.625f / BounceSpan) * t + 0.984375f;
    }

    /// <summary>
    /// Each half feeds a full 0 to 1 run to the bounce and halves the result: t = 0.25 gives (1 −
    /// 0.7656) / 2, about 0.117.
    /// </summary>
    public static float EaseInOutBounce(float t) => t < 0.5f
        ? (1 - EaseOutBounce(1 - 2 * t)) / 2
        : (1 + EaseOutBounce(2 * t - 1)) / 2;

    /// <summary>
    /// Whole exponents keep negative bases valid, which the back curves need: Pow(t − 1, 3) is
    /// negative before the end, where a fractional exponent would give NaN.
    /// </summary>
    static float Pow(float x, int n) => MathF.Pow(x, n);
}
