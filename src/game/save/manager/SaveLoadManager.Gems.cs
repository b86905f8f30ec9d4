using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Save;

/// <summary>Typed access to the live record's gems, counters and per-chapter choice tags.</summary>
public sealed partial class SaveLoadManager
{
    /// <summary>What the gem indicator shows in place of a number, since spending is switched off.</summary>
    public const string GemAsString = "     ∞";

    public const string GemLackGuideMessageKey = "$젬 부족 안내 메시지$";

    /// <summary>A choice-tag value at or below this means "not set".</summary>
    public const int ChoiceTagNotSet = -1;

    /// <summary>
    /// Raised after each change of a gem counter. Subscribing is safe from any thread: an event's add and remove
    /// swap the handler list atomically.
    /// </summary>
    public event Action? OnGemChange;

    public int Gem => Record.paidGem + Record.freeGem;

    public int PaidGem
    {
        get => Record.paidGem;
        set => ChangeGem(Record.paidGem, value, (data, masked) => data.paidGem = masked);
    }

    public int FreeGem
    {
        get => Record.freeGem;
        set => ChangeGem(Record.freeGem, value, (data, masked) => data.freeGem = masked);
    }

    /// <summary>Every price is affordable: gem spending is switched off.</summary>
    public bool IsGemSufficient(int cost) => true;

    /// <summary>Nothing is deducted: gem spending is switched off.</summary>
    public void SubtractGem(int cost) { }

    public bool CheatMode => false;

    public int DailyEarned
    {
        get => saveData?.dailyEarned ?? 0;
        set
        {
            var data = Record;
            data.dailyEarned = value;
            if (SaveNeighbours.IsInventoryEmpty is { } isInventoryEmpty)
                data.isInventoryEmpty = isInventoryEmpty();
            RefreshBlackboard();
        }
    }

    public int LinkCount
    {
        get => Record.linkCount;
        set
        {
            Record.linkCount = value;
            RefreshBlackboard();
        }
    }

    public int UserPseudoId => Record.userPseudoId;

    public int LastConsumedServiceIndex => Record.lastConsumedServiceIndex;

    public int VisitedNodeCount => saveData?.visitNodeUidSet?.Count ?? 0;

    public void AddTimestampItemToVisitNodeUidSet() => Record.AddTimestampItemToVisitNodeUidSet();

    public void SetChoiceTagValue(int chapter, string choiceTag, int value)
    {
        if (saveData is null)
            Log.Error("SaveData is null", this);
        else if (saveData.GetChoiceTagValueDict(chapter) is not { } tags)
            Log.Error("SaveData.choiceTagValueDict is null", this);
        else
            tags[choiceTag] = value;
    }

    public int GetChoiceTagValueForEachChapter(int chapter, string choiceTag) =>
        saveData?.GetChoiceTagValueDict(chapter)?.GetValueOrDefault(choiceTag, ChoiceTagNotSet) ?? ChoiceTagNotSet;

    /// <summary>The first chapter's value that is set, from chapter 1 on; -1 when none is.</summary>
    public int GetChoiceTagValue(string choiceTag)
    {
        for (var chapter = 1; chapter <= 3; chapter++)
            if (GetChoiceTagValueForEachChapter(chapter, choiceTag) is var value && value > ChoiceTagNotSet)
                return value;
        return ChoiceTagNotSet;
    }

    /// <summary>Remembers that the guide was shown, then opens it.</summary>
    public void ShowGemLackGuidePopup()
    {
        Record.gemLackGuided = true;
        SaveNeighbours.GemLackGuide?.Open(GemLackGuideMessageKey);
    }

    /// <summary>The counters need a record; callers use them only after the start-up load.</summary>
    VornixSaveData Record => saveData ?? throw new InvalidOperationException("The save record is not loaded.");

    /// <summary>Compare, sound, store, blackboard, event: the order that the indicator and the trees rely on.</summary>
    void ChangeGem(int current, int value, Action<VornixSaveData, ScInt> store)
    {
        if (value < current)
            SaveNeighbours.GemSounds?.PlayGemDecrease();
        else if (value > current)
            SaveNeighbours.GemSounds?.PlayGemIncrease();
        store(Record, value);
        RefreshBlackboard();
        OnGemChange?.Invoke();
    }

    /// <summary>Tells the story's blackboard what the record now holds.</summary>
    public void RefreshBlackboard()
    {
        if (SaveNeighbours.ControllerBlackboard() is { } blackboard)
            FillBlackboardFromSaveData(blackboard, Record);
    }
}
