using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Grants gems once per place in the story: the first node of a gem tree, which remembers the sub-tree node that ran
/// it. Goes on along output 0 when it granted, 1 when that place had already been paid, 2 always when silent.
/// </summary>
[WaitsForPlayer(false)]
public sealed class GemAddNode : BaseDTNode
{
    public const string NotFirstNodeMessage = "이 노드는 젬 획득 대화 파일에서만 사용해야 합니다.";

    /// <summary>Places are remembered by the start of the calling node's UID.</summary>
    const int PlaceKeyLength = 8;

    const int GrantedPort = 0, AlreadyGrantedPort = 1, SilentPort = 2;

    public BBParameter<int> gem = new(1);
    public BBParameter<bool> silent = new(false);

    public override int MaxOutConnections => 3;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        if (Graph.AllNodes.Count == 0 || Graph.AllNodes[0] != this)
        {
            Log.Error(NotFirstNodeMessage);
            return Status.Error;
        }
        var added = AddGem(GetController(agent), gem.Get(blackboard));
        Status = added ? Status.Success : Status.Failure;
        var status = Status;
        DLGTree.Continue(silent.Get(blackboard) ? SilentPort : added ? GrantedPort : AlreadyGrantedPort);
        return status;
    }

    /// <summary>Grants the gems unless the calling place already got them; tells whether it granted.</summary>
    public static bool AddGem(DialogueTreeController? controller, int amount)
    {
        var key = "";
        if (controller?.graph is { } root)
        {
            root.GetCurrentNodeIncludingSubGraphs(root.currentNode, out var uidStack);
            if (uidStack.Count >= 2)
                key = uidStack[^2][..Math.Min(PlaceKeyLength, uidStack[^2].Length)];
        }
        var manager = SaveLoadManager.Instance;
        if (manager?.saveData is not { } data)
            return false;
        data.visitGemAddUidStack ??= [];
        if (key.Length > 0 && data.visitGemAddUidStack.Contains(key))
            return false;
        data.visitGemAddUidStack.Add(key);
        manager.FreeGem += amount;
        return true;
    }
}
