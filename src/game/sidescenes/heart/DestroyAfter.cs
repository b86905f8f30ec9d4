using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>Destroys its object after a number of seconds of game time; effects clean up after themselves with it.</summary>
public sealed class DestroyAfter : Component
{
    public float Seconds { get; init; }

    float elapsed;

    protected override void Update()
    {
        if ((elapsed += Time.Delta) >= Seconds)
            Object.Destroy();
    }
}
