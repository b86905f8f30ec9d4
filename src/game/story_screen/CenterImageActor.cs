using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The centre-image layer of a dialogue group: pictures in the middle of the story screen, kept as entries so that
/// the layer can be stored and rebuilt.
/// </summary>
public sealed class CenterImageActor : Component
{
    readonly List<CenterImageEntry> entries = [];

    public bool ShouldWaitSpriteEffectFirstLoopRecursive => false;

    public void DeleteCenterImage(AssetReference? spriteRef) =>
        entries.RemoveAll(e => spriteRef is not null && e.spriteRefStr == spriteRef.RuntimeKey);

    public void ClearAllAppended()
    {
        if (entries.Count > 1)
            entries.RemoveRange(1, entries.Count - 1);
    }

    public void Hide() { }

    public void ResetAll() => entries.Clear();

    public void StoreContext(CenterImageSnapshot snapshot) => snapshot.centerImageEntryList = [.. entries];

    public Task RestoreContextAsync(CenterImageSnapshot? snapshot)
    {
        entries.Clear();
        if (snapshot?.centerImageEntryList is { } list)
            entries.AddRange(list.OfType<CenterImageEntry>());
        return Task.CompletedTask;
    }
}
