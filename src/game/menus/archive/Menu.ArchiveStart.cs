using System.Collections;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Menus;

/// <summary>
/// The archive's own start: once the save has loaded, a menu whose archive nobody has built reads the four menu trees
/// and restores the saved entries, so that the archive is whole also where no story start builds it first.
/// </summary>
public sealed partial class Menu
{
    Task? ownArchiveStart;

    /// <summary>The archive start that this menu ran itself, once it has begun; none while the story start builds it.</summary>
    public Task? OwnArchiveStart => ownArchiveStart;

    IEnumerator BuildArchiveWhenLoaded()
    {
        yield return Wait.Until(() => SaveLoadManager.Instance is not { IsAlive: true } or { loadedAtLeastOnce: true });
        if (!ArchiveBuilt)
        {
            ownArchiveStart = BuildArchiveAsync();
            ownArchiveStart.LogFaults(this);
        }
    }

    async Task BuildArchiveAsync()
    {
        var nodes = await MenuArchiveTrees.LoadNodesAsync();
        // The story start may have built the archive while the trees loaded; its build stands.
        if (!IsAlive || ArchiveBuilt)
            return;
        InitData(nodes);
        await RestoreContextAsync(SaveRecord?.menu ?? new MenuSnapshot());
    }
}
