using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A dialogue tree: nodes that present lines and choices one after another. The tree keeps the node being run,
/// enters nodes, continues along an output when a node finishes, and raises the events that the story loop hears.
/// </summary>
public sealed partial class DialogueTree : Graph
{
    public static event Action<DialogueTree>? OnDialogueStarted;
    public static event Action<DialogueTree>? OnDialoguePaused;
    public static event Action<DialogueTree>? OnDialogueFinished;
    public static event Action<SubtitlesRequestInfo>? OnSubtitlesRequest;
    public static event Action<ActorPositionInfo>? OnActorPositionRequest;
    public static event Action<IStatement>? OnStatementFinished;
    public static event Action<Node>? OnVisitNode;
    public static event Action<Node, string>? OnProcessTag;

    public static DialogueTree? currentDialogue { get; private set; }
    public static DialogueTree? previousDialogue { get; private set; }

    /// <summary>The node being run; set before a start to begin there.</summary>
    public DTNode? currentNode { get; private set; }

    public ActorParameterDictData? actorParameterDictData { get; set; }

    /// <summary>Whether the tree object has been destroyed (released), as the loaders ask after each await.</summary>
    public bool IsDestroyed { get; set; }

    /// <summary>The dialogue nodes of the tree.</summary>
    public IEnumerable<DTNode> DialogueNodes => AllNodes.OfType<DTNode>();

    public static void TriggerOnVisitNode(Node node) => OnVisitNode?.Invoke(node);

    public static void TriggerOnProcessCustomTag(Node node, string tag) => OnProcessTag?.Invoke(node, tag);

    public static void RequestSubtitles(SubtitlesRequestInfo info) => OnSubtitlesRequest?.Invoke(info);

    public static void RequestActorPosition(ActorPositionInfo info) => OnActorPositionRequest?.Invoke(info);

    public static void RequestStatementFinished(IStatement statement) => OnStatementFinished?.Invoke(statement);

    /// <summary>Runs a node: it becomes the current one, is put back at rest, and executes; an error stops the tree.</summary>
    public void EnterNode(DTNode? node)
    {
        currentNode = node;
        if (node is null)
        {
            Log.Error("currentNode is null");
            return;
        }
        node.Reset(recursively: false);
        if (node.Execute(Agent, Blackboard) == Status.Error)
            Stop(false);
    }

    /// <summary>Places the current node without entering it.</summary>
    public void SetCurrentNodeForce(DTNode? node) => currentNode = node;

    /// <summary>Goes on along an output of the current node; an output it lacks ends the tree in success.</summary>
    public void Continue(int index = 0)
    {
        if (currentNode is null)
            return;
        if (index < 0 || index >= currentNode.OutConnections.Count)
        {
            Stop(true);
            return;
        }
        var connection = currentNode.OutConnections[index];
        connection.Status = Status.Success;
        EnterNode(connection.Target as DTNode);
    }

    protected override void OnGraphStarted()
    {
        previousDialogue = currentDialogue;
        currentDialogue = this;
        if (IsDestroyed)
            return;
        OnDialogueStarted?.Invoke(this);
        if (Agent is not IDialogueActor)
            Log.Warning("Dialogue Tree: INSTIGATOR agent used in DialogueTree does not implement IDialogueActor. A dummy actor will be used.");
        currentNode ??= PrimeNode as DTNode;
        if (Agent is DialogueTreeController { isSkipEnterNodeOnStart: true })
            return;
        EnterNode(currentNode);
    }

    protected override void OnGraphPaused() => OnDialoguePaused?.Invoke(this);

    protected override void OnGraphStopped(bool success)
    {
        currentDialogue = previousDialogue;
        previousDialogue = null;
        currentNode = null;
        if (!TreskQuitFlag.Quitting)
            OnDialogueFinished?.Invoke(this);
    }

    protected override bool ShouldCallFinish() => !TreskQuitFlag.Quitting;

    protected override void OnGraphStoppedAfterCallback()
    {
        if (!TreskQuitFlag.Quitting)
            ClearAllStrongReferences();
    }

    /// <summary>
    /// The actor of a name: "INSTIGATOR" is the agent; any other name is the first actor parameter of that name, else
    /// a proxy made for the name.
    /// </summary>
    public IDialogueActor GetActorReferenceByName(string name)
    {
        if (name == "INSTIGATOR")
        {
            if (Agent is IDialogueActor actor)
                return actor;
            return Agent is { } agent ? new ProxyDialogueActor(agent.Name, agent.Transform) : new ProxyDialogueActor("Null Instigator");
        }
        return GetParameterByName(name)?.actor ?? new ProxyDialogueActor(name);
    }

    public ActorParameter? GetParameterByID(string? id) =>
        string.IsNullOrEmpty(id) ? null : ActorParameterDictData.ActorParameters.FirstOrDefault(p => p.ID == id);

    public ActorParameter? GetParameterByName(string? name) =>
        string.IsNullOrEmpty(name) ? null : ActorParameterDictData.ActorParameters.FirstOrDefault(p => p.keyName == name);

    /// <summary>Forgets the events' subscribers and the current trees, between runs in one process.</summary>
    public static void ResetStatics()
    {
        OnDialogueStarted = null;
        OnDialoguePaused = null;
        OnDialogueFinished = null;
        OnSubtitlesRequest = null;
        OnActorPositionRequest = null;
        OnStatementFinished = null;
        OnVisitNode = null;
        OnProcessTag = null;
        currentDialogue = previousDialogue = null;
        ActorParameterDictData.ActorParameters.Clear();
    }
}
