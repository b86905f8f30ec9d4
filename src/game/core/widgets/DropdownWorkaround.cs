using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Lifts an opened list over the interface around it.</summary>
public sealed class DropdownWorkaround : Component
{
    const int ListSortingOrder = 20;

    public string sortingLayerName { get; init; } = "Default";

    protected override void Awake()
    {
        if (GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = ListSortingOrder;
    }
}
