using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>The search area of the prologue, where the glowing heart appears, once.</summary>
public sealed class MainSearchArea : Component
{
    public required Func<SceneObject> glowingHeart { get; init; }

    public bool isGlowingHeartInstantiated { get; private set; }

    public void InstantiateGlowingHeart()
    {
        if (isGlowingHeartInstantiated)
            return;
        isGlowingHeartInstantiated = true;
        glowingHeart().SetParent(Object);
    }
}
