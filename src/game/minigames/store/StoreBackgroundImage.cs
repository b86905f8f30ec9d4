using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>The shelf's backing: it holds the level's slot group, gathers stock for orders, and shakes at a wrong tap.</summary>
public sealed class StoreBackgroundImage : Component
{
    public float targetLocalScale { get; set; } = 1;
    public bool updateLocalScaleForZoom { get; set; }
    public float unscaledZoomSpeed { get; set; } = 0.2f;
    public float easingDuration { get; set; } = 3;
    public Func<float, float> zoomEasingType { get; set; } = Easing.EaseInBack;
    public StoreItemSlotGroup? storeItemSlotGroup { get; private set; }
    public float shakeDuration { get; set; } = 1;

    // The shake moves the shelf in canvas units, which are far smaller than the world units of a camera scene.
    public float shakeMinAmplitude { get; set; } = 4;
    public float shakeMaxAmplitude { get; set; } = 18;

    public float localScale { get; private set; } = 1;
    public float zoomTime { get; private set; }
    public float shakeRemainTime { get; private set; }
    public Vector3 shakeOriginalPosition { get; private set; }

    /// <summary>The object that holds the slot group; the background's own object unless the layer gives another.</summary>
    public SceneObject? SlotParent { get; init; }

    public StoreItemSlot2[]? SlotList => storeItemSlotGroup?.slotList;

    public bool IsRefillSlotToFullCoroRunning => storeItemSlotGroup?.IsRefillSlotToFullCoroRunning == true;

    public void InstantiateStoreItemSlotGroup(MinigameStoreDef? storeDef)
    {
        DestroyStoreItemSlotGroup();
        if (storeDef?.itemGroupPrefab is not { } prefab)
            return;
        var made = prefab();
        var parent = SlotParent ?? Object;
        made.SetParent(parent, 0);
        storeItemSlotGroup = made.GetComponent<StoreItemSlotGroup>() ?? made.GetComponentInChildren<StoreItemSlotGroup>();
        storeItemSlotGroup?.SellAllItemsWithoutEffects();
    }

    public void DestroyStoreItemSlotGroup()
    {
        storeItemSlotGroup?.Object.DestroyImmediate();
        storeItemSlotGroup = null;
    }

    public void InitFill() => storeItemSlotGroup?.InitFill();

    public void SellAllItemsWithoutEffects() => storeItemSlotGroup?.SellAllItemsWithoutEffects();

    /// <summary>One entry per unit left in every active slot, the same object repeated for one slot's units.</summary>
    public List<MinigameItemDefInSlot> GatherAvailableItemIdList()
    {
        var list = new List<MinigameItemDefInSlot>();
        foreach (var slot in SlotList ?? [])
        {
            if (!slot.Object.ActiveInHierarchy)
                continue;
            var unit = new MinigameItemDefInSlot { ItemDef = slot.ItemDef, Slot = slot };
            for (var i = 0; i < slot.RemainedCount; i++)
                list.Add(unit);
        }
        return list;
    }

    /// <summary>One entry per unit the shelf can hold, sold or not, for every slot with an item.</summary>
    public List<MinigameItemDefInSlot> GatherFullItemIdList()
    {
        var list = new List<MinigameItemDefInSlot>();
        foreach (var slot in SlotList ?? [])
        {
            if (slot.ItemDef is null)
                continue;
            var unit = new MinigameItemDefInSlot { ItemDef = slot.ItemDef, Slot = slot };
            for (var i = 0; i < slot.TotalCount; i++)
                list.Add(unit);
        }
        return list;
    }

    public int CalculateSoldOutSlotCount() => (SlotList ?? []).Count(s => s.ItemDef is not null && s.RemainedCount == 0);

    /// <summary>Shakes around where the shelf stood when the shaking began; a new shake only prolongs it.</summary>
    public void Shake()
    {
        if (shakeRemainTime <= 0)
            shakeOriginalPosition = Transform.LocalPosition;
        shakeRemainTime = shakeDuration;
    }

    public void UpdateToZoom()
    {
        SetScale(1);
        zoomTime = 0;
        updateLocalScaleForZoom = true;
    }

    public void RevertZoomImmediately()
    {
        SetScale(1);
        updateLocalScaleForZoom = false;
    }

    protected override void Update()
    {
        if (updateLocalScaleForZoom)
        {
            var t = Math.Clamp(zoomTime, 0, easingDuration * unscaledZoomSpeed);
            SetScale(1 + (targetLocalScale - 1) * zoomEasingType(t));
            if (Mathf.Approximately(localScale, targetLocalScale))
                updateLocalScaleForZoom = false;
            zoomTime += Time.UnscaledDelta * unscaledZoomSpeed;
        }
        if (shakeRemainTime > 0)
        {
            var angle = GameRandom.Range(0f, MathF.Tau);
            var radius = MathF.Sqrt(GameRandom.Value);
            var amplitude = GameRandom.Range(shakeMinAmplitude, shakeMaxAmplitude);
            var offset = new Vector3(MathF.Cos(angle) * radius * amplitude, MathF.Sin(angle) * radius * amplitude, 0);
            shakeRemainTime = Math.Max(0, shakeRemainTime - Time.Delta);
            Transform.LocalPosition = shakeRemainTime > 0 ? shakeOriginalPosition + offset : shakeOriginalPosition;
        }
    }

    void SetScale(float scale)
    {
        localScale = scale;
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
