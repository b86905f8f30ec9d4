using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Menus;

/// <summary>
/// The menu's archive: four tabs of icons for the people, things, places and apps that the story has shown. Its
/// entries are the statements of the four menu trees; the story unlocks them one by one, new ones and new details
/// wear a red dot, and the unlocked set travels in the save record.
/// </summary>
public sealed partial class Menu : IDictionaryMenu
{
    public const string DetailAddedKey = "\\아카이브 상세 내용이 추가됐습니다.";
    public const string RecommendationKey = "\\남은 선택지를 모두 보려면 <b><color=#1947E5>{0}</color></b>이(가) 필요합니다.";

    readonly Dictionary<string, List<MyStatementNode>> subDictionaryDataDict = [];
    readonly Dictionary<string, DictionaryIcon> dictionaryIconDict = [];
    readonly Dictionary<string, string> rootNameToNameDict = [];
    readonly Dictionary<string, DictionaryIcon> lastClickedIcon = [];
    readonly HashSet<ProfileEntrySnapshot> profileEntrySnapshotSet = [];
    Dictionary<string, MyStatementNode>? dictionaryDataDict;

    /// <summary>The entries in the order of the menu trees, which is the order of the icons in each tab.</summary>
    List<MyStatementNode> entriesInOrder = [];

    public Transform? dictionaryGridProfile { get; init; }
    public Transform? dictionaryGridObject { get; init; }
    public Transform? dictionaryGridBackground { get; init; }
    public Transform? dictionaryGridApp { get; init; }

    public DictionaryIcon[] dictionaryIconsProfile { get; init; } = [];
    public DictionaryIcon[] dictionaryIconsObject { get; init; } = [];
    public DictionaryIcon[] dictionaryIconsBackground { get; init; } = [];
    public DictionaryIcon[] dictionaryIconsApp { get; init; } = [];

    public ProfileGroup? dictionaryDetailsProfile { get; init; }
    public ProfileGroup? dictionaryDetailsObject { get; init; }
    public ProfileGroup? dictionaryDetailsBackground { get; init; }
    public ProfileGroup? dictionaryDetailsApp { get; init; }

    /// <summary>The line that recommends a paid item, shown only before chapter 1 is cleared.</summary>
    public SceneObject? recommendationGroup { get; init; }
    public Label? recommendationText { get; init; }

    /// <summary>The unlocked entries, one per name.</summary>
    public IReadOnlySet<ProfileEntrySnapshot> ProfileEntries => profileEntrySnapshotSet;

    /// <summary>Whether the menu trees have been read into the archive in this scene.</summary>
    public bool ArchiveBuilt => dictionaryDataDict is not null;

    static VornixSaveData? SaveRecord => Manager?.saveData;

    /// <summary>The tabs in the order they are filled: tag, icons and detail card.</summary>
    IEnumerable<(string Tag, DictionaryIcon[] Icons, ProfileGroup? Details)> Tabs =>
    [
        (ProfileTag, dictionaryIconsProfile, dictionaryDetailsProfile),
        (ObjectTag, dictionaryIconsObject, dictionaryDetailsObject),
        (BackgroundTag, dictionaryIconsBackground, dictionaryDetailsBackground),
        (AppTag, dictionaryIconsApp, dictionaryDetailsApp),
    ];

    /// <summary>Builds the archive from every node of the four menu trees, in the order App, Object, Background, Profile.</summary>
    public void InitData(Node[] nodes)
    {
        var entries = new Dictionary<string, MyStatementNode>(StringComparer.Ordinal);
        var inOrder = new List<MyStatementNode>();
        foreach (var node in nodes.OfType<MyStatementNode>())
        {
            var name = GetProfileName(node);
            if (node.statement.text.Length == 0 || name == SeparatorName)
                continue;
            if (!entries.TryAdd(name, node))
                throw new ArgumentException($"The menu trees hold two entries named '{name}'; each entry needs a name of its own.", nameof(nodes));
            inOrder.Add(node);
        }
        dictionaryDataDict = entries;
        entriesInOrder = inOrder;
        dictionaryIconDict.Clear();
        lastClickedIcon.Clear();
        foreach (var (tag, icons, details) in Tabs)
            FillTab(tag, icons, details);

        subDictionaryDataDict.Clear();
        foreach (var group in nodes.OfType<MyStatementNode>().Where(n => IsSubEntryName(GetProfileName(n))).GroupBy(GetRootProfileName))
            subDictionaryDataDict[group.Key] = [.. group.OrderBy(GetProfileName, StringComparer.Ordinal)];

        foreach (var (_, icons, _) in Tabs)
            if (icons.Length > 0)
                icons[0].OnClick();
        UpdateServiceText();
        recommendationGroup?.SetActive(SaveRecord is not { ch1Cleared: true });
    }

    void FillTab(string tag, DictionaryIcon[] icons, ProfileGroup? details)
    {
        var lockedAction = LockedAction(tag, details);
        var roots = entriesInOrder.Where(n => IsRootProfileByTag(tag, n)).ToList();
        var paired = Math.Min(roots.Count, icons.Length);
        for (var i = 0; i < paired; i++)
        {
            var (node, icon) = (roots[i], icons[i]);
            icon.OnUnlockedClickAction = () =>
            {
                lastClickedIcon[tag] = icon;
                Open(node, details, icon);
            };
            icon.OnLockedClickAction = lockedAction;
            dictionaryIconDict[GetProfileName(node)] = icon;
        }
        foreach (var icon in icons.Skip(paired))
        {
            icon.Unlocked = false;
            icon.OnLockedClickAction = lockedAction;
        }
        if (details is not null)
            details.ShowBg = false;
    }

    static Action LockedAction(string tag, ProfileGroup? details) => tag switch
    {
        ProfileTag or ObjectTag or BackgroundTag => () => details?.SetLocked(ProfileGroup.LockedType.Profile),
        AppTag => () => details?.SetLocked(ProfileGroup.LockedType.Full),
        _ => throw new ArgumentException($"'{tag}' is not a tab of the archive.", nameof(tag)),
    };

    /// <summary>Shows an unlocked icon's newest entry in its tab's card; a bare root with sub-entries shows its first.</summary>
    void Open(MyStatementNode node, ProfileGroup? details, DictionaryIcon icon)
    {
        var name = GetProfileName(node);
        if (rootNameToNameDict.TryGetValue(GetProfileRootName(name), out var recorded) && dictionaryDataDict!.TryGetValue(recorded, out var newest))
            (name, node) = (recorded, newest);
        else
            Log.Error("Unlocked profile data cannot be found.", this);
        if (subDictionaryDataDict.TryGetValue(name, out var subEntries) && subEntries.Count > 0)
            node = subEntries[0];
        if (details is not null)
            FillProfileGroup(node, details, icon.DetailUnlocked);
    }

    public MyStatementNode? GetDictionaryData(string name)
    {
        if (IsSubEntryName(name) && subDictionaryDataDict.TryGetValue(GetProfileRootName(name), out var subEntries))
        {
            var found = subEntries.FirstOrDefault(n => GetProfileName(n) == name);
            if (found is null)
                Log.Error("Sub dictionary item '" + name + "' cannot be found.", this);
            return found;
        }
        if (dictionaryDataDict?.TryGetValue(name, out var node) == true)
            return node;
        Log.Error("Dictionary item '" + name + "' cannot be found.", this);
        return null;
    }

    /// <summary>Unlocks the entry that a profile statement names; a first unlock wears a red dot.</summary>
    public void UnlockDictionaryIcon(IStatement statement, bool detailUnlocked) =>
        UnlockDictionaryIcon(GetProfileName(statement), null, detailUnlocked);

    public void UnlockDictionaryIcon(string name, bool? showRedDot = null, bool detailUnlocked = false)
    {
        var root = GetProfileRootName(name);
        var sameRoot = profileEntrySnapshotSet.Where(e => GetProfileRootName(e.profileName ?? "") == root).ToList();
        // A later entry of the same root stays the one shown: the story moves an entry's page forward only.
        if (sameRoot.Count > 0 && string.CompareOrdinal(sameRoot.Select(e => e.profileName).Max(StringComparer.Ordinal), name) > 0)
            return;
        rootNameToNameDict[root] = name;
        if (!dictionaryIconDict.TryGetValue(root, out var icon))
        {
            Log.Error("Cannot find icon name '" + root + "'", this);
            return;
        }
        if (!icon.Unlocked)
            icon.Unlocked = true;
        var reference = GetDictionaryData(name)?.emojiRef is { } emoji ? StoryAssetLoader.Localized(emoji) : null;
        var picture = AsyncResources.Instance?.Get<Sprite>(reference);
        icon.SetIconSprite(name, picture);
        if (picture is null && reference is not null)
            SetIconSpriteWhenLoadedAsync(icon, name, reference).LogFaults(this);

        var existing = profileEntrySnapshotSet.FirstOrDefault(e => e.profileName == name);
        var hadEntry = existing.profileName == name;
        var removed = profileEntrySnapshotSet.RemoveWhere(e => e.profileName == name);
        var redDot = showRedDot ?? removed == 0;
        profileEntrySnapshotSet.Add(new ProfileEntrySnapshot(reference.GetKey(), name, redDot, detailUnlocked));
        if (redDot)
            icon.ShowRedDot();
        if (hadEntry && detailUnlocked && !existing.detailUnlocked)
        {
            (SceneGroup?.ShortMessage ?? Toast)?.Show(LocalizedTextUtil.Localized(DetailAddedKey), ShortMessage.MessageType.Normal);
            icon.ShowRedDot();
        }
        if (detailUnlocked)
            icon.DetailUnlocked = true;
    }

    /// <summary>An entry unlocked before its picture was loaded gets it as soon as it is, rather than an empty tile.</summary>
    static async Task SetIconSpriteWhenLoadedAsync(DictionaryIcon icon, string name, AssetReference reference)
    {
        var picture = await StoryAssetLoader.LoadSpriteAsync(reference);
        if (icon.IsAlive && icon.ProfileName == name && picture is not null)
            icon.SetIconSprite(name, picture);
    }

    /// <summary>Opens again the icon last opened in every tab, so that each card shows its newest entry.</summary>
    public void UpdateAllDictionaryIcons()
    {
        foreach (var icon in lastClickedIcon.Values.ToList())
            icon.ExecuteClick(false);
    }

    /// <summary>The player has seen the entries of this root: their red dots stay off from now on, also after a restart.</summary>
    public void HideRedDotData(string profileName)
    {
        var root = GetProfileRootName(profileName);
        var seen = profileEntrySnapshotSet.Where(e => GetProfileRootName(e.profileName ?? "") == root).ToList();
        foreach (var entry in seen)
        {
            profileEntrySnapshotSet.Remove(entry);
            profileEntrySnapshotSet.Add(entry with { showRedDot = false });
        }
        if (SaveRecord is { } record)
            StoreContext(record.menu ??= new MenuSnapshot());
    }

    public void StoreContext(MenuSnapshot? snapshot)
    {
        if (snapshot is null)
            return;
        var stored = snapshot.profileEntrySnapshotSet ??= [];
        if (profileEntrySnapshotSet.Count < stored.Count)
        {
            // Fewer live entries than saved means some saved ones found no icon on restore; they stay saved, so
            // that progress is not lost to a tree that lost an entry for a while.
            Log.Error("Profile entry count error. Should not be decreased.", this);
        }
        else
            stored.Clear();
        foreach (var entry in profileEntrySnapshotSet)
        {
            stored.RemoveWhere(e => e.profileName == entry.profileName);
            stored.Add(entry);
        }
        snapshot.recommendationProductId = RecommendationProductId;
    }

    /// <summary>Unlocks every saved entry again with its red dot and detail flag, after loading their pictures at once.</summary>
    public async Task RestoreContextAsync(MenuSnapshot? snapshot)
    {
        if (snapshot?.profileEntrySnapshotSet is not { } saved)
        {
            Log.Error("profileEntrySnapshotSet is null.", this);
            return;
        }
        if (dictionaryDataDict is not { Count: > 0 })
            Log.Error("dictionaryDataDict is null.", this);
        var entries = saved.ToList();
        var pictures = entries
            .Select(e => dictionaryDataDict?.GetValueOrDefault(e.profileName ?? "")?.emojiRef)
            .OfType<AssetReference>()
            .Select(StoryAssetLoader.Localized)
            .ToList();
        await StoryAssetLoader.LoadAsync(pictures);
        if (!IsAlive)
            return;
        // In ascending order the latest name of each root comes last and stays the one shown.
        foreach (var entry in entries.OrderBy(e => e.profileName, StringComparer.Ordinal))
            UnlockDictionaryIcon(entry.profileName ?? "", entry.showRedDot, entry.detailUnlocked);
        RecommendationProductId = snapshot.recommendationProductId;
    }

    /// <summary>The recommended paid item, kept in the save record's menu snapshot.</summary>
    public string? RecommendationProductId
    {
        get => SaveRecord?.menu?.recommendationProductId;
        set => UpdateRecommendationProductId(value);
    }

    public void UpdateRecommendationProductId(string? productId)
    {
        if (SaveRecord is { } record)
            (record.menu ??= new MenuSnapshot()).recommendationProductId = productId;
        var item = Data.Instance?.DataSet?.PaidShopItemData?.FirstOrDefault(i => i.productDefinitionId == productId);
        if (item is not null && recommendationText is not null)
            recommendationText.Text = LocalizedTextUtil.Localized(RecommendationKey, LocalizedTextUtil.Localized(item.name ?? ""));
    }
}
