using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Opens a store shift for a level: the store is shown and restarted, the shelf built and filled, and the player may
/// skip the shift. Output 0 goes on into the shift, output 1 after a skip. Unless it is a dummy, the place of this
/// node is kept as the shift's start, where a failed or interrupted shift begins again.
/// </summary>
[WaitsForPlayer(true)]
public sealed class StoreNode : BaseDTNode, IDialogueNodeContinuable
{
    public const string SkipTitleKey = "\\빨리감기";
    public const string SkipMessageKey = "\\미니게임을 건너뛰고 바로 성공으로 넘어갈 수 있습니다.";
    public const string SkipConfirmKey = "\\스킵하기";
    public const string SkipCancelKey = "\\플레이하기";

    const int PlayedPort = 0, SkippedPort = 1;

    public static bool Verbose => false;

    /// <summary>The level, as a data asset of the tree; the tree's loading puts it in the asset cache.</summary>
    public AssetReference? storeDef;

    /// <summary>A shift that is played but neither resets the day's sales nor becomes the shift's start.</summary>
    public bool dummy;

    /// <summary>Keeps the shelf as it is instead of filling every slot.</summary>
    public bool skipReplaceStoreItemSlotGroup;

    public override int MaxOutConnections => 2;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    /// <summary>The level this node opens, once the tree's assets are loaded.</summary>
    public MinigameStoreDef? Level => AsyncResources.Instance?.Get<MinigameStoreDef>(storeDef);

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        OpenAsync(agent).LogFaults(agent);
        return Status.Running;
    }

    async Task OpenAsync(Component? agent)
    {
        var store = StoreMinigame.Instance;
        if (store is null)
        {
            Log.Error($"StoreNode '{UID}': there is no store.");
            return;
        }
        if (Level is not { } level)
        {
            Log.Error($"StoreNode '{UID}' has no loaded level.");
            return;
        }
        var controller = GetController(agent);
        store.SetStoreDefinition(level, controller);
        store.Show();
        Singleton.Get<IDialogInterface>()?.BackgroundImage?.Hide();
        store.Restart();
        store.InstantiateStoreItemSlotGroupAndResetAllButtons();
        if (!skipReplaceStoreItemSlotGroup)
            store.InitFill();
        while (store.IsRefillSlotToFullCoroRunning)
            await Task.Yield();
        var skipped = await CheckAlreadyCleared(store);
        store.SetStoreStateOpen();
        if (!dummy)
        {
            if (!skipped && SaveLoadManager.Instance is { } manager)
                manager.DailyEarned = 0;
            if (SaveLoadManager.Instance?.SaveData is { } record)
                DialogInterface.SaveCurrentDialogTreeNode(controller, record.lastStoreStartStacktrace ??= new(), isSkipEnterNodeOnStart: true);
        }
        DialogInterface.Instance?.StopAndHideFastforwardLock();
        FinishAndContinue(skipped ? SkippedPort : PlayedPort);
    }

    /// <summary>Offers to skip the shift; a skip empties the shelf and books the sales the target needs.</summary>
    public static async Task<bool> CheckAlreadyCleared(StoreMinigame store)
    {
        if (!store.AllowFreeRefill || store.ConfirmPopup is not { } popup)
            return false;
        var answer = new TaskCompletionSource<bool>();
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(SkipTitleKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(SkipMessageKey))
            .SetConfirmText(LocalizedTextUtil.Localized(SkipConfirmKey))
            .SetConfirmAction(() =>
            {
                popup.ClosePopup();
                answer.TrySetResult(true);
            })
            .SetCancelText(LocalizedTextUtil.Localized(SkipCancelKey))
            .SetCancelAction(() =>
            {
                popup.ClosePopup();
                answer.TrySetResult(false);
            })
            .SetCloseAction(null)
            .OpenPopup();
        var skip = await answer.Task;
        if (skip)
            store.ClearAllItemsAndSetToTargetSales();
        return skip;
    }

    public void OnStatementFinish(Component? agent, int index) => FinishAndContinue(PlayedPort);
}
