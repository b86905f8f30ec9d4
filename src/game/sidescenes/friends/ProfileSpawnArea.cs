/*
 * Start makes spawnCount profiles, places each at a random point of the box turned into world
 * space, then adds it to the scene and to Spawned; without a scene it makes none.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>Scatters copies of a profile evenly through its box when the scene starts.</summary>
public sealed class ProfileSpawnArea : Component
{
    public required BoxCollider boxCollider { get; init; }
    public required Func<SceneObject> profilePrefab { get; init; }
    public int spawnCount { get; init; } = 100;

    public List<SceneObject> Spawned { get; } = [];

    protected override void Start()
    {
        if (Object.Scene is not { } scene)
            return;
        var size = boxCollider.Size;
        for (var i = 0; i < spawnCount; i++)
        {
            // Halving comes before Center is added: a box 4 wide draws x from -4 to 4, giving -2
            // to 2 around the centre.
            var local = new Vector3(GameRandom.Range(-size.X, size.X), GameRandom.Range(-size.Y, size.Y), GameRandom.Range(-size.Z, size.Z)) / 2 + boxCollider.Center;
            var profile = profilePrefab();
            profile.Transform.LocalPosition = boxCollider.LocalToWorld(local);
            scene.Add(profile);
            Spawned.Add(profile);
        }
    }
}
