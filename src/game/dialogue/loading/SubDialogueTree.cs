using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A node that runs another tree inside its own: it loads a copy of that tree, starts it (perhaps at a saved node),
/// and when the copy ends goes on along output 0 after success and output 1 after failure. Taps wait while it loads.
/// </summary>
public sealed class SubDialogueTree : DTNodeNested, IDialogueNodeContinuable
{
    DialogueTree? assigned;

    /// <summary>The tree asset that the node runs, as stored.</summary>
    public AssetReference? subDialogueTreeRef { get; set; }

    /// <summary>Pairs of actor-parameter IDs: the sub-tree's parameter takes the actor of the parent's.</summary>
    public Dictionary<string, string> actorParameterMap { get; set; } = [];

    /// <summary>The tree the node runs: set directly, or found in the asset cache once the parent's assets have loaded.</summary>
    [JsonIgnore]
    public DialogueTree? subDialogueTree
    {
        get => assigned ??= AsyncResources.Instance?.Get<DialogueTree>(subDialogueTreeRef);
        set => assigned = value;
    }

    /// <summary>The copy that runs now.</summary>
    [JsonIgnore]
    public DialogueTree? currentInstance { get; private set; }

    public override int MaxOutConnections => 2;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    public bool IsCloneRequired => subDialogueTree != currentInstance;

    public DialogueTree? CloneSubGraph() => subDialogueTree?.Clone();

    public void CloneSubGraphAndSubstitute() => subDialogueTree = CloneSubGraph();

    public async Task CloneConditionalAsync(DialogueTreeController controller)
    {
        if (!IsCloneRequired)
            return;
        CloneSubGraphAndSubstitute();
        await DialogueTree.LoadDialogDependenciesAsync(controller, subDialogueTree, null, null);
    }

    /// <summary>
    /// Makes the node's own copy of its tree ahead of its entry and prepares it, so that the entry runs this copy;
    /// none when the node names no tree. The preparation's failures go to <paramref name="onFail"/>.
    /// </summary>
    public async Task<DialogueTree?> PrepareInstanceAsync(DialogueTreeController controller, Action<DialogueTree>? onBind, Action<int>? onFail)
    {
        if (IsCloneRequired)
            CloneSubGraphAndSubstitute();
        currentInstance = subDialogueTree;
        if (currentInstance is not null)
            await DialogueTree.LoadDialogDependenciesAsync(controller, currentInstance, onBind, onFail);
        return currentInstance;
    }

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        if (subDialogueTree is null)
        {
            Log.Error("No Sub Dialogue Tree assigned!");
            return Status.Error;
        }
        var controller = (DialogueTreeController)agent!;
        controller.LoadingLock++;
        DialogueTree.StartAsyncLoading(DialogueTree.FindAsyncLoadingCanvas());
        _ = LoadAndStartGraphAsync(controller, blackboard);
        return Status.Running;
    }

    async Task LoadAndStartGraphAsync(DialogueTreeController controller, Blackboard blackboard)
    {
        try
        {
            await CloneConditionalAsync(controller);
            currentInstance = subDialogueTree;
            if (currentInstance is null)
                return;
            TryWriteMappedActorParameters();
            if (!string.IsNullOrEmpty(OverrideCurrentNodeUID))
            {
                currentInstance.SetCurrentNodeForce(currentInstance.DialogueNodes.FirstOrDefault(n => n.UID == OverrideCurrentNodeUID));
                OverrideCurrentNodeUID = "";
            }
            var actor = finalActor;
            var agent = actor as Component ?? actor.transform?.Object.GetComponent<Component>() ?? controller;
            currentInstance.StartGraph(agent, blackboard, UpdateMode.Manual, success => OnStatementFinish(controller, success ? 0 : 1));
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            DialogueTree.StopAsyncLoading(DialogueTree.FindAsyncLoadingCanvas());
            controller.LoadingLock--;
            if (controller.LoadingLock < 0)
                Log.Error("Unpaired subdialog loading lock (over-unlocked)");
        }
    }

    /// <summary>Each mapped sub-tree parameter takes the actor of its parent parameter.</summary>
    public void TryWriteMappedActorParameters()
    {
        foreach (var (subId, parentId) in actorParameterMap)
            if (DLGTree.GetParameterByID(subId) is { } sub && DLGTree.GetParameterByID(parentId) is { } parent)
                sub.actor = parent.actor;
    }

    /// <summary>The copy has ended: output 0 after success, output 1 otherwise; nothing once the parent has stopped.</summary>
    public void OnStatementFinish(Component? agent, int index)
    {
        if (Graph is not DialogueTree { IsRunning: true } parent)
            return;
        Status = index == 0 ? Status.Success : Status.Failure;
        parent.Continue(index == 0 ? 0 : 1);
    }

    protected override void OnGraphUpdate()
    {
        if (currentInstance is not null && Status == Status.Running)
            currentInstance.UpdateGraph(Time.Delta);
    }

    // A parent that stops takes its running copy with it; the copy's finish then finds the parent stopped.
    protected override void OnGraphStopped()
    {
        if (currentInstance is { IsRunning: true } running)
            running.Stop(false);
    }
}
