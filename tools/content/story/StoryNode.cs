using Vornix.Game.Dialogue;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>One node of a story file as read: where it was written, the node object built from it, its texts and where it goes.</summary>
sealed class StoryNode(YamlMappingNode source, DTNode node, SourcePlace place)
{
    public SourcePlace Place { get; } = place;

    public YamlMappingNode Source { get; } = source;

    public DTNode Node { get; } = node;

    /// <summary>Where each output leads, in port order.</summary>
    public List<StoryLink> Outputs { get; } = [];

    /// <summary>The label a jumper goes to, and where it was named.</summary>
    public (string Label, YamlNode Place)? Jump { get; set; }

    /// <summary>The node the jump goes to, once the labels are known.</summary>
    public StoryNode? JumpTarget { get; set; }

    public string? ExplicitId { get; set; }

    /// <summary>The Korean line as it read before it was reworded, which keeps the UID that saves know the node by.</summary>
    public string? FormerKorean { get; set; }

    /// <summary>A choice's branches, one per option in order: a list of nodes or a label, or none to go on after it.</summary>
    public List<YamlNode?>? OptionOutputs { get; set; }

    /// <summary>Written twice in its tree; reported once, and left out of the later checks.</summary>
    public bool Duplicate { get; set; }

    /// <summary>The texts of the node in its three languages, the line first.</summary>
    public List<StoryText> Texts { get; } = [];

    /// <summary>The node's kind and settings as written, which place a node without text among its equals.</summary>
    public string Canonical { get; set; } = "";

    /// <summary>The nearest label or id written before the node, which anchors a node without text.</summary>
    public string Anchor { get; set; } = "";

    /// <summary>The nodes of the file that the built node goes on to: its outputs' targets, then its jump.</summary>
    public IEnumerable<StoryNode> Next(IReadOnlyDictionary<object, StoryNode> byNode)
    {
        foreach (var connection in Node.OutConnections)
            if (byNode.TryGetValue(connection.Target, out var target))
                yield return target;
        if (JumpTarget is { } jumped)
            yield return jumped;
    }
}

/// <summary>
/// Where an output leads: to a node, to a label, on to another link (filled in once the next node is read), or to
/// the end of the tree when none of these is set.
/// </summary>
sealed class StoryLink
{
    public StoryNode? Node { get; set; }
    public (string Name, YamlNode Place)? Label { get; set; }
    public StoryLink? Forward { get; set; }
}

/// <summary>
/// A text of a node in three languages. <see cref="Suffix"/> is empty for the node's line and names the field for any
/// other text ("titleText", "button1Text"), so that each has its own string id.
/// </summary>
sealed record StoryText(string Suffix, PlacedText Korean, PlacedText? English, PlacedText? Spanish, SourcePlace Place);
