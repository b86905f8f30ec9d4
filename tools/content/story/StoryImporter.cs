/*
 * Builds dialogue-tree assets in two passes. The first gives each file name an address and an
 * asset entry, so that stories can name one another as sub-trees whatever their order. The second
 * reads, wires and checks the files one by one, while the static list of actor parameters is
 * swapped for the story's own actors. A content error thrown by one file leaves the rest to be
 * read. The trees that were read then go on together: a last UID check takes all their nodes at
 * once, their texts go to the data set, and each is serialized into the output folder.
 */
using System.Reflection;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;

namespace Vornix.Content;

/// <summary>
/// Turns the story files of story/ into dialogue-tree assets, one per file, and hands the lines' English and Spanish
/// to the data set. A tree is named by its file's name; the actors that trees may name are listed in
/// <see cref="ActorsFile"/>. Every slip is an error at its place, and nothing is written for a story with errors.
/// </summary>
static class StoryImporter
{
    public const string Folder = "story";

    /// <summary>The list of the names that the story screen's actors answer to.</summary>
    public const string ActorsFile = "actors.yaml";

    const string TreeFolder = "data/story";

    public static string AddressOf(string treeName) => Folder + "/" + treeName;

    /// <summary>
    /// Cuts off the folder and its slash, so "story/intro" loses six characters and gives "intro".
    /// The address must be one that AddressOf made; the prefix is not checked.
    /// </summary>
    public static string TreeNameOf(string address) => address[(Folder.Length + 1)..];

    /// <summary>
    /// Reads every story file and writes its tree asset. <paramref name="catalog"/> holds the assets the build made
    /// so far, which nodes may name; <paramref name="nodeAssemblies"/> the classes that nodes and tasks may be.
    /// </summary>
    public static List<(AssetEntry Entry, ContentError Origin)> Import(IReadOnlyList<(string Path, string DisplayPath)> files,
        (string Path, string DisplayPath)? actorsFile, IEnumerable<AssetEntry> catalog, IEnumerable<Assembly> nodeAssemblies,
        DataSetContent dataSet, OutputFolder output, List<ContentError> errors)
    {
        var kinds = new List<Type>();
        foreach (var assembly in nodeAssemblies.Distinct())
        {
            // Registered before any story is read, because the reader finds node classes by name
            // through GraphJson.KindOf.
            GraphJson.Register(assembly);
            kinds.AddRange(assembly.GetTypes().Where(t => !t.IsAbstract && (typeof(Node).IsAssignableFrom(t) ||
                typeof(ActionTask).IsAssignableFrom(t) || typeof(ConditionTask).IsAssignableFrom(t))));
        }
        StoryContext.NodeKinds = kinds;
        var actors = ReadActors(actorsFile, errors);
        var trees = new Dictionary<string, AssetEntry>(StringComparer.Ordinal);
        var named = new List<(string Path, string DisplayPath, string Name)>();
        foreach (var (path, display) in files)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var address = AddressOf(name);
            // The folder plays no part in the name, so a/intro.yaml and b/intro.yaml both become
            // "story/intro". The first one keeps the address and the later one is not read.
            if (trees.ContainsKey(address))
            {
                errors.Add(new ContentError(display, 0, 0, $"another story file is also named \"{name}\"; trees are named by their file's name, so give this one another"));
                continue;
            }
            trees[address] = GeneratedAssets.Entry(address, DialogueTreeAsset.Kind, $"{TreeFolder}/{name}.json");
            named.Add((path, display, name));
        }
        // The first entry of an address wins; without the grouping, a repeated address would make
        // ToDictionary throw.
        var assets = catalog.GroupBy(e => e.Address).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        var read = new List<(string DisplayPath, string Name, DialogueTree Tree, StoryTreeReader Reader, List<AssetReference> References)>();
        // Node setters look actor names up among the shared actor parameters, as they would in the game.
        var shared = ActorParameterDictData.ActorParameters.ToList();
        // The list is shared by the whole process, so its contents are copied first and put back
        // in the finally block, even when an unexpected exception leaves the loop.
        ActorParameterDictData.ActorParameters.Clear();
        ActorParameterDictData.ActorParameters.AddRange(actors.Select(a => new ActorParameter(a)));
        try
        {
            foreach (var (path, display, name) in named)
            {
                try
                {
                    var file = YamlFile.Load(path, display);
                    var context = new StoryContext(actors, assets, trees);
                    // The tree takes the GUID of its entry, which the written asset carries too.
                    var tree = new DialogueTree { Name = name, guid = trees[AddressOf(name)].Guid };
                    var reader = StoryTreeReader.Read(file, context, tree, errors);
                    // UIDs come before the jumps are filled in, since a jumper stores its target's
                    // UID and the target may stand later in the file.
                    NodeUids.Assign(name, reader.Nodes, errors);
                    foreach (var story in reader.Nodes)
                        if (story is { Node: Jumper jumper, JumpTarget: { } target })
                            jumper._targetNodeUID = target.Node.UID;
                    StoryLoops.Check(file, reader.Nodes, errors);
                    LinkBoardLines.Check(reader.Nodes, errors);
                    // Reached when nothing was thrown; errors that were only collected do not keep
                    // a tree out of this list.
                    read.Add((display, name, tree, reader, context.References));
                }
                catch (ContentErrorException e)
                {
                    errors.Add(e.Error);
                }
            }
        }
        finally
        {
            ActorParameterDictData.ActorParameters.Clear();
            ActorParameterDictData.ActorParameters.AddRange(shared);
        }
        NodeUids.CheckPrefixes(read.SelectMany(r => r.Reader.Nodes), errors);
        var entries = new List<(AssetEntry, ContentError)>();
        foreach (var (display, name, tree, reader, references) in read)
        {
            // The node's line has the UID itself as its string id, and other texts add their
            // suffix, such as "-button1Text". Duplicates are left out, so their texts are not
            // handed on a second time.
            var lines = reader.Nodes.Where(n => !n.Duplicate).SelectMany(n => n.Texts.Select(t => new TranslatedString(
                t.Suffix.Length == 0 ? n.Node.UID : n.Node.UID + "-" + t.Suffix, t.Place, t.Korean, t.English, t.Spanish))).ToList();
            LineChecks.Check(lines, errors);
            dataSet.AddDialogue(lines, errors);
            var entry = trees[AddressOf(name)];
            output.Write(entry.Path!, ContentLoaders.Write(new DialogueTreeAsset
            {
                Name = name,
                Guid = entry.Guid,
                Chapter = tree.chapter,
                SheetOrder = tree.sheetOrder,
                Completed = tree.completed,
                SkipLocalization = tree.skipLocalization,
                ReloadDialogSceneOnNextSave = tree.reloadDialogSceneOnNextSave,
                IncludeAllIsolated = tree.includeAllIsolated,
                ActorNames = [.. actors],
                ObjectAssetReferences = [.. references],
                SerializedGraph = GraphJson.Serialize(tree),
            }));
            // The empty message at 0,0 is no error: it only carries the file's display path, so
            // that the caller can tell where the entry came from.
            entries.Add((entry, new ContentError(display, 0, 0, "")));
        }
        return entries;
    }

    static List<string> ReadActors((string Path, string DisplayPath)? actorsFile, List<ContentError> errors)
    {
        if (actorsFile is not var (path, display))
            return [];
        try
        {
            var file = YamlFile.Load(path, display);
            if (file.Root is null)
                return [];
            var names = new List<string>();
            foreach (var item in file.RootSequence("a list of actor names").Children)
            {
                var name = file.String(item);
                // A bad name is thrown and so costs the whole list, while a name listed twice is
                // only reported and its first mention kept.
                if (name.Length == 0 || name == StoryContext.Instigator)
                    throw file.Fail(item, $"an actor's name is not empty and not \"{StoryContext.Instigator}\", which stands for whoever starts a tree");
                if (names.Contains(name))
                    errors.Add(file.ErrorAt(item, $"the actor \"{name}\" is listed twice"));
                else
                    names.Add(name);
            }
            return names;
        }
        catch (ContentErrorException e)
        {
            errors.Add(e.Error);
            // Names read before the slip are dropped as well.
            return [];
        }
    }
}
