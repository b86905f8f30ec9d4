using Vornix.Engine.Graphs;

namespace Vornix.Game.Save;

/// <summary>
/// Keeps the record and the dialogue blackboard in step. The record owns the counters and publishes them to the
/// trees; the trees own the six reveal and chapter flags, which come back into the record when it is saved or
/// applied.
/// </summary>
public sealed partial class SaveLoadManager
{
    public const string DailyEarnedVariable = "dailyEarned";
    public const string GemVariable = "gem";
    public const string PaidGemVariable = "paidGem";
    public const string FreeGemVariable = "freeGem";
    public const string GemIndicatorRevealedVariable = "gemIndicatorRevealed";
    public const string AchievementButtonRevealedVariable = "achievementButtonRevealed";
    public const string MenuButtonRevealedVariable = "menuButtonRevealed";
    public const string Ch1ClearedVariable = "ch1Cleared";
    public const string Ch2ClearedVariable = "ch2Cleared";
    public const string Ch3ClearedVariable = "ch3Cleared";
    public const string PreregistrationRewardVariable = "preregistrationReward";
    public const string IsInventoryEmptyVariable = "isInventoryEmpty";
    public const string LinkCountVariable = "linkCount";
    public const string TargetSalesVariable = "targetSales";

    /// <summary>Publishes the record's counters and flags to the trees; variables the blackboard lacks are added.</summary>
    public static void FillBlackboardFromSaveData(Blackboard blackboard, VornixSaveData data)
    {
        blackboard.SetVariableValue(DailyEarnedVariable, (int)data.dailyEarned);
        blackboard.SetVariableValue(GemVariable, data.Gem);
        blackboard.SetVariableValue(PaidGemVariable, (int)data.paidGem);
        blackboard.SetVariableValue(FreeGemVariable, (int)data.freeGem);
        blackboard.SetVariableValue(GemIndicatorRevealedVariable, data.gemIndicatorRevealed);
        blackboard.SetVariableValue(AchievementButtonRevealedVariable, data.achievementButtonRevealed);
        blackboard.SetVariableValue(MenuButtonRevealedVariable, data.menuButtonRevealed);
        blackboard.SetVariableValue(Ch1ClearedVariable, data.ch1Cleared);
        blackboard.SetVariableValue(Ch2ClearedVariable, data.ch2Cleared);
        blackboard.SetVariableValue(Ch3ClearedVariable, data.ch3Cleared);
        blackboard.SetVariableValue(PreregistrationRewardVariable, data.preregistrationReward);
        blackboard.SetVariableValue(IsInventoryEmptyVariable, data.isInventoryEmpty);
        blackboard.SetVariableValue(LinkCountVariable, (int)data.linkCount);
    }

    /// <summary>Takes the six flags that the trees own back into the record; a missing variable reads as false.</summary>
    public static void FillSaveDataFromBlackboard(VornixSaveData data, Blackboard blackboard)
    {
        data.gemIndicatorRevealed = blackboard.GetValue(GemIndicatorRevealedVariable, false);
        data.achievementButtonRevealed = blackboard.GetValue(AchievementButtonRevealedVariable, false);
        data.menuButtonRevealed = blackboard.GetValue(MenuButtonRevealedVariable, false);
        data.ch1Cleared = blackboard.GetValue(Ch1ClearedVariable, false);
        data.ch2Cleared = blackboard.GetValue(Ch2ClearedVariable, false);
        data.ch3Cleared = blackboard.GetValue(Ch3ClearedVariable, false);
    }

    /// <summary>Part of the start-up load: the trees see the loaded record, and the menu shows what it reveals.</summary>
    public void LoadBlackboardDataFromSaveDataAndApply()
    {
        if (SaveNeighbours.ControllerBlackboard() is { } blackboard && saveData is { } data)
            FillBlackboardFromSaveData(blackboard, data);
        ApplyBlackboardVariablesToGame();
    }

    /// <summary>Shows or hides the menu's three revealable buttons as the blackboard says, then keeps the flags in the record.</summary>
    public static void ApplyBlackboardVariablesToGame()
    {
        if (SaveNeighbours.ControllerBlackboard() is not { } blackboard)
            return;
        if (SaveNeighbours.Menu is { } menu)
        {
            menu.ShowGemIndicator(blackboard.GetValue(GemIndicatorRevealedVariable, false));
            menu.ShowAchievementButton(blackboard.GetValue(AchievementButtonRevealedVariable, false));
            menu.ShowMenuButton(blackboard.GetValue(MenuButtonRevealedVariable, false));
        }
        if (Instance?.saveData is { } data)
            FillSaveDataFromBlackboard(data, blackboard);
    }

    public static void SetDailyTargetSalesToBlackboard(Blackboard blackboard, int targetSales) =>
        blackboard.SetVariableValue(TargetSalesVariable, targetSales);

    /// <summary>Reveals or hides the three buttons together; the menu layer itself is made opaque either way.</summary>
    public static void SetMenuRevealAll(bool show)
    {
        if (SaveNeighbours.ControllerBlackboard() is { } blackboard)
        {
            blackboard.SetVariableValue(GemIndicatorRevealedVariable, show);
            blackboard.SetVariableValue(AchievementButtonRevealedVariable, show);
            blackboard.SetVariableValue(MenuButtonRevealedVariable, show);
        }
        ApplyBlackboardVariablesToGame();
        SaveNeighbours.Menu?.ShowSceneGroupAtOnce();
    }

    public static void ShowAllMenu() => SetMenuRevealAll(true);

    public static void HideAllMenu() => SetMenuRevealAll(false);
}
