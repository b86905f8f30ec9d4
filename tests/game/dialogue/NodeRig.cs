using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Dialogue;

/// <summary>
/// A story scene in miniature for running nodes: the controller, named actors bound to the trees' actor parameters,
/// a save manager with a fresh record, and the requests, finishes, positions and visits that the trees raise, as
/// the story loop would hear them. Trees are built in code and started as the story starts them.
/// </summary>
public sealed class NodeRig : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-nodes-" + Guid.NewGuid().ToString("N"));
    readonly IDisposable subscription;

    public NodeRig(RuntimePlatform platform = RuntimePlatform.Android, bool withSave = true, SceneObject[]? objects = null, params Component[] extras)
    {
        DialogueTree.ResetStatics();
        Host = new HeadlessHost(folder, platform);
        Preferences.Load(folder);
        subscription = Log.Subscribe(Logged.Add);
        Save = new SaveLoadManager { saveData = new VornixSaveData() };
        var roots = new List<SceneObject>
        {
            new("Controller") { Components = { Controller } },
        };
        if (withSave)
            roots.Add(new SceneObject("Save") { Components = { Save } });
        foreach (var name in ActorNames)
        {
            var actor = new DialogueActor();
            Actors[name] = actor;
            roots.Add(new SceneObject(name) { Components = { actor } });
        }
        roots.AddRange(objects ?? []);
        foreach (var extra in extras)
            roots.Add(new SceneObject(extra.GetType().Name) { Components = { extra } });
        SceneManager.LoadNow(new SceneFromFunction("Dialog", () => roots));
        SaveLoadManager.Instance = withSave ? Save : null;
        DialogueTreeController.instance = Controller;
        foreach (var (name, actor) in Actors)
            ActorParameterDictData.ActorParameters.Add(new ActorParameter(name, actor));
        DialogueTree.OnSubtitlesRequest += Requests.Add;
        DialogueTree.OnStatementFinished += Finished.Add;
        DialogueTree.OnActorPositionRequest += Positions.Add;
        DialogueTree.OnVisitNode += n => Visited.Add(n);
    }

    public static readonly string[] ActorNames = ["Tamsi", "Store Owner", "Center Image", "Guest"];

    public HeadlessHost Host { get; }
    public DialogueTreeController Controller { get; } = new();
    public SaveLoadManager Save { get; }
    public VornixSaveData Record => Save.saveData!;
    public Dictionary<string, DialogueActor> Actors { get; } = [];
    public List<SubtitlesRequestInfo> Requests { get; } = [];
    public List<IStatement> Finished { get; } = [];
    public List<ActorPositionInfo> Positions { get; } = [];
    public List<Node> Visited { get; } = [];
    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Messages(LogLevel level) => Logged.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>The text of the last line request.</summary>
    public string LastText => Requests.Last(r => r.statement is not null).statement!.text;

    /// <summary>A tree of the nodes in a row, each going on to the next, with a stop at the end that records its arrival.</summary>
    public DialogueTree Row(params DTNode[] nodes)
    {
        var tree = new DialogueTree { Name = "Test", chapter = 1 };
        DTNode? previous = null;
        foreach (var node in nodes.Append(new Stop("end")))
        {
            if (string.IsNullOrEmpty(node.UID))
                node.UID = "n" + tree.AllNodes.Count;
            tree.AddNode(node);
            if (previous is not null)
                tree.Connect(previous, node);
            previous = node;
        }
        return tree;
    }

    /// <summary>A tree of one node whose outputs lead to stops named "0", "1", ...</summary>
    public DialogueTree Fork(DTNode node, int outputs)
    {
        var tree = new DialogueTree { Name = "Test", chapter = 1 };
        node.UID = string.IsNullOrEmpty(node.UID) ? "fork" : node.UID;
        tree.AddNode(node);
        for (var i = 0; i < outputs; i++)
            tree.Connect(node, tree.AddNode(new Stop(i.ToString(System.Globalization.CultureInfo.InvariantCulture)) { UID = "s" + i }));
        return tree;
    }

    public DialogueTree Run(DialogueTree tree)
    {
        Controller.graph = tree;
        Controller.StartDialogueWithBinder(Controller, null, _ => { });
        return tree;
    }

    /// <summary>Where the tree stands: the name of the stop it reached, or the kind of node it waits at.</summary>
    public string At => Controller.graph?.currentNode switch
    {
        Stop stop => stop.Label,
        null => "ended",
        var node => node.GetType().Name,
    };

    /// <summary>The player goes on: the last request's callback.</summary>
    public void Tap() => Requests.Last(r => r.Continue is not null).Continue!();

    public void Dispose()
    {
        subscription.Dispose();
        DialogueTree.ResetStatics();
        SaveLoadManager.Instance = null;
        DialogueTreeController.instance = null;
        MyStatementNode.IsLastCustomerFemale = MyStatementNode.LastCustomerFromStore;
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A node that the tree stops at, named so that a test sees which way the tree went.</summary>
public sealed class Stop(string label) : DTNode
{
    public Stop() : this("") { }

    public string Label { get; set; } = label;

    protected override Status OnExecute(Component? agent, Blackboard blackboard) => Status.Running;
}
