using System.Numerics;
using Vornix.Engine;
using Vornix.Game.SideScenes.Friends;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>
/// A flying heart: from where it was it rushes at the player's sphere along a quintic ease-in, reaching it after
/// 1 / speed seconds and flying on along the line if nothing stops it. Where it is destroyed, its effect appears.
/// </summary>
public sealed class Heart : Component
{
    public const string Tag = "Heart";

    public float speed { get; set; } = 1;

    /// <summary>Made where the heart is destroyed.</summary>
    public Func<SceneObject>? collisionEffect { get; init; }

    PlayerSphere? playerSphere;
    Scene? scene;

    public Vector3 startPosition { get; private set; }

    public float easeTime { get; private set; }

    protected override void Start()
    {
        scene = Object.Scene;
        playerSphere = SceneManager.FindWithTag(PlayerSphere.Tag)?.GetComponent<PlayerSphere>();
        startPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (playerSphere is not { IsAlive: true })
            return;
        easeTime += Time.Delta;
        var a = MathF.Pow(easeTime * speed, 5);
        Transform.Position = startPosition + (playerSphere.Transform.Position - startPosition) * a;
    }

    protected override void OnDestroy()
    {
        if (collisionEffect is null || scene is not { IsLoaded: true })
            return;
        var effect = collisionEffect();
        effect.Transform.LocalPosition = Transform.Position;
        scene.Add(effect);
    }
}
