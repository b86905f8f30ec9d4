using System.Text.Json.Serialization;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A node of a dialogue tree: it names its actor (by name and by the actor parameter's identifier) and resolves
/// that actor when it runs.
/// </summary>
public abstract class DTNode : Node
{
    string storedActorName = "INSTIGATOR";

    /// <summary>The actor's name as stored; the parameter's name wins when the identifier finds one.</summary>
    public string storedName
    {
        get => storedActorName;
        set => storedActorName = value ?? "";
    }

    public string actorParameterID { get; set; } = "";

    /// <summary>The name of the actor the node speaks as.</summary>
    [JsonIgnore]
    public string actorName
    {
        get => DLGTreeOrNull?.GetParameterByID(actorParameterID)?.keyName ?? storedActorName;
        set
        {
            storedActorName = value ?? "";
            actorParameterID = storedActorName is "" or "INSTIGATOR" ? "" : ActorParameter.IdOf(storedActorName);
        }
    }

    [JsonIgnore]
    public DialogueTree DLGTree => (DialogueTree)Graph;

    DialogueTree? DLGTreeOrNull => Graph as DialogueTree;

    /// <summary>The actor the node resolves to now: the bound parameter's actor, else the tree's actor of that name.</summary>
    [JsonIgnore]
    public IDialogueActor finalActor =>
        DLGTree.GetParameterByID(actorParameterID)?.actor ?? DLGTree.GetActorReferenceByName(actorName);

    /// <summary>The second and third actors of nodes that show several people.</summary>
    [JsonIgnore]
    public virtual string additionalActorName1 { get => ""; set { } }

    [JsonIgnore]
    public virtual string additionalActorName2 { get => ""; set { } }

    /// <summary>The names of the actors whose pictures must be loaded before the node runs.</summary>
    public virtual IEnumerable<string> GetDependentActorNameList() => [actorName];

    /// <summary>Authors mark nodes that no path reaches with this token in the comment.</summary>
    public const string IsolatedNodeToken = "[고립]";

    public bool IsIsolatedNode => Comment?.Contains(IsolatedNodeToken, StringComparison.Ordinal) == true;

    public void SetIsolatedNode()
    {
        if (!IsIsolatedNode)
            Comment = IsolatedNodeToken + "\n" + Comment;
    }

    /// <summary>A short text of the node for an archive entry's summary.</summary>
    public virtual string ToProfileGroupSummaryString() => ToString();
}

/// <summary>A node that runs another tree inside its own.</summary>
public abstract class DTNodeNested : DTNode
{
    /// <summary>When set, the nested tree starts at the node of this identifier instead of its first one.</summary>
    public string OverrideCurrentNodeUID { get; set; } = "";
}
