using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Hides an image that is only there for the layout while the scene is built.</summary>
public sealed class DisableImageOnAwake : Component
{
    public required Image image { get; init; }

    protected override void Awake() => image.Enabled = false;
}
