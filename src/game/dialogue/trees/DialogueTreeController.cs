using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>
/// The owner that runs the story's dialogue trees: it starts a tree as its own instance, keeps the blackboard that
/// nodes and saves share, the actor substitutions and the count of loads in progress, and speaks for itself as an actor.
/// </summary>
public sealed class DialogueTreeController : GraphOwner, IDialogueActor
{
    readonly Dictionary<Graph, DialogueTree> instances = [];

    public static DialogueTreeController? instance { get; set; }

    public static bool Verbose => false;

    /// <summary>The tree that the next start runs, and after a start the instance that runs.</summary>
    public DialogueTree? graph { get; set; }

    /// <summary>A saved position is being re-entered; only the story starter sets it.</summary>
    public bool isFastforward { get; set; }

    /// <summary>A tree that starts while this is set places its current node without entering it.</summary>
    public bool isSkipEnterNodeOnStart { get; set; }

    public AssetReference? PortraitRef { get; init; }

    public AssetReference? MessengerPortraitRef { get; init; }

    public float CropHeight { get; init; }

    public Dictionary<IDialogueActor, IDialogueActor> actorSwitchDict { get; } = [];

    /// <summary>Every actor of the story screen by the name of its object; the story loop fills it.</summary>
    public Dictionary<string, IDialogueActor> ActorDict { get; set; } = [];

    /// <summary>Loads in progress; taps are ignored while it is above 0.</summary>
    public int LoadingLock { get; set; }

    /// <summary>Asset keys of the current language's replacement pictures.</summary>
    public Dictionary<string, AssetReference> LocalizationDict { get; set; } = [];

    public string ActorName => IsAlive ? Object.Name : "";
    public string DisplayName => ActorName;
    public Color DialogueColor => Color.White;
    public Transform? transform => IsAlive ? Transform : null;

    public override void OnVisitNode(Node node) => DialogueTree.TriggerOnVisitNode(node);

    public override void OnCustomTag(Node node, string tag) => DialogueTree.TriggerOnProcessCustomTag(node, tag);

    /// <summary>The controller's own instance of a tree asset, made once.</summary>
    public DialogueTree GetInstance(DialogueTree tree)
    {
        if (instances.ContainsValue(tree))
            return tree;
        if (!instances.TryGetValue(tree, out var own))
            instances[tree] = own = tree.AllNodes.Count == 0 && tree.serializedGraph.Length > 0 ? tree.Clone() : tree;
        return own;
    }

    /// <summary>Starts the current tree as this controller's instance, after the binder has seen it.</summary>
    public void StartDialogueWithBinder(Component? instigator, Action<bool>? callback, Action<DialogueTree> binder) =>
        StartDialogueWithBinder(instigator, callback, binder, null);

    /// <summary>The same, beginning at the dialogue node of a given identifier (the first node when none has it).</summary>
    public void StartDialogueWithBinder(Component? instigator, Action<bool>? callback, Action<DialogueTree> binder, string? overrideCurrentNodeUID)
    {
        if (graph is null)
            throw new InvalidOperationException("The controller has no tree to start.");
        graph = GetInstance(graph);
        binder(graph);
        if (overrideCurrentNodeUID is not null)
            graph.SetCurrentNodeForce(graph.DialogueNodes.FirstOrDefault(n => n.UID == overrideCurrentNodeUID));
        graph.StartGraph(instigator ?? this, Blackboard, UpdateMode, callback);
    }

    public void StopDialogue() => graph?.Stop(true);

    public IDialogueActor? GetActorReferenceByName(string name) => graph?.GetActorReferenceByName(name);

    /// <summary>The actor that stands in for another one now, or the actor itself.</summary>
    public IDialogueActor ApplyActorSwitch(IDialogueActor from) => actorSwitchDict.GetValueOrDefault(from, from);

    public void SetActorSwitch(IDialogueActor? from, IDialogueActor? to)
    {
        if (from is null)
        {
            Log.Error("fromDialogActor should not be null.");
            return;
        }
        if (to is null)
        {
            Log.Error("toDialogActor should not be null.");
            return;
        }
        if (ReferenceEquals(from, to))
            actorSwitchDict.Remove(from);
        else
            actorSwitchDict[from] = to;
    }

    /// <summary>The substitutions by actor name, as the save keeps them.</summary>
    public Dictionary<string, string> CreateActorSwitchDictStr() =>
        actorSwitchDict.ToDictionary(p => p.Key.ActorName, p => p.Value.ActorName);

    public void ReplaceActorSwitchDict(Dictionary<string, string>? names)
    {
        if (names is null)
            return;
        actorSwitchDict.Clear();
        foreach (var (from, to) in names)
            if (GetActorReferenceByName(from) is { } a && GetActorReferenceByName(to) is { } b)
                actorSwitchDict[a] = b;
    }

    public void ClearActorSwitchDict() => actorSwitchDict.Clear();
}
