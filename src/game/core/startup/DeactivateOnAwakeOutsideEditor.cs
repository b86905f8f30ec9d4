using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Hides an object that only the editor stand-in shows, such as a developer overlay.</summary>
public sealed class DeactivateOnAwakeOutsideEditor : Component
{
    protected override void Awake()
    {
        if (!Application.IsEditor)
            Object.SetActive(false);
    }
}
