/*
 * Keeps the pictures of goods handed over both as child objects and in a list:
 * InstantiatePassedStoreItem adds to both, MoveAllToCustomer walks the list, and
 * DestroyAllPassedStoreItems empties both. Growing and flying happen in each picture's own Update;
 * here only their targets are set.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>A row of pictures of the goods handed over, which can all fly to the customer at once.</summary>
public sealed class CustomerStoreItemQueue : Component
{
    public required Func<SceneObject> passedStoreItemPrefab { get; init; }

    readonly List<PassedStoreItem> passedStoreItemList = [];

    public IReadOnlyList<PassedStoreItem> PassedStoreItems => passedStoreItemList;

    protected override void Awake() => DestroyAllPassedStoreItems();

    public PassedStoreItem InstantiatePassedStoreItem(Sprite? sprite, Vector2 anchoredSize)
    {
        var made = passedStoreItemPrefab();
        made.SetParent(Object);
        var item = made.GetComponent<PassedStoreItem>() ?? throw new InvalidOperationException("The passed-item template has no passed item.");
        // Starting from zero lets the picture's own Update ease it up to the target size.
        item.AnchoredSize = Vector2.Zero;
        item.TargetAnchoredSize = anchoredSize;
        item.ImageSprite = sprite;
        passedStoreItemList.Add(item);
        return item;
    }

    public void MoveAllToCustomer(Vector3 customerPosition)
    {
        foreach (var item in passedStoreItemList)
        {
            item.TrackTarget = customerPosition;
            item.EnableTrack = true;
            item.HideShadow();
        }
    }

    public void DestroyAllPassedStoreItems()
    {
        // Searches the children, not the list, so pictures already under the object when Awake
        // runs go too.
        foreach (var child in Object.Children)
            if (child.GetComponent<PassedStoreItem>() is not null)
                child.DestroyImmediate();
        passedStoreItemList.Clear();
    }
}
