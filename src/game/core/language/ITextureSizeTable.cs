namespace Vornix.Game.Core;

/// <summary>The native pixel sizes of textures by asset GUID, which portraits and pictures use for their layout.</summary>
public interface ITextureSizeTable
{
    /// <summary>The native size of the texture with that GUID; false when the table has no entry.</summary>
    bool TryGetSize(string assetGuid, out int width, out int height);
}
