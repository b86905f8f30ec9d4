using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>Forgets the remembered choices and conceals the diary of chapter 1 and the chapters after it.</summary>
[WaitsForPlayer(false)]
public class DataInitNode : BaseDTNode
{
    public static bool Verbose => false;

    /// <summary>The first chapter whose choices and diary are reset; the later ones are reset with it.</summary>
    protected virtual int FirstChapter => 1;

    const int LastChapter = 3;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var manager = SaveLoadManager.Instance;
        if (manager is null)
            Log.Error("SaveLoadManager.instance is null!");
        else if (manager.saveData is not { } data)
            Log.Error("SaveLoadManager.instance.SaveData is null!");
        else
        {
            for (var chapter = FirstChapter; chapter <= LastChapter; chapter++)
                data.GetChoiceTagValueDict(chapter)?.Clear();
            if (data.dialog is { } dialog && StoryScreen.DiaryCanvas.Instance is { } diary)
            {
                if (FirstChapter <= 1) diary.ConcealEntryCh1(dialog.diary);
                if (FirstChapter <= 2) diary.ConcealEntryCh2(dialog.diary);
                diary.ConcealEntryCh3(dialog.diary);
            }
        }
        return FinishAndContinue();
    }
}
