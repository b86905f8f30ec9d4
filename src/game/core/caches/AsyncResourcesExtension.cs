using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>The cache key of an asset reference.</summary>
public static class AsyncResourcesExtension
{
    /// <summary>The reference's GUID alone, without a sub-object; empty for an absent reference.</summary>
    public static string GetKey(this AssetReference? assetRef) => assetRef?.AssetGuid ?? "";
}
