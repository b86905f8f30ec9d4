using System.Collections;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// One place on the shelf: a stack of pictures of one item, one per unit it can hold; a unit is in stock while its
/// picture is enabled. Tapping the slot, or the item's button at the till, hands a unit to the customer.
/// </summary>
public sealed class StoreItemSlot2 : Component, IPointerClickHandler
{
    /// <summary>Game seconds between two units that a refill puts back.</summary>
    public const float RefillStepSeconds = 0.1f;

    public Image?[] storeItemList { get; init; } = [];

    /// <summary>An order, by index into the pictures, in which hand-overs take units; empty takes them front first.</summary>
    public int[]? specialRemoveOrder { get; init; }

    public MinigameItemDef? itemDef { get; set; }

    /// <summary>Plays over the slot when a unit of it is handed over as wanted.</summary>
    public CorrectSelectionSparkle? correctSelectionSparkle { get; init; }

    StoreMinigame? storeMinigame;
    CameraFx? cameraFx;
    bool isRefillSlotToFullCoroRunning;

    public int RemainedCount => storeItemList.Count(i => i is { Enabled: true });
    public int TotalCount => storeItemList.Count(i => i is not null);
    public MinigameItemDef? ItemDef => itemDef;
    public Image?[] StoreItemList => storeItemList;
    public bool IsRefillSlotToFullCoroRunning => isRefillSlotToFullCoroRunning;

    /// <summary>Where the slot's pictures come from; the store's layer sets it to the asset store's loaded sprites.</summary>
    public static Func<MinigameItemDef, Sprite?> SpriteOf { get; set; } = item => item.sprite;

    protected override void Awake()
    {
        storeMinigame = Singleton.Get<StoreMinigame>();
        cameraFx = Singleton.Get<CameraFx>();
        if (itemDef is not null && SpriteOf(itemDef) is { } sprite)
            foreach (var image in storeItemList)
                if (image is not null)
                    image.Sprite = sprite;
    }

    public void OnPointerClick(PointerEventData e)
    {
        var controller = storeMinigame ?? StoreMinigame.Instance;
        if (controller is null || controller.IsCurrentOrderAgeCheckRequired && !controller.IsCurrentCustomerAgeChecked)
        {
            // The till asks for the ID first; a tap on the shelf follows the same rule.
            if (controller is not null && controller.IsCurrentOrderValid)
                controller.ApplyPenaltyAndShakeBackground();
            return;
        }
        Sound.Instance?.PlayStorePosClick();
        var wanted = CheckValidPass();
        if (OnClick())
        {
            if (controller.AutoConfirm)
                controller.CheckCurrentOrderFulfilledAndProceed();
            Sound.Instance?.PlayStoreCorrectStoreItem();
            correctSelectionSparkle?.TriggerSparkle();
        }
        else if (!wanted && !isRefillSlotToFullCoroRunning)
            Sound.Instance?.PlayStoreWrongStoreItem();
    }

    /// <summary>Hands one unit over; false when none left the slot (a refill is running, it is sold out, or unwanted).</summary>
    public bool OnClick()
    {
        if (isRefillSlotToFullCoroRunning)
            return false;
        var controller = storeMinigame ?? StoreMinigame.Instance;
        var image = GetItemToBeRemoved();
        if (image is null || controller is null)
        {
            if (controller is not null && !CheckValidPass())
                controller.ApplyPenaltyAndShakeBackground();
            return false;
        }
        if (!controller.PassToCustomer(itemDef))
            return false;
        image.Enabled = false;
        InstantiateTouchEffect(image.Rect);
        return true;
    }

    public bool CheckValidPass() => (storeMinigame ?? StoreMinigame.Instance)?.CheckValidPass(itemDef, out _) == true;

    /// <summary>The next picture to go: the first enabled one in the removal order.</summary>
    public Image? GetItemToBeRemoved()
    {
        if (specialRemoveOrder is { Length: > 0 } order)
        {
            foreach (var index in order)
                if (index >= 0 && index < storeItemList.Length && storeItemList[index] is { Enabled: true } image)
                    return image;
            return null;
        }
        return storeItemList.FirstOrDefault(i => i is { Enabled: true });
    }

    public void SellAllItemsWithoutEffects()
    {
        foreach (var image in storeItemList)
            if (image is not null)
                image.Enabled = false;
    }

    public void StartRefillSlotToFullCoroutine(bool playSound) => StartRoutine(RefillSlotToFullCoro(playSound, 0));

    /// <summary>Puts units back from the last picture to the first, one every tenth of a second, at most maxCount (0: all).</summary>
    public IEnumerator RefillSlotToFullCoro(bool playSound, int maxCount)
    {
        if (isRefillSlotToFullCoroRunning)
            yield break;
        isRefillSlotToFullCoroRunning = true;
        var count = 0;
        for (var i = storeItemList.Length - 1; i >= 0; i--)
        {
            if (storeItemList[i] is not { Enabled: false } image)
                continue;
            image.Enabled = true;
            InstantiateTouchEffect(image.Rect);
            if (playSound)
                Sound.Instance?.PlayStoreRefill();
            count++;
            if (maxCount > 0 && count >= maxCount)
                break;
            yield return Wait.Seconds(RefillStepSeconds);
        }
        isRefillSlotToFullCoroRunning = false;
    }

    /// <summary>A sparkle over a picture that came or went.</summary>
    public void InstantiateTouchEffect(RectTransform target) => (cameraFx ?? Singleton.Get<CameraFx>())?.Sparkle(target);
}
