using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>What the background reads of a background statement: the picture, its tint and whether it is drawn plain.</summary>
public interface IBackgroundRequest
{
    AssetReference? Sprite { get; }
    Color Color { get; }
    bool EmptyMaterial { get; }
}
