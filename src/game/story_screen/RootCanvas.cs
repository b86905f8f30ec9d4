using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The holder of the main scene's layers: it tells whether any layer's popup is open and which layer is on top, and
/// saves and restores the alpha and order of the four layers that the save keeps.
/// </summary>
public sealed class RootCanvas : Component
{
    public const string DialogSceneGroupName = "Dialog Scene Group";
    public const string MenuSceneGroupName = "Menu Scene Group";
    public const string StoreSceneGroupName = "Store Scene Group";
    public const string DiarySceneGroupName = "Diary Scene Group";

    /// <summary>Layers that exist on screen but whose state the save does not keep.</summary>
    static readonly HashSet<string> unkeptSceneGroupNames =
        ["Board Scene Group (Input Only)", "Gem Lack Scene Group", "Platform Scene Group"];

    public required IReadOnlyList<SceneGroup> SceneGroupList { get; init; }

    public bool IsAnyConfirmPopupOpened => SceneGroupList.Any(g => g.ConfirmPopup is { IsOpened: true });

    public SceneGroup? TopSceneGroup => SceneGroupList.MaxBy(g => g.Object.SiblingIndex);

    // The shared popup and toast are the menu layer's when it has them, else the dialogue layer's.
    protected override void Awake()
    {
        ConfirmPopup.Instance = Shared(g => g.ConfirmPopup);
        ShortMessage.Instance = Shared(g => g.ShortMessage);
    }

    T? Shared<T>(Func<SceneGroup, T?> pick) where T : class =>
        SceneGroupList.Where(g => g.Name == MenuSceneGroupName).Select(pick).FirstOrDefault(p => p is not null)
        ?? SceneGroupList.Where(g => g.Name == DialogSceneGroupName).Select(pick).FirstOrDefault(p => p is not null);

    protected override void OnDestroy()
    {
        if (ConfirmPopup.Instance is { } popup && SceneGroupList.Any(g => g.ConfirmPopup == popup))
            ConfirmPopup.Instance = null;
        if (ShortMessage.Instance is { } toast && SceneGroupList.Any(g => g.ShortMessage == toast))
            ShortMessage.Instance = null;
    }

    /// <summary>The snapshot member of a kept layer; null for a layer that is not kept, with an error for an unknown one.</summary>
    static bool TryGetMember(RootCanvasSnapshot snapshot, SceneGroup group, out SceneGroupSnapshot? member)
    {
        member = group.Name switch
        {
            DialogSceneGroupName => snapshot.dialog,
            MenuSceneGroupName => snapshot.menu,
            StoreSceneGroupName => snapshot.store,
            DiarySceneGroupName => snapshot.diary,
            _ => null,
        };
        if (group.Name is DialogSceneGroupName or MenuSceneGroupName or StoreSceneGroupName or DiarySceneGroupName)
            return true;
        if (!unkeptSceneGroupNames.Contains(group.Name))
            Log.Error("Unknown Scene Group: " + group.Name, group);
        return false;
    }

    public void StoreContext(RootCanvasSnapshot snapshot)
    {
        foreach (var group in SceneGroupList)
            if (TryGetMember(snapshot, group, out var member))
                group.StoreContext(member ?? throw MissingMember(group));
    }

    /// <summary>Restores each kept layer's alpha, then its order: the highest saved index ends on top.</summary>
    public void RestoreContext(RootCanvasSnapshot snapshot)
    {
        var restored = new List<(SceneGroup Group, SceneGroupSnapshot Member)>();
        foreach (var group in SceneGroupList)
        {
            if (!TryGetMember(snapshot, group, out var member))
                continue;
            var kept = member ?? throw MissingMember(group);
            group.RestoreContext(kept);
            restored.Add((group, kept));
        }
        // A stable sort: equal indexes keep the list's order.
        foreach (var (group, _) in restored.OrderBy(p => p.Member.siblingIndex))
            group.MoveToTop();
    }

    static InvalidDataException MissingMember(SceneGroup group) =>
        new($"The saved screen has no record of the layer '{group.Name}'.");
}
