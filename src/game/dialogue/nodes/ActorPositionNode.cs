using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Sets the side each named actor stands on by default from now on.</summary>
[WaitsForPlayer(false)]
public sealed class ActorPositionNode : BaseDTNode
{
    const int NewEntryCount = 4;
    const string StoryInstigator = "INSTIGATOR";

    public ActorPositionData[] actorPositionDataList = new ActorPositionData[NewEntryCount];

    /// <summary>An entry's actor: the tree parameter's name when its identifier finds one, else the stored name.</summary>
    public string? GetActorName(int index)
    {
        var entry = actorPositionDataList[index];
        return (Graph as DialogueTree)?.GetParameterByID(entry.actorParameterID)?.keyName ?? entry.actorName;
    }

    /// <summary>Names an entry's actor; an empty name or the same name changes nothing.</summary>
    public void SetActorName(int index, string? value)
    {
        if (string.IsNullOrEmpty(value) || value == GetActorName(index))
            return;
        actorPositionDataList[index].actorName = value;
        actorPositionDataList[index].actorParameterID = (Graph as DialogueTree)?.GetParameterByName(value)?.ID;
    }

    /// <summary>The scene place of an entry's bound actor; none when the tree has no parameter of its identifier.</summary>
    public Transform? GetActorTransform(int index) =>
        (Graph as DialogueTree)?.GetParameterByID(actorPositionDataList[index].actorParameterID)?.actor?.transform;

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var info = new ActorPositionInfo();
        for (var i = 0; i < actorPositionDataList.Length; i++)
            if (GetActorName(i) is { } name && name != StoryInstigator)
                info.actorSideList.Add((name, actorPositionDataList[i].rightSide));
        DialogueTree.RequestActorPosition(info);
        return FinishAndContinue();
    }
}
