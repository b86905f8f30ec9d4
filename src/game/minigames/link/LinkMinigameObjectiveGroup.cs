using Vornix.Engine;

namespace Vornix.Game.Minigames.Link;

/// <summary>The row of objective widgets of the current level, one per objective, found by item.</summary>
public sealed class LinkMinigameObjectiveGroup : Component
{
    readonly Dictionary<LinkMinigameItemDef, LinkMinigameObjective> defToObjectiveDict = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes one objective widget.</summary>
    public required Func<SceneObject> ObjectivePrefab { get; init; }

    public required SceneObject ItemParent { get; init; }

    protected override void Start() => SetDef(null);

    /// <summary>
    /// Rebuilds the widgets for a level, one per objective in order. A later objective of the same item takes the
    /// item's place in the map: the earlier widget stays on screen but no longer counts.
    /// </summary>
    public void SetDef(LinkMinigameDef? def)
    {
        foreach (var child in ItemParent.Children)
            child.Destroy();
        defToObjectiveDict.Clear();
        if (def is null)
            return;
        foreach (var pair in def.ObjectivePairList)
        {
            var made = ObjectivePrefab();
            ItemParent.Children.Add(made);
            var widget = made.GetComponent<LinkMinigameObjective>() ?? throw new InvalidOperationException("The objective template has no objective.");
            widget.SetObjective(pair);
            var item = pair.ItemDef ?? throw new InvalidOperationException($"The item {pair.itemDef} of an objective is not loaded.");
            defToObjectiveDict[item] = widget;
        }
    }

    /// <summary>The item's widget loses the amount, never going below 0; an item without a widget is an error.</summary>
    public void DecreaseAmount(LinkMinigameItemDef item, int amount)
    {
        if (!defToObjectiveDict.TryGetValue(item, out var widget))
            throw new KeyNotFoundException($"No objective counts the item '{item}'.");
        widget.DecreaseAmount(amount);
    }

    public bool IsAccomplished => defToObjectiveDict.Values.All(w => w.IsAccomplished);

    /// <summary>The widgets that count, in the order they were made.</summary>
    public IEnumerable<LinkMinigameObjective> Objectives => defToObjectiveDict.Values;
}
