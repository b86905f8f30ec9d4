using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>
/// A fold-away list of objectives, kept in id order, with one button after them that hides or shows them all. The
/// button shows only while there is an objective.
/// </summary>
public sealed class ObjectiveDrawer : Component
{
    /// <summary>The button's two labels.</summary>
    public const string HideLabelKey = "\\숨기기";
    public const string ShowLabelKey = "\\보이기";

    /// <summary>Makes the object of one entry, carrying its <see cref="ObjectiveEntry"/>.</summary>
    public required Func<SceneObject> entryTemplate { get; init; }

    public required SceneObject entryParent { get; init; }
    public required SceneObject objectiveDrawerHide { get; init; }
    public required Label objectiveDrawerHideButtonText { get; init; }

    public SortedDictionary<int, ObjectiveEntry> objectiveEntryDict { get; } = [];

    /// <summary>Whether the entries show; the button's label follows it in the player's language.</summary>
    public bool EntriesShown { get; private set; } = true;

    protected override void Awake() => ClearAll();

    public void UpsertObjective(ObjectiveData? data)
    {
        if (data is null)
        {
            Log.Error("Null ObjectiveData", this);
            return;
        }
        if (!objectiveEntryDict.TryGetValue(data.id, out var entry))
        {
            var made = entryTemplate();
            made.SetParent(entryParent);
            entry = made.GetComponent<ObjectiveEntry>() ?? throw new InvalidOperationException("The objective template has no ObjectiveEntry.");
            objectiveEntryDict[data.id] = entry;
            var index = 0;
            foreach (var e in objectiveEntryDict.Values)
                e.Object.SiblingIndex = index++;
            objectiveDrawerHide.SiblingIndex = entryParent.ChildCount - 1;
        }
        entry.TriggerReveal();
        entry.SetData(data);
        ShowAll();
    }

    public void RemoveObjective(int id)
    {
        if (objectiveEntryDict.Remove(id, out var entry))
            entry.Object.Destroy();
        UpdateHideButtonState();
    }

    public void ClearAll()
    {
        foreach (var child in entryParent.Children)
            if (child.GetComponent<ObjectiveEntry>() is not null)
                child.DestroyImmediate();
        objectiveEntryDict.Clear();
        UpdateHideButtonState();
    }

    public void ShowAll() => SetAll(true);

    public void HideAll() => SetAll(false);

    public void OnHideClick()
    {
        if (EntriesShown)
            HideAll();
        else
            ShowAll();
    }

    /// <summary>The label follows the texts as they arrive and the language as it changes.</summary>
    protected override void Update()
    {
        if (objectiveDrawerHide.ActiveSelf && Data.Instance?.DataSet is not null && LocalizedTextUtil.Localized(EntriesShown ? HideLabelKey : ShowLabelKey) is var label && objectiveDrawerHideButtonText.Text != label)
            objectiveDrawerHideButtonText.Text = label;
    }

    public void UpdateHideButtonState() => objectiveDrawerHide.SetActive(objectiveEntryDict.Count > 0);

    void SetAll(bool active)
    {
        EntriesShown = active;
        objectiveDrawerHideButtonText.Text = LocalizedTextUtil.Localized(active ? HideLabelKey : ShowLabelKey);
        foreach (var entry in objectiveEntryDict.Values)
            entry.Object.SetActive(active);
        UpdateHideButtonState();
    }
}
