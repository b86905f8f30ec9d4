using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.SideScenes.Effects;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>
/// A spark that flies from a caught heart to the on-screen counter: it swings off up and to one side, then homes in on
/// the point of the 3D world that lies under the counter's icon, and bursts there, adding one to the count.
/// </summary>
public sealed class HeartTrail : Component
{
    const float StartSpeed = 10;
    const float DepthShare = 0.9f;
    const float ArrivalSpeed = 0.1f, ArrivalDistance = 0.25f;
    const float ExplosionSeconds = 5;

    public float smoothTime { get; init; } = 0.1f;

    public Func<SceneObject>? explosion { get; init; }

    UserSphereCamera? userSphereCam;
    HeartGemGroup? heartGemGroup;
    DefaultInterfaceCamera? defaultInterfaceCam;
    Vector3 velocity;

    public float zPos { get; private set; }

    public Vector3 Velocity => velocity;

    protected override void Awake()
    {
        userSphereCam = Singleton.Get<UserSphereCamera>();
        heartGemGroup = Singleton.Get<HeartGemGroup>();
        defaultInterfaceCam = Singleton.Get<DefaultInterfaceCamera>();
        velocity = Vector3.UnitY * StartSpeed + (GameRandom.Range(0, 2) == 0 ? Vector3.UnitX : -Vector3.UnitX) * StartSpeed;
        zPos = Transform.Position.Z;
    }

    protected override void Update()
    {
        if (userSphereCam is null || heartGemGroup is null || defaultInterfaceCam is null)
            return;
        var screen = defaultInterfaceCam.Cam.WorldToScreen(heartGemGroup.HeartImage.Transform.Position);
        var camera = userSphereCam.Cam;
        var target = camera.ScreenToWorldPoint(new Vector3(screen, zPos * DepthShare));
        Transform.Position = Mathf.SmoothDamp(Transform.Position, target, ref velocity, smoothTime, float.PositiveInfinity, Time.Delta);
        if (velocity.Length() < ArrivalSpeed || Vector3.Distance(Transform.Position, target) < ArrivalDistance)
            Arrive();
    }

    void Arrive()
    {
        if (explosion is not null && Object.Scene is { } scene)
        {
            var burst = explosion();
            burst.Transform.LocalPosition = Transform.Position;
            burst.AddComponent(new DestroyAfter { Seconds = ExplosionSeconds });
            scene.Add(burst);
        }
        heartGemGroup!.ImpulseHeartScale();
        Object.Destroy();
        heartGemGroup.HeartCount += 1;
    }
}
