/*
 * Turns a YAML list of nodes into a connected graph in two steps. Read first walks the list: List
 * chains StoryLink objects, Node builds each node and fills it from its keys, and Outputs calls
 * List again for nested branches. A link may lead to a node or label that comes later, so nothing
 * is connected until Wire follows the links after the whole file is read. The labels, the running
 * anchor and the list of nodes belong to the one instance that Read makes per file.
 */
using System.Text;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>
/// Reads one story file into a dialogue tree: its settings, and its nodes in order with their branches, labels and
/// jumps. Each node is either the general form, which names any node class and sets its fields by name, or one of
/// the short forms that stand for a common node.
/// </summary>
sealed partial class StoryTreeReader
{
    const string NodeKey = "node";
    const string LabelKey = "label";
    const string IdKey = "id";
    const string WasKey = "was";
    const string ActorKey = "actor";
    const string OutputsKey = "outputs";
    const string OnFailureKey = "onFailure";
    /// <summary>
    /// Line finds this member by reflection, as a property or a field, so the name must match the
    /// one in the node classes.
    /// </summary>
    const string StatementMember = "statement";

    /// <summary>
    /// Apart from "nodes", each key is also the exact name of a public DialogueTree property, which
    /// Read looks up by reflection; a key added here needs its property.
    /// </summary>
    static readonly string[] TreeKeys = ["chapter", "sheetOrder", "completed", "skipLocalization", "reloadDialogSceneOnNextSave", "includeAllIsolated", "nodes"];
    static readonly string[] LineKeys = ["ko", "en", "es"];

    /// <summary>The short forms: the key, the node class it stands for, what its value sets, and the keys of its own.</summary>
    static readonly ShortForm[] ShortForms =
    [
        new("say", "MyStatementNode", (reader, node, value, map) => reader.Say(node, value, map), [FaceKey, BalloonKey, WithKey]),
        new("choice", "ConfirmPopupNode", (reader, node, value, map) => reader.Choice(node, value, map), [OptionsKey]),
        new("background", "BackgroundNode", (reader, node, value, _) => reader.NewPlace(node, value)),
        new("portrait", "CoupleActorNode", (reader, node, value, _) => reader.Portraits(node, value)) { KindFor = StagingKind },
        new("exit", "ActorExitNode", (reader, node, value, _) => reader.SetActor(node, value)),
        new("sides", "ActorPositionNode", (reader, node, value, _) => reader.Sides(node, value)),
        new("picture", "MyStatementNode", (reader, node, value, _) => reader.Picture(node, value)),
        new("remove-picture", "DeleteCenterImageNode", (reader, node, value, _) => reader.SetField(node, "centerImageSpriteRef", reader.context.Asset(reader.file, value, reader.file.String(value)))),
        new("banner", "MyStatementNode", (reader, node, value, _) => reader.Banner(node, value)),
        new("chapter-title", "MyStatementNode", (reader, node, value, _) => reader.ChapterTitle(node, value)),
        new("diary", "DiaryNode", (reader, node, value, map) => reader.Diary(node, value), [DayKey]),
        new("tree", nameof(SubDialogueTree), (reader, node, value, _) => ((SubDialogueTree)node.Node).subDialogueTreeRef = reader.SubTree(value)),
        new("jump", nameof(Jumper), (reader, node, value, _) => node.Jump = (reader.file.String(value), value)),
    ];

    const string FaceKey = "face";
    const string BalloonKey = "balloon";
    const string WithKey = "with";
    const string OptionsKey = "options";
    const string DayKey = "day";
    const string TagKey = "tag";
    const string CostKey = "cost";
    const string ThenKey = "then";
    /// <summary>
    /// The speaker's folder and the face follow: "face: smile" on a line of "Store Owner" gives
    /// art/portraits/store-owner/smile.
    /// </summary>
    const string PortraitFolder = "art/portraits/";

    /// <summary>The story screen's presenters that short forms speak through; like the people, they are listed actors.</summary>
    public const string CenterImageActor = "Center Image";
    public const string BannerActor = "Typewriter Banner";
    public const string BigBannerActor = "Big Typewriter Banner";
    public const string ChapterTitleActor = "Chapter Title";

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below ShortForms, and
    /// StoryKeys below LineKeys; moved above, they would read null.
    /// </summary>
    static readonly string[] FormKeys = [NodeKey, .. ShortForms.Select(f => f.Key)];
    /// <summary>Keys of any node; the short forms' keys are fields of the class in the general form.</summary>
    static readonly HashSet<string> StoryKeys = [NodeKey, LabelKey, IdKey, WasKey, ActorKey, OutputsKey, OnFailureKey, TagKey, .. LineKeys];

    /// <summary>
    /// Apply fills in the built node. Extras are the keys that Apply reads itself; Node skips them
    /// when it sets the remaining keys as fields of the class, so a key missing here would be
    /// looked up as a field.
    /// </summary>
    sealed record ShortForm(string Key, string Kind, Action<StoryTreeReader, StoryNode, YamlNode, YamlMappingNode> Apply, string[]? Extras = null)
    {
        public IReadOnlyCollection<string> OwnKeys => Extras ?? [];

        /// <summary>The node class for a value, where the value decides it.</summary>
        public Func<YamlNode, string>? KindFor { get; init; }
    }

    readonly YamlFile file;
    readonly StoryContext context;
    readonly DialogueTree tree;
    /// <summary>
    /// Maps a label to the link that stands just before the labelled place, not to a node, because
    /// the node there may not be read yet. One table serves the whole file, branches included.
    /// </summary>
    readonly Dictionary<string, (StoryLink Link, YamlNode Place)> labels = new(StringComparer.Ordinal);
    /// <summary>
    /// Follows reading order, not the flow of the story: a label inside a branch stays the anchor
    /// for the nodes after that branch until another label or id comes.
    /// </summary>
    string anchor = "";

    StoryTreeReader(YamlFile file, StoryContext context, DialogueTree tree)
    {
        this.file = file;
        this.context = context;
        this.tree = tree;
    }

    /// <summary>
    /// In reading order: a node, then the nodes of its branches, then the node after it. Actor
    /// declarations are in the list too, though no link leads to them.
    /// </summary>
    public List<StoryNode> Nodes { get; } = [];

    /// <summary>
    /// Set by Wire; null when the file has no node to run, for example when it holds nothing but
    /// actor declarations.
    /// </summary>
    public StoryNode? Prime { get; private set; }

    /// <summary>Reads a file into the tree; the first slip that stops the file is thrown, others are collected.</summary>
    public static StoryTreeReader Read(YamlFile file, StoryContext context, DialogueTree tree, List<ContentError> errors)
    {
        var reader = new StoryTreeReader(file, context, tree);
        if (file.Root is null)
            return reader;
        var map = file.RootMapping("a story: a mapping with \"chapter\" and a list of \"nodes\"");
        // Checked before the loop, which looks each key up as a property and relies on finding it.
        file.CheckKeys(map, TreeKeys);
        foreach (var (key, value) in map.Children)
        {
            var name = ((YamlScalarNode)key).Value;
            if (name == "nodes")
                continue;
            var property = typeof(DialogueTree).GetProperty(name!)!;
            // An int property takes a whole number; all others are taken to be booleans.
            property.SetValue(tree, property.PropertyType == typeof(int) ? file.WholeNumber(value)
                : file.String(value) switch { "true" => true, "false" => false, _ => throw file.Fail(value, "expected true or false") });
        }
        // Stays without node, label or forward link, so whatever leads here resolves to null, the
        // end of the tree.
        var end = new StoryLink();
        var entry = YamlFile.Find(map, "nodes") is { } nodes ? reader.List(file.Sequence(nodes, "nodes"), end) : end;
        reader.Wire(entry, errors);
        return reader;
    }

    /// <summary>Reads a list of nodes that goes on at <paramref name="after"/>; the result leads to its first node.</summary>
    StoryLink List(YamlSequenceNode list, StoryLink after)
    {
        // For nodes A and B the chain runs: entry to A, A's next link to B, B's next link to
        // after. Each next link is handed out empty and filled in when the following item is read.
        var entry = new StoryLink();
        var current = entry;
        foreach (var item in list.Children)
        {
            var map = file.Mapping(item, "a node: a mapping such as \"node: ClassName\" with its fields, or a \"label\"");
            // A label alone makes no node. It names the current link, so it leads to the next node
            // in the list or, as the last item, to whatever follows the list.
            if (map.Children.Count == 1 && YamlFile.Find(map, LabelKey) is { } only)
            {
                AddLabel(only, current);
                continue;
            }
            var next = new StoryLink();
            var story = Node(map, current, next);
            // A declaration names an actor for the writers and never runs: the line of nodes passes it by.
            if (story.Node is ActorDeclNode)
                continue;
            current.Forward = new StoryLink { Node = story };
            current = next;
        }
        // Also covers an empty list, whose entry then leads straight to after.
        current.Forward = after;
        return entry;
    }

    void AddLabel(YamlNode place, StoryLink link)
    {
        var name = file.String(place);
        if (labels.TryGetValue(name, out var earlier))
            throw file.Fail(place, $"the label \"{name}\" is already given at {file.PlaceOf(earlier.Place)}");
        labels[name] = (link, place);
        anchor = "label:" + name;
    }

    StoryNode Node(YamlMappingNode map, StoryLink here, StoryLink next)
    {
        // The general form names its class; there, a short form's key is only a field of that class.
        var forms = YamlFile.Find(map, NodeKey) is not null ? [NodeKey]
            : map.Children.Keys.Select(k => ((YamlScalarNode)k).Value).Where(k => FormKeys.Contains(k)).ToList();
        // Two short forms in one mapping, such as "say" beside "portrait", count as two forms and
        // are refused rather than one being chosen.
        if (forms.Count != 1)
            throw file.Fail(map, forms.Count == 0
                ? $"a node needs \"{NodeKey}: ClassName\" or one of the short forms {string.Join(", ", ShortForms.Select(f => $"\"{f.Key}\""))}"
                : $"a node has one form, not {string.Join(" and ", forms.Select(f => $"\"{f}\""))}");
        var formNode = YamlFile.Find(map, forms[0]!)!;
        var shortForm = ShortForms.FirstOrDefault(f => f.Key == forms[0]);
        // The value can decide the class: "portrait" with a list of three gives TrioActorNode,
        // with anything else CoupleActorNode. A form without KindFor uses its fixed Kind.
        var kindName = shortForm is null ? file.String(formNode) : shortForm.KindFor?.Invoke(formNode) ?? shortForm.Kind;
        var kind = GraphJson.KindOf(kindName);
        // A registered class that is not a DTNode, such as a task, is refused like an unknown
        // name.
        if (kind is null || !typeof(DTNode).IsAssignableFrom(kind))
            throw file.Fail(formNode, shortForm is null
                ? $"no node class \"{kindName}\"{Suggestions.Hint(kindName, context.KindsOf(typeof(DTNode)))}"
                : $"\"{shortForm.Key}\" stands for the node class {kindName}, which the game does not have yet; write the node in the general form");
        var node = kind.GetConstructor(Type.EmptyTypes) is { } make ? (DTNode)make.Invoke(null)
            : throw file.Fail(formNode, $"{kindName} cannot be written in a story file: it has no constructor without arguments");
        tree.AddNode(node);
        var story = new StoryNode(map, node, file.PlaceOf(map));
        Nodes.Add(story);
        // The label takes the link before this node, just as a label written as an item of its own
        // would. On an actor declaration it therefore leads to the next node that runs.
        if (YamlFile.Find(map, LabelKey) is { } label)
            AddLabel(label, here);
        if (YamlFile.Find(map, IdKey) is { } id)
        {
            story.ExplicitId = file.String(id);
            if (story.ExplicitId.Length == 0)
                throw file.Fail(id, "an id cannot be empty");
            // Set after the label, so a node with both is anchored by its id.
            anchor = "id:" + story.ExplicitId;
        }
        if (YamlFile.Find(map, WasKey) is { } was)
        {
            if (story.ExplicitId is not null)
                throw file.Fail(was, "a node with an id keeps its UID already; drop \"was\"");
            if (YamlFile.Find(map, "ko") is null)
                throw file.Fail(was, "\"was\" gives the Korean line a node had before; this node has no \"ko\"");
            story.FormerKorean = file.String(was);
        }
        // Taken after the node's own label and id but before its branches are read, so labels
        // inside them do not change it.
        story.Anchor = anchor;
        story.Canonical = Canonical(map);
        // Comes before the short form, so a form that sets a speaker itself, such as "say",
        // replaces this one.
        if (YamlFile.Find(map, ActorKey) is { } actor)
            SetActor(story, actor);
        if (YamlFile.Find(map, TagKey) is { } tag)
            node.Tag = file.String(tag);
        // The order matters here. Presenter forms clear the statement's text, which Line then
        // fills; "background" sets hideDialog and autoNext to true, which the field loop may turn
        // off again; and Jump and OptionOutputs must be set before Outputs looks at them.
        shortForm?.Apply(this, story, formNode, map);
        var fields = new NodeFields(file, context);
        if (LineKeys.Any(k => YamlFile.Find(map, k) is not null))
            story.Texts.Add(Line(story, map, fields));
        // What neither the story keys, the form's key nor its own keys claim is set as a field of
        // the node class by name.
        foreach (var (key, value) in map.Children)
            if (((YamlScalarNode)key).Value is var name && !StoryKeys.Contains(name!) && name != forms[0] && shortForm?.OwnKeys.Contains(name) != true)
                fields.Set(node, (YamlScalarNode)key, value, "");
        story.Texts.AddRange(fields.Texts);
        Outputs(story, map, next);
        return story;
    }

    /// <summary>
    /// The node's line: a statement's text, or a diary entry's. A choice reads its message under the id of its
    /// statement's text, so its translations go there.
    /// </summary>
    StoryText Line(StoryNode story, YamlMappingNode map, NodeFields fields)
    {
        if (story.Node is DiaryNode diary)
        {
            var entry = StoryContext.Translated(file, map, map, "");
            diary.eventText = entry.Korean.Text;
            return entry;
        }
        // Members may be properties or fields, so the type, the value and the setting below are
        // each handled both ways.
        var member = NodeFields.Members(story.Node.GetType()).FirstOrDefault(m => m.Name == StatementMember);
        var type = member switch { System.Reflection.PropertyInfo p => p.PropertyType, System.Reflection.FieldInfo f => f.FieldType, _ => null };
        if (member is null || !typeof(Statement).IsAssignableFrom(type))
            throw file.Fail(map, $"{story.Node.GetType().Name} has no statement to hold a line; set its text fields by name");
        var statement = (member as System.Reflection.PropertyInfo)?.GetValue(story.Node) ?? (member as System.Reflection.FieldInfo)?.GetValue(story.Node);
        // A class may leave its statement null; one is made from the member's declared type, which
        // needs a constructor without arguments.
        if (statement is null)
        {
            statement = Activator.CreateInstance(type!)!;
            if (member is System.Reflection.PropertyInfo p) p.SetValue(story.Node, statement);
            else ((System.Reflection.FieldInfo)member).SetValue(story.Node, statement);
        }
        // The choice's message gets the string id "UID-statementText", while other lines use the
        // UID alone.
        var text = StoryContext.Translated(file, map, map, story.Node is ConfirmPopupNode ? "statementText" : "");
        ((Statement)statement).text = text.Korean.Text;
        return text;
    }

    /// <summary>
    /// Fills story.Outputs with one link per port. Declarations and jumps return with none; a jump
    /// is resolved in Wire instead. The links may still be empty, as next is filled in by List
    /// after this returns.
    /// </summary>
    void Outputs(StoryNode story, YamlMappingNode map, StoryLink next)
    {
        var outputs = YamlFile.Find(map, OutputsKey);
        var onFailure = YamlFile.Find(map, OnFailureKey);
        if (onFailure is not null && story.Node is not SubDialogueTree)
            throw file.Fail(onFailure, $"\"{OnFailureKey}\" belongs to sub-trees (\"tree\"); give other nodes their \"{OutputsKey}\"");
        if (story.Node is ActorDeclNode)
        {
            if (outputs is not null)
                throw file.Fail(outputs, "an actor declaration never runs and goes nowhere; it has no outputs");
            return;
        }
        if (story.Jump is not null)
        {
            if (outputs is not null)
                throw file.Fail(outputs, "a jump goes on at its label and has no outputs");
            return;
        }
        if (story.OptionOutputs is { } options)
        {
            if (outputs is not null)
                throw file.Fail(outputs, $"a choice's branches are its options' \"{ThenKey}\"; it has no \"{OutputsKey}\"");
            // One link per option keeps port and button in step: three options with "then" on the
            // second alone give next, branch, next.
            foreach (var option in options)
                story.Outputs.Add(option is null ? next : Output(option, next));
            return;
        }
        if (outputs is null)
        {
            // Port 0 goes on to the next node; a sub-tree with "onFailure" gets that branch as
            // port 1.
            story.Outputs.Add(next);
            if (onFailure is not null)
                story.Outputs.Add(Output(onFailure, next));
            return;
        }
        if (onFailure is not null)
            throw file.Fail(onFailure, $"give a sub-tree either \"{OnFailureKey}\" or its \"{OutputsKey}\"");
        foreach (var output in file.Sequence(outputs, "outputs, each a list of nodes or a label").Children)
            story.Outputs.Add(Output(output, next));
    }

    /// <summary>An output: a list of nodes that then goes on after the node, a label, or nothing for the next node.</summary>
    StoryLink Output(YamlNode output, StoryLink next) => output switch
    {
        YamlSequenceNode branch => List(branch, next),
        YamlScalarNode { Value: null or "" } => next,
        YamlScalarNode label => new StoryLink { Label = (label.Value!, label) },
        _ => throw file.Fail(output, "an output is a list of nodes or the name of a label"),
    };

    void SetActor(StoryNode story, YamlNode value)
    {
        var name = file.String(value);
        context.Actor(file, value, name);
        story.Node.actorName = name;
    }

    void SetField(StoryNode story, string field, object value)
    {
        // Throws if the class has no such member, and no conversion is made for the story file, so
        // callers pass a known name and a value that fits its type.
        var member = NodeFields.Members(story.Node.GetType()).First(m => m.Name == field);
        if (member is System.Reflection.PropertyInfo p) p.SetValue(story.Node, value);
        else ((System.Reflection.FieldInfo)member).SetValue(story.Node, value);
    }

    /// <summary>A background by its address, or by its name among the backgrounds.</summary>
    object Background(YamlNode value)
    {
        var name = file.String(value);
        // "harbor" becomes art/backgrounds/harbor, while a name with a slash is used as the whole
        // address.
        return context.Asset(file, value, name.Contains('/') ? name : "art/backgrounds/" + name);
    }

    Engine.AssetReference SubTree(YamlNode value)
    {
        var name = file.String(value);
        // Trees holds the entries of all accepted file names before any is read, so a story may
        // name one that is read later. Checking here gives a hint from tree names rather than
        // addresses.
        if (!context.Trees.ContainsKey(StoryImporter.AddressOf(name)))
            throw file.Fail(value, $"no tree \"{name}\"{StoryContext.Or(Suggestions.Hint(name, context.Trees.Keys.Select(StoryImporter.TreeNameOf)), "; a tree is named by its story file's name")}");
        return context.Asset(file, value, StoryImporter.AddressOf(name));
    }

    /// <summary>Connects the nodes in their output order and points jumps at their labels.</summary>
    void Wire(StoryLink entry, List<ContentError> errors)
    {
        // Null when no node follows, which leaves the tree without a prime node.
        Prime = Resolve(entry, entry);
        tree.PrimeNode = Prime?.Node;
        foreach (var story in Nodes)
        {
            // Caught per node, so one wrong label is reported and the other nodes are still wired.
            try
            {
                var targets = story.Outputs.Select(o => Resolve(o, o)).ToList();
                // Outputs at the end that lead nowhere need no connection: [A, null, null] becomes
                // [A], and a last node's [null] becomes empty.
                while (targets.Count > 0 && targets[^1] is null)
                    targets.RemoveAt(targets.Count - 1);
                // Connect is given no port number, so ports follow the order of the calls. With
                // [null, B], leaving out the gap would move B to the first port; it is reported as
                // output 1 instead.
                if (targets.IndexOf(null) is var gap and >= 0)
                    throw file.Fail(story.Source, $"output {gap + 1} of this node ends the tree, but a later one does not; give it a node or a jump");
                var max = story.Node.MaxOutConnections;
                // A negative maximum means no limit. All checks come before the first Connect, so
                // a refused node is left with no connections from here.
                if (max >= 0 && targets.Count > max)
                    throw file.Fail(story.Source, $"{story.Node.GetType().Name} has {(max == 1 ? "one output" : $"at most {max} outputs")}, not {targets.Count}");
                foreach (var target in targets)
                    tree.Connect(story.Node, target!.Node);
                // A jump makes no connection in the tree; the importer writes the target's UID
                // into the jumper once UIDs are assigned.
                if (story.Jump is var (label, place))
                    story.JumpTarget = Resolve(new StoryLink { Label = (label, place) }, null)
                        ?? throw file.Fail(place, $"the label \"{label}\" stands at the end of the tree, where there is no node to jump to");
            }
            catch (ContentErrorException e)
            {
                errors.Add(e.Error);
            }
        }
    }

    /// <summary>The node a link leads to; none for the end of the tree.</summary>
    StoryNode? Resolve(StoryLink link, StoryLink? start)
    {
        // Remembers the links passed, by reference, so that a chain leading back to itself ends
        // and gives null instead of running on.
        var seen = new HashSet<StoryLink>();
        for (var current = link; current is not null && seen.Add(current);)
        {
            if (current.Node is { } node)
                return node;
            if (current.Label is var (name, place))
            {
                if (!labels.TryGetValue(name, out var found))
                    throw file.Fail(place, $"no label \"{name}\"{Suggestions.Hint(name, labels.Keys)}");
                // Goes on from the label's link, which usually has no node itself but forwards to
                // the one that follows.
                current = found.Link;
                continue;
            }
            current = current.Forward;
        }
        return null;
    }

    /// <summary>A node's kind and settings as written, without its texts, outputs, label or id.</summary>
    static string Canonical(YamlMappingNode map)
    {
        var text = new StringBuilder();
        // Sorted by key, so reordering a node's keys does not change the result. A node with
        // "background: harbor" and "autoNext: false" gives autoNext="false";background="harbor";
        // whichever comes first.
        foreach (var (key, value) in map.Children.OrderBy(p => ((YamlScalarNode)p.Key).Value, StringComparer.Ordinal))
        {
            var name = ((YamlScalarNode)key).Value!;
            if (name is OutputsKey or OnFailureKey or LabelKey or IdKey or WasKey || LineKeys.Contains(name))
                continue;
            text.Append(name).Append('=');
            Write(value, text);
            text.Append(';');
        }
        return text.ToString();

        static void Write(YamlNode node, StringBuilder text)
        {
            switch (node)
            {
                case YamlScalarNode scalar:
                    // Quotes inside a value are escaped, and a scalar without a value is written
                    // as an empty pair of quotes.
                    text.Append('"').Append(scalar.Value?.Replace("\"", "\\\"", StringComparison.Ordinal)).Append('"');
                    break;
                case YamlSequenceNode list:
                    text.Append('[');
                    foreach (var item in list.Children) { Write(item, text); text.Append(','); }
                    text.Append(']');
                    break;
                case YamlMappingNode map:
                    // Nested mappings go through Canonical too, so their texts and labels are left
                    // out as well: an option with "ko" and "cost: 5" gives {cost="5";}, and
                    // rewording it changes nothing.
                    text.Append('{').Append(Canonical(map)).Append('}');
                    break;
            }
        }
    }
}
