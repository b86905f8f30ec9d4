/*
 * Stories in the general node form are built into dialogue trees, then inspected, run or refused.
 * BuildTrees is the common path for inspection: it builds the catalog and reads each tree back as
 * the game would. One test loads a tree through the asset store and steps it frame by frame in a
 * headless host. The others cover error places, and the UIDs that tie nodes to their translations:
 * these must survive edits elsewhere and must not begin alike in two stories.
 */
using System.Text.Json;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;

namespace Vornix.Content.Tests;

public sealed class StoryImportTests : IDisposable
{
    readonly ContentBuildFixture content = new();

    public StoryImportTests()
    {
        content.Write("art/backgrounds/store.svg", Samples.Svg(16, 8));
        content.Write("story/actors.yaml", "- Tamsi\n- Store Owner\n");
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// In AllNodes the labels are absent and the nested line follows its choice, so the indexes run
    /// from the first line at 0 through the choice at 2, the nested line at 3, the sub tree at 4
    /// and the jumper at 6 to the farewell at 7.
    /// </summary>
    const string Main = """
        chapter: 2
        nodes:
          - label: start
          - node: FixtureLine
            actor: Tamsi
            ko: 어서 오세요!
            en: Welcome!
            es: ¡Bienvenido!
            statement:
              meta: shouting
          - node: FixtureSet
            variable: mood
            value: 3
            mood: Happy
            picture: art/backgrounds/store
            task:
              task: FixtureTask
              url: https://example.org
              numbers: [1, 2]
          - node: FixtureChoice
            ko: 도와줄까?
            en: Shall I help?
            es: ¿Te ayudo?
            button1Text: { ko: 돕는다, en: Help, es: Ayudar }
            button2Text: { ko: 모른 척한다, en: Look away, es: Mirar a otro lado }
            outputs:
              - - node: FixtureLine
                  ko: 고마워!
                  en: Thanks!
                  es: ¡Gracias!
              - ending
          - tree: errand
            onFailure: ending
          - node: FixtureLine
            ko: 다음에 또 봐.
            en: See you.
            es: Hasta luego.
          - jump: start
          - label: ending
          - node: FixtureLine
            id: farewell
            ko: 안녕.
            en: Bye.
            es: Adiós.
        """;

    /// <summary>
    /// Each language has the same [name] and the same two parts around the semicolon, since a
    /// translation that differs in either is refused.
    /// </summary>
    const string Errand = """
        nodes:
          - node: FixtureLine
            actor: Store Owner
            ko: "[name]씨, 우유 좀 사 와요;빨리요!"
            en: "[name], get some milk;quick!"
            es: "[name], trae leche;¡rápido!"
        """;

    /// <summary>The tree assets of a build, read as the game reads them, by tree name.</summary>
    Dictionary<string, DialogueTree> BuildTrees()
    {
        // A tree's address is "story/" and the file name without its folder: story/ch2/main.yaml
        // becomes story/main, here keyed as "main". Two trees of one name would make ToDictionary
        // throw.
        var catalog = content.BuildCatalog();
        return catalog.Entries.Where(e => e.Kind == DialogueTreeAsset.Kind).ToDictionary(e => e.Address["story/".Length..], e =>
        {
            var tree = ContentLoaders.Read<DialogueTreeAsset>(e, File.ReadAllBytes(content.OutputFile(e.Path!))).ToTree();
            GraphJson.Deserialize(tree, tree.serializedGraph);
            return tree;
        });
    }

    /// <summary>The result of a task that has ended, as the stepped frames ended it.</summary>
    static T Finished<T>(Task<T> task) => task.GetAwaiter().GetResult();

    /// <summary>
    /// Nodes without a text of their own go by their class name, so one list can show both what is
    /// said and what is done.
    /// </summary>
    static string TextOf(Node node) => node switch
    {
        FixtureLine line => line.statement.text,
        FixtureChoice choice => choice.statement.text,
        _ => node.GetType().Name,
    };

    [Fact]
    public void A_story_becomes_trees_of_real_nodes_with_their_fields_branches_jumps_and_sub_tree_and_its_translations()
    {
        content.Write("story/ch2/main.yaml", Main);
        content.Write("story/ch2/errand.yaml", Errand);
        var trees = BuildTrees();
        var main = trees["main"];
        var nodes = main.AllNodes;
        var catalog = AssetCatalog.Load(content.OutputFile(AssetCatalog.FileName));

        Assert.Equal(2, main.chapter);
        Assert.Equal(["Tamsi", "Store Owner"], main.actorParameterDictData!.keyNameList);
        Assert.Equal(["어서 오세요!", "FixtureSet", "도와줄까?", "고마워!", "SubDialogueTree", "다음에 또 봐.", "Jumper", "안녕."], nodes.Select(TextOf));
        Assert.Same(nodes[0], main.PrimeNode);
        string[] Next(int i) => [.. nodes[i].GetChildNodes().Select(TextOf)];
        Assert.Equal(["도와줄까?"], Next(1));
        // The outputs match the buttons in order: the first leads to the nested line, the second
        // to the label "ending".
        Assert.Equal(["고마워!", "안녕."], Next(2));
        Assert.Equal(["SubDialogueTree"], Next(3));
        // A sub tree has two ways out, first the node that follows it and then the one named by
        // onFailure.
        Assert.Equal(["다음에 또 봐.", "안녕."], Next(4));
        Assert.Empty(Next(7));
        // A jump stores its target's UID, so it depends on UIDs being the same in the saved graph
        // and the loaded tree.
        Assert.Equal(nodes[0].UID, ((Jumper)nodes[6])._targetNodeUID);

        var line = (FixtureLine)nodes[0];
        Assert.Equal(("Tamsi", ActorParameter.IdOf("Tamsi")), (line.storedName, line.actorParameterID));
        Assert.Equal(("어서 오세요!", "shouting"), (line.statement.text, line.statement.meta));
        var set = (FixtureSet)nodes[1];
        var background = catalog.FindByAddress("art/backgrounds/store")!.Guid;
        var errand = catalog.FindByAddress("story/errand")!.Guid;
        Assert.Equal(("mood", 3, FixtureMood.Happy, background), (set.variable, set.value, set.mood, set.picture?.AssetGuid));
        var task = Assert.IsType<FixtureTask>(set.task);
        Assert.Equal("https://example.org", task.url);
        Assert.Equal([1, 2], task.numbers);
        Assert.Equal(errand, ((SubDialogueTree)nodes[4]).subDialogueTreeRef?.AssetGuid);
        // The tree also gathers the assets its nodes refer to, in the order of the nodes: the
        // background at 1, then the errand at 4.
        Assert.Equal([background, errand], main._objectAssetReferences.Select(r => r?.AssetGuid));
        Assert.Equal(["모른 척한다"], [((FixtureChoice)nodes[2]).button2Text]);

        // This is a second build of the same files. The UIDs of the trees read earlier still find
        // their translations in it, so the lookups also show that UIDs do not change from build to
        // build.
        var dialogue = content.Build().DataSet.Dialogue;
        Assert.Equal("Welcome!", dialogue[nodes[0].UID].English?.Text);
        Assert.Equal("¿Te ayudo?", dialogue[nodes[2].UID].Spanish?.Text);
        Assert.Equal("Look away", dialogue[nodes[2].UID + "-button2Text"].English?.Text);
        Assert.Equal("[name], get some milk;quick!", dialogue[trees["errand"].AllNodes[0].UID].English?.Text);
    }

    [Fact]
    public void A_built_tree_loads_from_the_store_and_runs_its_branch_sub_tree_and_jump()
    {
        content.Write("story/ch2/main.yaml", Main);
        content.Write("story/ch2/errand.yaml", Errand);
        content.BuildCatalog();
        var folder = Path.Combine(content.Output, "..", "data");
        using var host = new HeadlessHost(folder);
        try
        {
            // The store must know the output folder before the story's address can be resolved
            // further down.
            Assets.Initialize(content.Output);
            ContentLoaders.RegisterAll();
            var controller = new DialogueTreeController();
            var cache = new Vornix.Game.Core.AsyncResources();
            Vornix.Game.Core.AsyncResources.Instance = cache;
            // The loaders look for the curtain by its tag and send it messages, so the scene needs
            // one even though it does nothing.
            var scene = SceneManager.LoadNow(new SceneFromFunction("Dialog", () =>
            [
                new SceneObject("Controller") { Components = { controller } },
                new SceneObject("Cache") { Components = { cache } },
                new SceneObject("Curtain") { Tag = Vornix.Game.Core.AsyncLoadingCanvas.Tag, Components = { new FixtureCurtain() } },
            ]));
            var previous = SynchronizationContext.Current;
            // Set before the loading starts, so that its awaits resume on the scene's context
            // while StepUntil steps the frames.
            SynchronizationContext.SetSynchronizationContext(scene.Context);
            var reference = new AssetReference(Assets.Resolve("story/main")!.Entry.Guid);
            var loaded = DialogueTree.LoadObjectReferenceSingleAsync(reference);
            Assert.True(host.StepUntil(() => loaded.IsCompleted));
            var tree = cache.Get<DialogueTree>(reference)!;
            var prepared = DialogueTree.LoadDialogDependenciesAsync(controller, tree, null, null);
            // Waits for success rather than mere completion, so a failed task makes the step run
            // out and fail here. Finished then reads a result that is already there and does not
            // block.
            Assert.True(host.StepUntil(() => prepared.IsCompletedSuccessfully));
            Assert.True(Finished(prepared));
            controller.graph = tree;
            controller.StartDialogueWithBinder(controller, null, _ => { });
            var seen = new List<string>();
            string Deepest() => TextOf(tree.GetCurrentNodeIncludingSubGraphsNode(tree.currentNode, out _)!);
            // Plays one stop of the story. While the sub tree node itself is the deepest one, its
            // inner tree has not started, so frames are stepped first. Continue is called on the
            // node's own tree, which inside the errand is the inner one, and output 0 takes the
            // first option of a choice.
            void Go()
            {
                Assert.True(host.StepUntil(() => Deepest() != "SubDialogueTree"));
                seen.Add(Deepest());
                var node = tree.GetCurrentNodeIncludingSubGraphsNode(tree.currentNode, out _)!;
                node.Status = Status.Success;
                node.DLGTree.Continue(0);
            }
            // The story jumps back to its start and would go round without end, so the count is
            // fixed. Six stops are just enough to see the first line again after the jump.
            // FixtureSet is not among them because it continues at once.
            for (var i = 0; i < 6; i++)
                Go();
            SynchronizationContext.SetSynchronizationContext(previous);

            Assert.Equal(["어서 오세요!", "도와줄까?", "고마워!", "[name]씨, 우유 좀 사 와요;빨리요!", "다음에 또 봐.", "어서 오세요!"], seen);
        }
        finally
        {
            // These are static and would carry over into later tests.
            DialogueTree.ResetStatics();
            Vornix.Game.Core.AsyncResources.Instance = null;
            Vornix.Game.Core.Data.TextureSizeTableLoader = null;
            Assets.Reset();
        }
    }

    [Theory]
    [InlineData("- node: FixtureLine\n  actor: Tamsy\n  ko: 가\n  en: a\n  es: a\n", "(3,12): error: no actor \"Tamsy\"; did you mean \"Tamsi\"?")]
    [InlineData("- node: FixtureSet\n  picture: art/backgrounds/stor\n", "(3,14): error: no asset \"art/backgrounds/stor\"; did you mean \"art/backgrounds/store\"?")]
    [InlineData("- node: FixtureLine\n  ko: 가\n  en: a\n  es: a\n- jump: strat\n- label: start\n- node: FixtureLine\n  ko: 나\n  en: b\n  es: b\n",
        "(6,11): error: no label \"strat\"; did you mean \"start\"?")]
    [InlineData("- tree: erand\n", "(2,11): error: no tree \"erand\"; did you mean \"errand\"?")]
    [InlineData("- node: FixtureLine\n  autoNxt: true\n", "(3,5): error: FixtureLine has no field \"autoNxt\"; did you mean \"autoNext\"?")]
    [InlineData("- node: FixtureLin\n", "(2,11): error: no node class \"FixtureLin\"; did you mean \"FixtureLine\"?")]
    [InlineData("- node: FixtureSet\n  mood: Sad\n", "(3,11): error: FixtureMood has no value \"Sad\"")]
    [InlineData("- node: FixtureLine\n  ko: 가\n  es: a\n", "(2,5): error: \"…\" has no English translation")]
    [InlineData("- node: FixtureLine\n  ko: 가;나\n  en: a\n  es: a;b\n", "(4,9): error: the English text has 1 part where the Korean has 2")]
    [InlineData("- node: FixtureLine\n  ko: '[name] 안녕 [[형/누나]]'\n  en: '[nam] hi [[bro/sis]]'\n  es: '[name] hola [[tío/tía]]'\n",
        "(4,9): error: the English text uses [nam], 1 form of address [[a/b]] where the Korean uses [name], 1 form of address [[a/b]]")]
    [InlineData("- node: FixtureLine\n  ko: '{0}원'\n  en: '{1} won'\n  es: '{0} wones'\n", "(4,9): error: the English text of")]
    [InlineData("- node: FixtureLine\n  ko: 가\n  en: a\n  es: a\n- node: FixtureLine\n  ko: 가\n  en: a\n  es: b\n",
        "(7,9): error: the same line is also written at")]
    [InlineData("- node: FixtureLine\n  id: a\n  was: 가\n  ko: 나\n  en: b\n  es: b\n", "(4,10): error: a node with an id keeps its UID already")]
    [InlineData("- label: again\n- node: FixtureSet\n- jump: again\n", "(3,5): error: these nodes go round without waiting for the player: FixtureSet (3,5) → Jumper (4,5)")]
    public void A_slip_stops_the_build_at_its_place_with_a_remedy(string nodes, string expected)
    {
        // A valid second story, so that the misspelt tree name "erand" has a near match to
        // suggest.
        content.Write("story/errand.yaml", "nodes:\n  - node: FixtureLine\n    ko: 심부름\n    en: Errand\n    es: Recado\n");
        content.Write("story/ch1/day1.yaml", "nodes:\n" + string.Join("\n", nodes.TrimEnd('\n').Split('\n').Select(l => "  " + l)) + "\n");

        var error = content.SingleError();

        // "…" stands for a node's UID, which the message names.
        var parts = ("story/ch1/day1.yaml" + expected).Split('…');
        // The text before the mark must occur first and the text after it somewhere later. Without
        // a mark both are the same string, and the second search finds it at the very same
        // position.
        var at = error.IndexOf(parts[0], StringComparison.Ordinal);
        Assert.True(at >= 0 && error.IndexOf(parts[^1], at, StringComparison.Ordinal) >= 0, error);
    }

    const string Stable = """
        nodes:
          - node: FixtureLine
            ko: 첫째
            en: First
            es: Primero
          - node: FixtureSet
            value: 1
          - node: FixtureLine
            id: second
            ko: 둘째
            en: Second
            es: Segundo
          - node: FixtureSet
            value: 1
          - node: FixtureLine
            ko: 셋째
            en: Third
            es: Tercero
        """;

    /// <summary>
    /// Builds the story and maps each node's text to its UID. The FixtureSet nodes have no text, so
    /// they are numbered in order as FixtureSet1 and FixtureSet2 to keep the keys apart.
    /// </summary>
    Dictionary<string, string> Uids(string story)
    {
        content.Write("story/day.yaml", story);
        var tree = BuildTrees()["day"];
        var counts = new Dictionary<string, int>();
        return tree.AllNodes.ToDictionary(n => TextOf(n) is var t && t == "FixtureSet" ? t + (counts[t] = counts.GetValueOrDefault(t) + 1) : t, n => n.UID);
    }

    [Theory]
    [InlineData("inserting a line", "  - node: FixtureSet\n    value: 1\n", "  - node: FixtureLine\n    ko: 새\n    en: New\n    es: Nuevo\n  - node: FixtureSet\n    value: 1\n")]
    [InlineData("removing a line", "  - node: FixtureLine\n    ko: 셋째\n    en: Third\n    es: Tercero", "")]
    [InlineData("translating a line", "en: First", "en: The first")]
    [InlineData("rewording a line with an id", "ko: 둘째", "ko: 두 번째", "둘째", "두 번째")]
    [InlineData("rewording a line that says what it was", "ko: 첫째", "ko: 맨 처음\n    was: 첫째", "첫째", "맨 처음")]
    public void Node_uids_survive_edits_of_other_lines(string edit, string from, string to, string? was = null, string? now = null)
    {
        var before = Uids(Stable);
        // Only the first match is replaced, so the inserted line goes before the first of the two
        // equal FixtureSet nodes.
        var index = Stable.IndexOf(from, StringComparison.Ordinal);
        var after = Uids(Stable[..index] + to + Stable[(index + from.Length)..]);

        var kept = before.Where(p => after.ContainsKey(p.Key)).ToList();
        // An edit may cost at most the one key whose text it changes or removes. Of the 5 nodes,
        // removing or rewording a line leaves 4 to compare, and inserting one leaves all 5.
        Assert.True(kept.Count >= before.Count - 1, edit);
        Assert.All(kept, p => Assert.Equal(p.Value, after[p.Key]));
        // A reworded line appears under a new key, so its UID is compared across the old and the
        // new text.
        if (was is not null)
            Assert.Equal(before[was], after[now!]);
    }

    [Fact]
    public void Two_nodes_whose_uids_begin_alike_anywhere_in_the_story_stop_the_build()
    {
        // Finds a real clash by search: 131072 ids of story a are stored by the beginning of their
        // UID, then ids of story b are tried until one begins the same. The large table keeps the
        // second loop short, as each try can hit any of its entries.
        var first = new Dictionary<string, int>();
        for (var i = 0; i < 1 << 17; i++)
            first[NodeUids.Uid("a", NodeUids.IdKey("n" + i))[..NodeUids.PrefixLength]] = i;
        var (mine, theirs) = (-1, -1);
        for (var j = 0; mine < 0; j++)
            if (first.TryGetValue(NodeUids.Uid("b", NodeUids.IdKey("m" + j))[..NodeUids.PrefixLength], out var i))
                (mine, theirs) = (j, i);
        // The id also serves as the text. One begins with n and the other with m, so the two
        // stories share nothing but the beginning of the UID.
        static string Story(string id) => $"nodes:\n  - node: FixtureLine\n    id: {id}\n    ko: {id}\n    en: {id}\n    es: {id}\n";
        content.Write("story/a.yaml", Story("n" + theirs));
        content.Write("story/b.yaml", Story("m" + mine));

        var error = content.SingleError();

        Assert.Contains("b.yaml(2,5): error: this node's UID begins with", error);
        Assert.Contains("a.yaml(2,5)", error);
    }
}
