using Vornix.Engine;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>The one component of the otherwise empty scene "Void": it drops the pictures that nothing draws any more.</summary>
public sealed class Void : Component
{
    public int UnloadCount { get; private set; }

    /// <summary>Cached drawings are made again from their sources when something draws them next.</summary>
    public void UnloadAllUnusedAssets()
    {
        PictureCache.Clear();
        UnloadCount++;
    }
}
