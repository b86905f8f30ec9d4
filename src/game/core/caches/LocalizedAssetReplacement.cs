using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// Swaps an asset reference for its version in the current language. The dialogue-tree controller installs its
/// localization dictionary here; without one every reference stands for itself.
/// </summary>
public static class LocalizedAssetReplacement
{
    public static Func<AssetReference, AssetReference>? Replace { get; set; }

    public static AssetReference Apply(AssetReference assetRef) => Replace?.Invoke(assetRef) ?? assetRef;
}
