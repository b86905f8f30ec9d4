using Vornix.Engine;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>The turning mark of the searching screen.</summary>
public sealed class SearchingImage : Component
{
    public float rotateSpeed { get; init; }

    protected override void Update() => Transform.LocalRotationDegrees += rotateSpeed * Time.Delta;
}
