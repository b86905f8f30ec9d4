using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Shows a sprite of the asset cache, which the loaders have put there before the scene came to life.</summary>
public sealed class StaticAddressableImage : Component
{
    public required Image Image { get; init; }
    public required AssetReference SpriteRef { get; init; }

    protected override void Awake() => Image.Sprite = AsyncResources.Instance?.Get<Sprite>(SpriteRef);
}
