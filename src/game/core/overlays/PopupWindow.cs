using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A window that springs open with an elastic overshoot each time it is shown.</summary>
public sealed class PopupWindow : Component
{
    const float ElasticPeriod = 0.3f;
    const float ElasticOffset = ElasticPeriod / 4;
    const float ElasticDecay = -10;

    float easeTime;

    public float EaseTime => easeTime;

    protected override void OnEnable() => easeTime = 0;

    protected override void Update()
    {
        easeTime += Time.Delta;
        Transform.LocalScale = Vector3.One * ElasticOut(easeTime);
    }

    /// <summary>0 at 0 and 1 at 1, overshooting between; past 1 it keeps settling towards 1.</summary>
    public static float ElasticOut(float t)
    {
        if (t == 0)
            return 0;
        if (t == 1)
            return 1;
        return 1 + MathF.Pow(2, ElasticDecay * t) * MathF.Sin((t - ElasticOffset) * 2 * MathF.PI / ElasticPeriod);
    }
}
