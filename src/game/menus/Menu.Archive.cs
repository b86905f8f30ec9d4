using Vornix.Engine.Graphs;

namespace Vornix.Game.Menus;

/// <summary>
/// The archive's place in the menu: its four tabs of icons are built from the menu trees by the archive, which is not
/// part of the menu yet. Until it is, the menu keeps the saved entries as they came, so that a save written now still
/// holds every entry unlocked before.
/// </summary>
public sealed partial class Menu
{
    readonly HashSet<ProfileEntrySnapshot> profileEntrySnapshotSet = [];
    Node[] archiveNodes = [];

    /// <summary>The nodes of the four menu trees, in the order App, Object, Background, Profile.</summary>
    public IReadOnlyList<Node> ArchiveNodes => archiveNodes;

    public IReadOnlySet<ProfileEntrySnapshot> ProfileEntries => profileEntrySnapshotSet;

    public string? recommendationProductId { get; private set; }

    public void InitData(Node[] nodes)
    {
        archiveNodes = nodes;
        UpdateServiceText();
    }

    public Task RestoreContextAsync(MenuSnapshot? snapshot)
    {
        profileEntrySnapshotSet.Clear();
        if (snapshot?.profileEntrySnapshotSet is { } entries)
            profileEntrySnapshotSet.UnionWith(entries);
        recommendationProductId = snapshot?.recommendationProductId;
        return Task.CompletedTask;
    }

    public void StoreContext(MenuSnapshot? snapshot)
    {
        if (snapshot is null)
            return;
        var stored = snapshot.profileEntrySnapshotSet ??= [];
        if (profileEntrySnapshotSet.Count < stored.Count)
        {
            // Fewer entries than saved means the menu missed a restore; dropping the saved ones would lose progress.
            Vornix.Engine.Log.Error("Profile entry count error. Should not be decreased.", this);
            stored.UnionWith(profileEntrySnapshotSet);
        }
        else
        {
            stored.Clear();
            stored.UnionWith(profileEntrySnapshotSet);
        }
        snapshot.recommendationProductId = recommendationProductId;
    }

    public string? RecommendationProductId
    {
        get => recommendationProductId;
        set => recommendationProductId = value;
    }
}
