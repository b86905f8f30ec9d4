/*
 * Polls the store minigame each frame and mirrors the day's earnings and the level's target into
 * one drawer row. The row is upserted when it first appears or a number changes, and removed once
 * when the store, its level or the save data is no longer there. The remembered values decide
 * which of these a frame needs.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;

namespace Vornix.Game.Menus;

/// <summary>
/// Keeps the day's sales goal in the objectives drawer while a store shift is open: the day's sales against the
/// level's target, gone again when the store closes.
/// </summary>
public sealed class StoreSalesObjective : Component
{
    /// <summary>
    /// The drawer keys and sorts its rows by this id, so another objective using it would overwrite
    /// this row.
    /// </summary>
    public const int ObjectiveId = 1;
    public const string TitleKey = "\\오늘의 매출 목표";
    public const string StateFormat = "{0:n0} / {1:n0}";
    public const string PercentFormat = "{0:0}%";

    public required ObjectiveDrawer drawer { get; init; }

    bool shown;
    int lastEarned = -1, lastTarget = -1;

    protected override void Update()
    {
        var store = StoreMinigame.Instance;
        if (store is { IsAlive: true, IsStoreOpen: true, StoreDef: { } level } && SaveLoadManager.Instance is { saveData: not null } manager)
        {
            var earned = manager.DailyEarned;
            // An upsert replays the reveal and unfolds the whole drawer, so repeating it with
            // unchanged numbers would undo the player's hiding on the next frame.
            if (shown && earned == lastEarned && level.targetSales == lastTarget)
                return;
            drawer.UpsertObjective(new ObjectiveData
            {
                id = ObjectiveId,
                title = LocalizedTextUtil.Localized(TitleKey),
                currentValue = earned,
                targetValue = level.targetSales,
                stateText = StateFormat,
                percentStateText = PercentFormat,
            });
            (shown, lastEarned, lastTarget) = (true, earned, level.targetSales);
        }
        else if (shown)
        {
            drawer.RemoveObjective(ObjectiveId);
            (shown, lastEarned, lastTarget) = (false, -1, -1);
        }
    }
}
