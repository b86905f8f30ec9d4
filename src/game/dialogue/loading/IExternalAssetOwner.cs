using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>An asset that needs other assets besides itself; preparing a tree loads those too.</summary>
public interface IExternalAssetOwner
{
    List<AssetReference> GetExternalAssetList();
}
