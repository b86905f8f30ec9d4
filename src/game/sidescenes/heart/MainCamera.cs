/*
 * Floats a camera around its parent's origin: a routine begun in Start picks random local targets,
 * and Update eases the camera towards the current one. They share buoyancyLocalTarget, and the
 * kept velocity lets a new target bend the path without a jolt. SmoothStopBuoyancy and
 * SmoothStartBuoyancy change the radius while the routine keeps running.
 */
using System.Collections;
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>The star scene's camera: it drifts about its resting place, choosing a new point inside a radius every two seconds.</summary>
public sealed class MainCamera : Component
{
    const float TargetIntervalSeconds = 2;

    /// <summary>The drift is flatter along the view than across it.</summary>
    const float DepthFlattening = 5;

    public required Camera cam { get; init; }
    public float buoyancySmoothTime { get; set; } = 0.1f;
    public float buoyancyRadius { get; set; } = 1;
    public bool updateBuoyancy { get; set; } = true;

    Vector3 buoyancyVelocity;
    float buoyancyRadius0, buoyancySmoothTime0;

    public Camera Cam => cam;

    public Vector3 buoyancyLocalTarget { get; private set; }

    protected override void Awake()
    {
        // Kept so that SmoothStartBuoyancy can restore them after a stop.
        buoyancyRadius0 = buoyancyRadius;
        buoyancySmoothTime0 = buoyancySmoothTime;
    }

    protected override void Start() => StartRoutine(Drift());

    IEnumerator Drift()
    {
        while (true)
        {
            UpdateBuoyancyLocalTarget(buoyancyRadius);
            yield return Wait.Seconds(TargetIntervalSeconds);
        }
    }

    public void UpdateBuoyancyLocalTarget(float radius)
    {
        var point = InsideUnitSphere() * radius;
        buoyancyLocalTarget = point with { Z = point.Z / DepthFlattening };
    }

    protected override void Update()
    {
        if (updateBuoyancy)
            cam.Transform.LocalPosition = Mathf.SmoothDamp(cam.Transform.LocalPosition, buoyancyLocalTarget, ref buoyancyVelocity, buoyancySmoothTime, float.PositiveInfinity, Time.Delta);
    }

    public void SmoothStopBuoyancy()
    {
        // Drift reads the radius afresh at each pick, so zero keeps later targets at the origin
        // too; halving the smooth time, 0.1 to 0.05 by default, settles the camera sooner.
        buoyancyRadius = 0;
        buoyancySmoothTime = buoyancySmoothTime0 * 0.5f;
        buoyancyLocalTarget = Vector3.Zero;
    }

    public void SmoothStartBuoyancy()
    {
        buoyancySmoothTime = buoyancySmoothTime0;
        buoyancyRadius = buoyancyRadius0;
        UpdateBuoyancyLocalTarget(buoyancyRadius);
    }

    /// <summary>A point drawn evenly from the unit ball.</summary>
    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            // Points outside the ball are redrawn, such as (0.9, 0.9, 0) with squared length 1.62;
            // pulling them in instead would spoil the even spread.
            if (p.LengthSquared() <= 1)
                return p;
        }
    }
}
