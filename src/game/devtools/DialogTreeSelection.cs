using Vornix.Engine;

namespace Vornix.Game.DevTools;

/// <summary>The picker's list: one button per tree entry, in the order given, rebuilt each time the list starts.</summary>
public sealed class DialogTreeSelection : Component
{
    /// <summary>A tree as the list shows it: its label and the tree's identifier.</summary>
    public sealed record DialogEntry(string name, string guid);

    /// <summary>Makes one list button, with its <see cref="DialogTreeSelectionButton"/>.</summary>
    public required Func<SceneObject> buttonTemplate { get; init; }

    public required IReadOnlyList<DialogEntry> dialogTreeResourceNameList { get; init; }

    protected override void Start() => RefreshButtons();

    public void RefreshButtons()
    {
        foreach (var child in Object.Children.ToArray())
            child.DestroyImmediate();
        foreach (var entry in dialogTreeResourceNameList)
        {
            var made = buttonTemplate();
            made.Name = entry.name;
            made.SetParent(Object);
            if (made.GetComponentInChildren<DialogTreeSelectionButton>(includeInactive: true) is { } button)
            {
                button.Text = entry.name;
                button.DialogTreeGuid = entry.guid;
            }
        }
    }
}
