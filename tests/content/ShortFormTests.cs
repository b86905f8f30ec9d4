/*
 * Stories written in the short node forms are built here and checked against the nodes, fields and
 * translations they should become. The constructor lays down art and actors, then each test writes
 * its own story and builds it. Good stories mostly go through Build, which reads the tree back
 * from the output folder with the game's loaders, so writing and reading are checked together.
 * Faulty ones go through content.SingleError and are judged by place and message. The last test
 * plays a built tree in a headless host.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;

namespace Vornix.Content.Tests;

public sealed class ShortFormTests : IDisposable
{
    readonly ContentBuildFixture content = new();

    /// <summary>
    /// xUnit constructs the class anew for each test, so a test may overwrite these files without
    /// touching the others. The last four actors are the names that the picture, banner and
    /// chapter-title forms put in actorName. They must be listed because a name absent from
    /// actors.yaml stops the build.
    /// </summary>
    public ShortFormTests()
    {
        content.Write("art/backgrounds/store.svg", Samples.Svg(16, 8));
        content.Write("art/portraits/tamsi/smile.svg", Samples.Svg(8, 16));
        content.Write("art/props/receipt.svg", Samples.Svg(8, 8));
        content.Write("story/actors.yaml", "- Tamsi\n- Bora\n- Gu\n- Center Image\n- Typewriter Banner\n- Big Typewriter Banner\n- Chapter Title\n");
    }

    public void Dispose() => content.Dispose();

    const string Story = """
        chapter: 1
        nodes:
          - chapter-title:
            ko: 1장
            en: Chapter 1
            es: Capítulo 1
          - background: store
            fadeIn: true
          - sides: { Tamsi: left, Bora: right }
          - portrait: Tamsi
          - portrait: [Tamsi, Bora]
          - portrait: [Tamsi, Bora, Gu]
          - say: Tamsi
            face: smile
            balloon: shout
            with: [Bora]
            autoNext: true
            tag: "#인사"
            ko: 어서 오세요!
            en: Welcome!
            es: ¡Bienvenido!
          - choice:
              ko: 어떡하지?
              en: What now?
              es: ¿Y ahora?
            tag: "#도와줌"
            ko: 손님이 울고 있다.
            en: A customer is crying.
            es: Un cliente está llorando.
            options:
              - ko: 돕는다
                en: Help
                es: Ayudar
                cost: 5
                then:
                  - say: Tamsi
                    ko: 괜찮아요?
                    en: Are you okay?
                    es: ¿Está bien?
              - { ko: 모른 척한다, en: Look away, es: Mirar a otro lado, then: ending }
              - { ko: 기다린다, en: Wait, es: Esperar }
          - picture: art/props/receipt
            hold: true
          - remove-picture: art/props/receipt
            autoNext: true
          - banner: big
            ko: 그날 밤.
            en: That night.
            es: Esa noche.
          - exit: Bora
            fadeOutDuration: 0.5
          - diary: write
            day: 3
            ko: 오늘은 우유가 다 팔렸다.
            en: The milk sold out today.
            es: Hoy se agotó la leche.
          - label: ending
          - diary: close
        """;

    DialogueTree Build(out IReadOnlyDictionary<string, TranslatedString> dialogue) => Build(Story, out dialogue);

    /// <summary>
    /// Requires a build without errors and exactly one tree in the catalog, since Single throws on
    /// none or several. ToTree yields a tree that still carries its graph as text, and Deserialize
    /// must run on it before its nodes can be read.
    /// </summary>
    DialogueTree Build(string story, out IReadOnlyDictionary<string, TranslatedString> dialogue)
    {
        content.Write("story/day1.yaml", story);
        var result = content.Build();
        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        dialogue = result.DataSet.Dialogue;
        var catalog = AssetCatalog.Load(content.OutputFile(AssetCatalog.FileName));
        var entry = catalog.Entries.Single(e => e.Kind == DialogueTreeAsset.Kind);
        var tree = ContentLoaders.Read<DialogueTreeAsset>(entry, File.ReadAllBytes(content.OutputFile(entry.Path!))).ToTree();
        GraphJson.Deserialize(tree, tree.serializedGraph);
        return tree;
    }

    /// <summary>
    /// Reads the catalog from the output folder, so it works only after a build, and only for an
    /// address that exists.
    /// </summary>
    string Guid(string address) => AssetCatalog.Load(content.OutputFile(AssetCatalog.FileName)).FindByAddress(address)!.Guid;

    [Fact]
    public void Each_short_form_expands_to_its_node_with_its_settings_and_the_game_reads_it_back()
    {
        var tree = Build(out var dialogue);
        var nodes = tree.AllNodes;
        // IsType wants the exact class, so a node that became a subclass of T would fail too.
        T At<T>(int i) => Assert.IsType<T>(nodes[i]);

        Assert.Equal(("Chapter Title", "1장"), (At<MyStatementNode>(0).actorName, At<MyStatementNode>(0).statement.text));
        Assert.Equal((Guid("art/backgrounds/store"), true), (At<BackgroundNode>(1).spriteRef?.AssetGuid, At<BackgroundNode>(1).fadeIn));
        Assert.Equal([("Tamsi", false), ("Bora", true)], At<ActorPositionNode>(2).actorPositionDataList.Select(d => (d.actorName!, d.rightSide)));
        // One actor still becomes a couple node, with an empty second name; only three names lead
        // to the trio node.
        Assert.Equal(("Tamsi", ""), (At<CoupleActorNode>(3)._actorName1, At<CoupleActorNode>(3)._actorName2));
        Assert.Equal(("Tamsi", "Bora"), (At<CoupleActorNode>(4)._actorName1, At<CoupleActorNode>(4)._actorName2));
        Assert.Equal(("Tamsi", "Bora", "Gu"), (At<TrioActorNode>(5)._actorName1, At<TrioActorNode>(5)._actorName2, At<TrioActorNode>(5)._actorName3));

        var line = At<MyStatementNode>(6);
        Assert.Equal(("Tamsi", StatementBalloon.Shout, "Bora", true, "#인사"), (line.actorName, line.statementBalloon, line._additionalActorName1, line.autoNext, line.Tag));
        // The face is looked up under the actor's name in lower case: Tamsi with smile gives
        // art/portraits/tamsi/smile.
        Assert.Equal(Guid("art/portraits/tamsi/smile"), line.statement.emojiRef?.AssetGuid);

        var choice = At<ConfirmPopupNode>(7);
        Assert.Equal(("어떡하지?", "손님이 울고 있다.", "#도와줌"), (choice.titleText, choice.statement.text, choice.Tag));
        Assert.Equal(("돕는다", "모른 척한다", "기다린다", 5, 0), (choice.button1Text, choice.button2Text, choice.button3Text, choice.button1Cost, choice.button2Cost));
        // Children come in the order of the options. The picture line has an empty text, so it
        // fails the length pattern and is reported by its type name.
        Assert.Equal(["괜찮아요?", "DiaryNode", "MyStatementNode"], choice.GetChildNodes().Select(n => n switch
        {
            MyStatementNode { statement.text: { Length: > 0 } text } => text,
            _ => n.GetType().Name,
        }));
        // The third option has no "then", so it leads to whatever follows the choice, here the
        // picture line.
        Assert.Equal("Center Image", ((MyStatementNode)choice.GetChildNodes().ElementAt(2)).actorName);
        // A nested branch that runs out rejoins the story after the choice, so node 8 leads to
        // node 9.
        Assert.Equal(nodes[9], nodes[8].GetChildNodes().Single());

        var picture = At<MyStatementNode>(9);
        Assert.Equal((Guid("art/props/receipt"), Guid("art/props/receipt"), true), (picture.emojiRef?.AssetGuid, picture.emoji?.AssetGuid, picture.hold));
        Assert.Equal((Guid("art/props/receipt"), true), (At<DeleteCenterImageNode>(10).centerImageSpriteRef?.AssetGuid, At<DeleteCenterImageNode>(10).autoNext));
        Assert.Equal(("Big Typewriter Banner", "그날 밤."), (At<MyStatementNode>(11).actorName, At<MyStatementNode>(11).statement.text));
        Assert.Equal(("Bora", 0.5f), (At<ActorExitNode>(12).actorName, At<ActorExitNode>(12).fadeOutDuration));
        Assert.Equal((DiaryNodeCommand.Write, 3, "오늘은 우유가 다 팔렸다."), (At<DiaryNode>(13).command, At<DiaryNode>(13).diaryDay, At<DiaryNode>(13).eventText));
        Assert.Equal(DiaryNodeCommand.Close, At<DiaryNode>(14).command);

        // A choice holds several texts under one UID, so each key gets a suffix for its field,
        // while a plain line or diary entry is keyed by the bare UID.
        Assert.Equal("A customer is crying.", dialogue[choice.UID + "-statementText"].English?.Text);
        Assert.Equal("What now?", dialogue[choice.UID + "-titleText"].English?.Text);
        Assert.Equal("Mirar a otro lado", dialogue[choice.UID + "-button2Text"].Spanish?.Text);
        Assert.Equal("The milk sold out today.", dialogue[nodes[13].UID].English?.Text);
        Assert.Equal("That night.", dialogue[nodes[11].UID].English?.Text);
    }

    [Theory]
    [InlineData("- say: Tamsi\n  balloon: shoot\n  ko: 가\n  en: a\n  es: a\n", "(3,14): error: no balloon \"shoot\"; did you mean \"Shout\"?")]
    [InlineData("- say: Tamsi\n  face: grin\n  ko: 가\n  en: a\n  es: a\n", "(3,11): error: no asset \"art/portraits/tamsi/grin\"")]
    [InlineData("- say: INSTIGATOR\n  face: smile\n  ko: 가\n  en: a\n  es: a\n", "(3,11): error: the instigator has no portraits")]
    [InlineData("- background: store\n  face: smile\n", "(3,5): error: BackgroundNode has no field \"face\"")]
    [InlineData("- say: Tamsi\n  with: [Bora, Gu, Tamsi]\n  ko: 가\n  en: a\n  es: a\n", "(3,11): error: expected one or two actors")]
    [InlineData("- portrait: [Tamsi, Bora, Gu, Tamsi]\n", "(2,15): error: expected one, two or three actors")]
    [InlineData("- portrait: [Tamsi, Bori]\n", "(2,23): error: no actor \"Bori\"; did you mean \"Bora\"?")]
    [InlineData("- sides: { Tamsi: up }\n", "(2,21): error: a side is left or right")]
    [InlineData("- diary: write\n  day: 11\n  ko: 가\n  en: a\n  es: a\n", "(3,10): error: a diary day is 1 to 10")]
    [InlineData("- diary: write\n", "(2,12): error: a written entry needs its text in ko, en and es")]
    [InlineData("- diary: burn\n", "(2,12): error: the diary opens, closes or writes")]
    [InlineData("- banner: huge\n  ko: 가\n  en: a\n  es: a\n", "(2,13): error: a banner is plain")]
    [InlineData("- choice:\n  ko: 가\n  en: a\n  es: a\n", "(2,5): error: a choice needs its \"options\"")]
    [InlineData("- choice:\n  ko: 가\n  en: a\n  es: a\n  options: [{ko: 1, en: 1, es: 1}, {ko: 2, en: 2, es: 2}, {ko: 3, en: 3, es: 3}, {ko: 4, en: 4, es: 4}, {ko: 5, en: 5, es: 5}]\n",
        "(6,14): error: a choice has 1 to 4 options, not 5")]
    [InlineData("- choice:\n  ko: 가\n  en: a\n  es: a\n  options:\n    - { ko: 나, en: b, es: b, cost: -1 }\n", "(7,38): error: a cost is a number of gems, 0 or more")]
    [InlineData("- choice:\n  ko: 가\n  en: a\n  es: a\n  options:\n    - { ko: 나, en: b, es: b, price: 1 }\n", "(7,32): error: unknown setting \"price\"")]
    [InlineData("- choice:\n  ko: 가\n  en: a\n  es: a\n  options:\n    - { ko: 나, en: b }\n", "has no Spanish translation")]
    [InlineData("- choice:\n  ko: 가\n  en: a\n  es: a\n  options:\n    - { ko: 나, en: b, es: b }\n  outputs: [ending]\n", "(8,14): error: a choice's branches are its options' \"then\"")]
    public void A_slip_in_a_short_form_stops_the_build_at_its_place(string nodes, string expected)
    {
        // The trailing newline is trimmed first, or the split would yield one more, empty line
        // that gets indented as well.
        content.Write("story/day1.yaml", "nodes:\n" + string.Join("\n", nodes.TrimEnd('\n').Split('\n').Select(l => "  " + l)) + "\n");

        var error = content.SingleError();

        Assert.True(error.Contains(expected, StringComparison.Ordinal), error);
    }

    /// <summary>
    /// Declarations are kept in the tree but left out of its flow. One stands before the first line
    /// and one between the two, which shows that neither the start node nor the link from line to
    /// line is taken from mere position in the list.
    /// </summary>
    [Fact]
    public void An_actor_declaration_stands_apart_from_the_line_of_nodes_around_it()
    {
        var tree = Build("""
            nodes:
              - node: ActorDeclNode
                actor: Bora
              - say: Tamsi
                ko: 가
                en: a
                es: a
              - node: ActorDeclNode
                actor: Gu
              - say: Tamsi
                ko: 나
                en: b
                es: b
            """, out _);
        var lines = tree.AllNodes.OfType<MyStatementNode>().ToList();
        var declarations = tree.AllNodes.OfType<ActorDeclNode>().ToList();

        Assert.Equal(["Bora", "Gu"], declarations.Select(d => d.actorName));
        Assert.Same(lines[0], tree.PrimeNode);
        Assert.Same(lines[1], lines[0].GetChildNodes().Single());
        // No way out and no way in: the node has no outgoing connections and is no other node's
        // child.
        Assert.All(declarations, d => Assert.True(d.OutConnections.Count == 0 && !tree.AllNodes.Any(n => n.GetChildNodes().Contains(d))));
    }

    [Fact]
    public void A_picture_line_needs_its_presenter_among_the_actors()
    {
        // Replaces the constructor's list, so the picture form's own presenter is missing although
        // the story never names it.
        content.Write("story/actors.yaml", "- Tamsi\n");
        content.Write("story/day1.yaml", "nodes:\n  - picture: art/props/receipt\n");

        Assert.Contains("(2,14): error: no actor \"Center Image\"", content.SingleError());
    }

    /// <summary>
    /// The second option jumps to the label, so the line between the choice and the label must not
    /// be shown. The exit node moves on by itself because of autoNext, which is why the last line
    /// appears without another call.
    /// </summary>
    [Fact]
    public void A_story_of_short_forms_runs_through_the_games_nodes_along_the_chosen_option()
    {
        content.Write("story/day2.yaml", """
            nodes:
              - say: Tamsi
                ko: 어서 오세요!
                en: Welcome!
                es: ¡Bienvenido!
              - choice:
                tag: "#도와줌"
                ko: 도와줄까?
                en: Help?
                es: ¿Ayudo?
                options:
                  - { ko: 돕는다, en: Help, es: Ayudar, then: [ { say: Tamsi, ko: 자요., en: Here., es: Toma. } ] }
                  - { ko: 모른 척한다, en: Look away, es: Mirar a otro lado, then: ending }
              - say: Bora
                ko: 고마워.
                en: Thanks.
                es: Gracias.
              - label: ending
              - exit: Tamsi
                autoNext: true
              - say: Bora
                ko: 안녕.
                en: Bye.
                es: Adiós.
            """);
        content.BuildCatalog();
        var entry = AssetCatalog.Load(content.OutputFile(AssetCatalog.FileName)).FindByAddress("story/day2")!;
        var tree = ContentLoaders.Read<DialogueTreeAsset>(entry, File.ReadAllBytes(content.OutputFile(entry.Path!))).ToTree();
        GraphJson.Deserialize(tree, tree.serializedGraph);
        using var host = new HeadlessHost(Path.Combine(content.Output, "..", "run"));
        var controller = new DialogueTreeController();
        SceneManager.LoadNow(new SceneFromFunction("Dialog", () => [new SceneObject("Controller") { Components = { controller } }]));
        var shown = new List<string>();
        // A request without text or meta is noted as "choice"; an empty text is kept as "", which
        // is what the exit node leaves in the list.
        DialogueTree.OnSubtitlesRequest += r => shown.Add(r.statement?.text ?? r.statement?.meta ?? "choice");
        try
        {
            controller.graph = tree;
            // Starting shows the first line. Finishing that line brings up the choice, and the
            // index 1, counted from 0, picks the second option.
            controller.StartDialogueWithBinder(controller, null, _ => { });
            ((IDialogueNodeContinuable)tree.currentNode!).OnStatementFinish(controller, 0);
            ((ConfirmPopupNode)tree.currentNode!).OnSelectOption(null, controller, 1);

            Assert.Equal(["어서 오세요!", "choice", "", "안녕."], shown);
        }
        finally
        {
            // The handler above was added to a static event, which outlives the test unless it is
            // reset.
            DialogueTree.ResetStatics();
        }
    }
}
