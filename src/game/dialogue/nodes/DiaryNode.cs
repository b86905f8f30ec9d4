/*
 * Runs one diary command for the dialogue tree. OnExecute drives the diary screen first, then
 * sends a subtitles request without a statement. Unless autoNext is set, the node stays Running
 * until that request's callback reaches OnStatementFinish.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>Opens or closes the diary, or opens it and writes a day's entry.</summary>
[WaitsForPlayer(true)]
public sealed class DiaryNode : BaseDTNode, IDialogueNodeContinuable
{
    const int DayCount = 10;

    public DiaryNodeCommand command;
    public string eventText = "";

    /// <summary>The picture as the authors placed it; the game reads <see cref="eventSpriteRef"/>.</summary>
    public AssetReference? eventSprite;

    public AssetReference? eventSpriteRef;
    public bool autoNext;

    /// <summary>The day of the entry, from 1.</summary>
    public int diaryDay = 1;

    /// <summary>
    /// Turns the day into a zero-based index within DayCount: day 1 gives 0, day 10 gives 9, while
    /// day 0 gives 0 and day 12 gives 9.
    /// </summary>
    public int DailyIndex => Math.Clamp(diaryDay - 1, 0, DayCount - 1);

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var diary = StoryScreen.DiaryCanvas.Instance;
        if (command == DiaryNodeCommand.Close)
            diary?.ToggleToOff(false);
        else
        {
            diary?.UpdatePageByDailyIndex(DailyIndex);
            diary?.ToggleToOn(true);
        }
        if (command == DiaryNodeCommand.Write)
        {
            // The authored text stands in when there is no Data instance or localized string;
            // titles are replaced in either.
            var text = StatementTitleReplacer.Replace(Data.Instance?.GetLocalizedDialogString(UID, eventText) ?? eventText);
            diary?.StartType(DailyIndex, IsFastforward(agent), text, eventSpriteRef, eventSpriteRef?.RuntimeKey ?? "");
        }
        // Empty under autoNext, because the return below already continues the tree and a second
        // continue would advance it twice.
        Action callback = autoNext ? () => { } : () => OnStatementFinish(agent, 0);
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(diary, null, callback, null, null));
        if (command == DiaryNodeCommand.Close)
            Singleton.Get<IDialogInterface>()?.ShowBackgroundImage();
        return autoNext ? FinishAndContinue() : Status.Running;
    }

    public void OnStatementFinish(Component? agent, int index) => FinishAndContinue();
}
