/*
 * Checks how dialogue trees are loaded, nested, walked and bound to actors. Most tests build a
 * small tree with Chain and Line, wrap it as an asset through TreeRig, run
 * LoadDialogDependenciesAsync under rig.Start and step frames with rig.Await or rig.StepUntil.
 * Results are read from the asset cache, from the curtain's list of heard calls and from the
 * static WaitLine.Shown list. That list outlives a test, so tests that read it clear it first. A
 * tree has to be loaded before it is given to the controller and started.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Tests.Dialogue;

public sealed class TreeLoadingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no cache, curtain or log
    /// carries over through this field.
    /// </summary>
    readonly TreeRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Connects each node to the one before it, so the first argument becomes the start of the
    /// tree. One node gives a tree without connections.
    /// </summary>
    static DialogueTree Chain(params DTNode[] nodes)
    {
        var tree = new DialogueTree();
        DTNode? previous = null;
        foreach (var node in nodes)
        {
            tree.AddNode(node);
            if (previous is not null)
                tree.Connect(previous, node);
            previous = node;
        }
        return tree;
    }

    /// <summary>
    /// The text doubles as the UID, which lets tests compare shown lines and node UIDs against the
    /// same short words.
    /// </summary>
    static WaitLine Line(string text, string actor = "INSTIGATOR") => new() { UID = text, text = text, actorName = actor };

    /// <summary>
    /// Registers the actor in the scene and in the controller's dictionary, because pictures are
    /// looked up there by the actor name that a node carries.
    /// </summary>
    DialogueActor Actor(string name, AssetReference portrait, AssetReference? messenger = null)
    {
        var actor = new DialogueActor { PortraitRef = portrait, MessengerPortraitRef = messenger };
        rig.Scene.Add(new SceneObject(name) { Components = { actor } });
        rig.Controller.ActorDict[name] = actor;
        return actor;
    }

    [Fact]
    public void Preparing_a_tree_loads_its_assets_what_they_need_and_its_actors_pictures_then_builds_its_nodes()
    {
        var ribbon = rig.Thing("ribbon");
        var bag = rig.Thing("bag", ribbon);
        // A well-formed GUID without an asset behind it, so the failure comes from the look-up and
        // not from the format of the key.
        var missing = new AssetReference("0123456789abcdef0123456789abcdef");
        var tamsi = rig.Thing("portraits/tamsi");
        var tamsiEnglish = rig.Thing("portraits/tamsi-en");
        var chat = rig.Thing("messenger/tamsi");
        var owner = rig.Thing("portraits/owner");
        Actor("Tamsi", tamsi, chat);
        Actor("Owner", owner);
        // Maps the GUID of the default portrait to the English one. The loader has to swap the
        // reference before loading, so the default portrait stays out of the cache.
        rig.Controller.LocalizationDict = new() { [tamsi.AssetGuid] = tamsiEnglish };
        var tree = rig.LoadTree(rig.TreeAsset("day1", Chain(Line("a", "Tamsi"), Line("b", "Tamsi")), bag, missing));
        var bound = new List<int>();

        // Loads two assets of the tree's own (bag and the missing one), then one that they need
        // (ribbon), then two pictures (the English portrait and the chat picture). Tamsi speaks
        // both lines, but her pictures are requested once.
        var ok = rig.Await(rig.Start(() => DialogueTree.LoadDialogDependenciesAsync(rig.Controller, tree, t => bound.Add(t.AllNodes.Count), null)));

        Assert.True(ok);
        // The bind callback ran once, at a point where both nodes had been built.
        Assert.Equal([2], bound);
        // A failed load keeps its place as null instead of being removed, so positions in this
        // list still match the tree's references.
        Assert.Equal(["bag", null], tree._runtimeRuntimeObjectReferences.Select(o => o?.ToString()));
        Assert.Equal("ribbon", rig.Cache.Get<ThingAsset>(ribbon)?.Address);
        // The portrait in the current language and the messenger picture; the actor no node names stays unloaded.
        Assert.NotNull(rig.Cache.Get<ThingAsset>(tamsiEnglish));
        Assert.NotNull(rig.Cache.Get<ThingAsset>(chat));
        Assert.Null(rig.Cache.Get<ThingAsset>(tamsi));
        Assert.Null(rig.Cache.Get<ThingAsset>(owner));
        // The number in brackets is the position in the list, here the second entry.
        Assert.Contains(rig.Warnings, w => w == $"Async load result [1]: Resource not found for GUID {missing.AssetGuid}!!!");
        // Three list loads (own assets, what they need, pictures), each counted on the curtain, failures too.
        Assert.Equal(["total 1", "+1", "total 2", "+1", "+1", "total 1", "+1", "total 2", "+1", "+1"], rig.Curtain.Heard);
    }

    [Fact]
    public void The_pictures_needed_are_those_of_each_node_own_actor_and_of_the_staged_and_switched_actors()
    {
        // Every actor gets a portrait of its own, so the result shows exactly which names were
        // collected. No node below uses "Nobody".
        var portraits = new[] { "Tamsi", "Owner", "Jun", "Guest", "Granny", "Mom", "Nobody" }.ToDictionary(n => n, n => Actor(n, rig.Thing("portraits/" + n)).PortraitRef);
        var couple = new CoupleActorNode { actorName1 = "Tamsi", actorName2 = "Owner" };
        var trio = new TrioActorNode { actorName1 = "Owner", actorName2 = "Jun", actorName3 = "Tamsi" };
        var switched = new ActorSwitchNode();
        switched.fromActor.actorName = "Guest";
        switched.toActor.actorName = "Granny";
        var diary = new DiaryNode { actorName = "Mom" };

        var refs = DialogueTree.GetActorAssetRefList(rig.Controller, Chain(couple, trio, switched, diary, new BackgroundNode()));

        // References come in order of first use without repeats. The couple gives Tamsi and Owner,
        // the trio adds just Jun, the switch adds Guest and Granny, the diary adds Mom, and the
        // background node adds nothing.
        Assert.Equal(new[] { "Tamsi", "Owner", "Jun", "Guest", "Granny", "Mom" }.Select(n => portraits[n]), refs);
    }

    [Fact]
    public void A_reference_already_in_the_cache_is_not_loaded_again_and_the_single_form_lands_in_the_cache()
    {
        var thing = rig.Thing("thing");
        rig.Await(rig.Start(async () => { await DialogueTree.LoadObjectReferenceSingleAsync(thing); return true; }));
        // The starting count for the check at the end: a second load of the same key would raise
        // it to 2.
        Assert.Equal(1, Assets.ReferenceCount(thing.RuntimeKey));

        var list = rig.Await(rig.Start(() => DialogueTree.LoadObjectReferencesAsync([thing, null])));

        Assert.Equal("thing", list[0]?.ToString());
        // A null reference is accepted and yields null at its own position.
        Assert.Null(list[1]);
        Assert.Equal(1, Assets.ReferenceCount(thing.RuntimeKey));
    }

    /// <summary>
    /// The first number picks the list load during which the tree disappears: own assets, assets
    /// they need, or actor pictures. Each step has its own code and error text, so a report tells
    /// how far loading had come.
    /// </summary>
    [Theory]
    [InlineData(1, DialogueTree.FailTreeGoneAfterOwnAssets, "3301 ??? -- day1")]
    [InlineData(2, DialogueTree.FailTreeGoneAfterExternalAssets, "33301 ???")]
    [InlineData(3, DialogueTree.FailTreeGoneAfterActorAssets, "333301 ???")]
    public void A_tree_destroyed_while_it_loads_fails_with_the_code_of_the_step(int listLoad, int code, string error)
    {
        var tree = rig.LoadTree(rig.TreeAsset("day1", Chain(Line("a"))));
        // Marks the tree as destroyed in the middle of the chosen list load. The combined
        // assignment keeps the mark once it is set, so later list loads cannot revive the tree.
        rig.Curtain.OnListLoad = n => tree.IsDestroyed |= n == listLoad;
        var codes = new List<int>();

        var ok = rig.Await(rig.Start(() => DialogueTree.LoadDialogDependenciesAsync(rig.Controller, tree, null, codes.Add)));

        Assert.False(ok);
        // One code and no more: loading stops at the step that noticed the loss and does not
        // report the later ones too.
        Assert.Equal([code], codes);
        Assert.Contains(error, rig.Errors);
    }

    [Fact]
    public void No_tree_fails_at_once_with_301_and_a_missing_curtain_fails_the_own_assets_with_101()
    {
        var codes = new List<int>();
        Assert.False(rig.Await(DialogueTree.LoadDialogDependenciesAsync(rig.Controller, null, null, codes.Add)));
        Assert.Equal([DialogueTree.FailNoTree], codes);
        // The missing tree is noticed before any list load begins, so the curtain hears nothing.
        Assert.Empty(rig.Curtain.Heard);

        var tree = rig.LoadTree(rig.TreeAsset("day1", Chain(Line("a"))));
        // Takes the curtain away while the tree itself stays valid, then steps a frame before
        // loading starts.
        rig.Curtain.Object.Destroy();
        rig.Host.Step();
        // The list still holds the code of the first half of the test.
        codes.Clear();
        Assert.False(rig.Await(rig.Start(() => DialogueTree.LoadDialogDependenciesAsync(rig.Controller, tree, null, codes.Add))));
        Assert.Equal([DialogueTree.FailOwnAssets], codes);
    }

    [Theory]
    [InlineData(true, "after success")]
    [InlineData(false, "after failure")]
    public void A_sub_tree_runs_nested_under_a_loading_lock_and_continues_its_parent_on_port_0_or_1(bool success, string next)
    {
        WaitLine.Shown.Clear();
        // Finishing the inner line ends the first chain with success. In the second it leads on to
        // the FailTree node, which ends the sub-tree with failure.
        var inner = success ? Chain(Line("inner")) : Chain(Line("inner"), new FailTree { UID = "fail" });
        // The sub-tree's own asset loads over frames, so the lock is seen held.
        var subAsset = rig.TreeAsset("sub", inner, rig.Thing("prop"));
        var sub = new SubDialogueTree { UID = "call", subDialogueTreeRef = subAsset };
        var parent = new DialogueTree { Name = "parent" };
        parent.AddNode(sub);
        // The order of these two connections decides the ports: the first takes port 0, followed
        // on success, and the second port 1, followed on failure.
        parent.Connect(sub, parent.AddNode(Line("after success")));
        parent.Connect(sub, parent.AddNode(Line("after failure")));
        // The sub-tree is listed among the parent's own assets, so the load below brings it in
        // before the parent starts.
        var tree = rig.LoadTree(rig.TreeAsset("parent", parent, subAsset));
        Assert.True(rig.Await(rig.Start(() => DialogueTree.LoadDialogDependenciesAsync(rig.Controller, tree, null, null))));
        // Drops what the parent's load reported, so the first and last entries checked below
        // belong to the sub-tree's run.
        rig.Curtain.Heard.Clear();
        rig.Controller.graph = tree;

        rig.Start(() => { rig.Controller.StartDialogueWithBinder(rig.Controller, null, _ => { }); return 0; });
        // The parent has started and reached the sub-tree node, whose own asset is still loading,
        // so one lock is held.
        Assert.Equal(1, rig.Controller.LoadingLock);
        rig.StepUntil(() => WaitLine.Shown.Count > 0);

        Assert.Equal(0, rig.Controller.LoadingLock);
        Assert.Equal("start", rig.Curtain.Heard[0]);
        Assert.Equal("stop", rig.Curtain.Heard[^1]);
        // Walks from the parent's current node down into the running sub-tree. It returns the
        // innermost node and lists the UIDs passed on the way, outermost first.
        var deepest = tree.GetCurrentNodeIncludingSubGraphs(tree.currentNode, out var uids);
        Assert.Equal(["call", "inner"], uids);
        Assert.Equal(["parent", "sub"], tree.GetDialogStack().Select(t => t.Name));

        ((WaitLine)deepest!).Finish();

        // No frame is stepped after the inner line finishes: the sub-tree ends and the parent
        // shows its next line within that same call.
        Assert.Equal(["inner", next], WaitLine.Shown);
        Assert.Equal(next, tree.currentNode?.UID);
    }

    [Fact]
    public void A_sub_tree_with_an_override_uid_that_names_no_node_starts_at_its_first_node_and_forgets_the_override()
    {
        WaitLine.Shown.Clear();
        var subAsset = rig.TreeAsset("sub", Chain(Line("first"), Line("second")));
        // An override UID normally picks the node to start from. This one matches nothing, so the
        // start falls back to the first node.
        var sub = new SubDialogueTree { UID = "call", subDialogueTreeRef = subAsset, OverrideCurrentNodeUID = "nowhere" };
        var tree = rig.LoadTree(rig.TreeAsset("parent", Chain(sub), subAsset));
        Assert.True(rig.Await(rig.Start(() => DialogueTree.LoadDialogDependenciesAsync(rig.Controller, tree, null, null))));
        rig.Controller.graph = tree;

        rig.Start(() => { rig.Controller.StartDialogueWithBinder(rig.Controller, null, _ => { }); return 0; });
        rig.StepUntil(() => WaitLine.Shown.Count > 0);

        Assert.Equal(["first"], WaitLine.Shown);
        // While the inner line waits, the parent's current node is still the sub-tree node, so its
        // override can be read here. Clearing it keeps a later run of the node from being
        // redirected.
        Assert.Equal("", ((SubDialogueTree)tree.currentNode!).OverrideCurrentNodeUID);
    }

    [Fact]
    public void A_sub_tree_node_without_a_tree_stops_its_tree_with_an_error()
    {
        var outcome = new List<bool>();
        rig.Controller.graph = Chain(new SubDialogueTree { UID = "call" });
        // Runs without loading or stepping, since the node fails as soon as it is entered and the
        // outcome callback receives false within this call.
        rig.Controller.StartDialogueWithBinder(rig.Controller, outcome.Add, _ => { });
        Assert.Equal([false], outcome);
        Assert.Contains("No Sub Dialogue Tree assigned!", rig.Errors);
    }

    [Fact]
    public void The_reachability_walk_visits_each_node_of_a_cycle_once_and_follows_jumps()
    {
        var tree = new DialogueTree();
        var a = tree.AddNode(Line("a"));
        var b = tree.AddNode(Line("b"));
        // Points to c by UID and has no connection of its own, so c can be reached from a just by
        // following the jump.
        var jump = tree.AddNode(new Jumper { UID = "jump", _targetNodeUID = "c" });
        var c = tree.AddNode(Line("c"));
        var unreached = tree.AddNode(Line("unreached"));
        tree.Connect(a, b);
        tree.Connect(b, jump);
        // Closes the cycle a, b, jump, c and back to a. A walk that did not remember visited nodes
        // would not end.
        tree.Connect(c, a);
        var set = new HashSet<Node>();
        var list = new List<Node>();

        DialogUtil.GatherReachableNodeSet(a, set, visitSubGraphRecursively: true);
        DialogUtil.GatherReachableNodeList(a, list);

        // The list form keeps the order of the walk, which the set form cannot show; the next
        // check makes sure that both find the same nodes.
        Assert.Equal(["a", "b", "jump", "c"], list.Select(n => n.UID));
        Assert.Equal(list.ToHashSet(), set);
        Assert.DoesNotContain(unreached, set);
    }

    /// <summary>
    /// The bracketed name is replaced by the file name without its extension if the path has a
    /// folder, a png or jpg extension in either case, and a bracket of its own. The first row turns
    /// [tamsi] into [tamsi-smile]. The last three rows each miss one of these conditions and keep
    /// the key as it was.
    /// </summary>
    [Theory]
    [InlineData("portraits/tamsi-smile.png[tamsi]", "[tamsi]", "[tamsi-smile]")]
    [InlineData("portraits/tamsi.JPG[tamsi-old]", "[tamsi-old]", "[tamsi]")]
    [InlineData("portraits/tamsi.png[tamsi]", "[tamsi]", "[tamsi]")]
    [InlineData("portraits/tamsi.svg[old]", "[old]", "[old]")]
    [InlineData("tamsi.png[old]", "[old]", "[old]")]
    [InlineData("portraits/tamsi.png", "[old]", "[old]")]
    public void A_sprite_key_takes_the_name_of_the_picture_file_it_leads_to(string path, string bracket, string expected)
    {
        const string Guid = "0123456789abcdef0123456789abcdef";
        var location = new AssetLocation(new AssetEntry { Guid = Guid, Address = "a", Kind = AssetKind.Sprite, Path = path });
        // The GUID in front of the bracket is carried over unchanged; the name inside the bracket
        // is what may differ.
        Assert.Equal(Guid + expected, GraphAddressables.CheckAndFixKey(Guid + bracket, location));
    }

    [Fact]
    public void Binding_finds_actors_under_the_three_hierarchies_in_order_then_by_tag_without_spaces()
    {
        // Hands out the scene object as well, so the test can place it in a hierarchy or tag it
        // after the actor exists.
        IDialogueActor Make(string name, out SceneObject o)
        {
            var actor = new DialogueActor();
            o = new SceneObject(name) { Components = { actor } };
            return actor;
        }
        var inActors = Make("Tamsi", out var tamsiA);
        // A second actor with the same name under the interface. The one under the actors root has
        // to win, although it sits one level deeper.
        var inInterface = Make("Tamsi", out var tamsiI);
        var sound = Make("Radio", out var radio);
        var box = Make("Box", out var boxObject);
        var owner = Make("Store Owner Object", out var ownerObject);
        // This object stands outside the three hierarchies and its name differs from the key, so
        // the tag is the one way to find it. The key "Store Owner" matches once its space is
        // removed.
        ownerObject.Tag = "StoreOwner";
        var actors = new SceneObject("Actors") { Children = { new SceneObject("Group") { Children = { tamsiA } } } };
        var soundRoot = new SceneObject("Sound") { Children = { radio } };
        var face = new SceneObject("DialogInterface") { Children = { tamsiI, boxObject } };
        foreach (var root in new[] { actors, soundRoot, face, ownerObject })
            rig.Scene.Add(root);
        var data = new ActorParameterDictData { keyNameList = ["Tamsi", "Radio", "Box", "Store Owner", "Nobody"] };

        data.Bind(actors.Transform, face.Transform, soundRoot.Transform);

        // The results follow the order of the key names, not that of the hierarchies. "Nobody" is
        // found nowhere and gets no entry, not even a null one.
        Assert.Equal([inActors, sound, box, owner], data.ActorDict.Values);
        Assert.Equal(["Tamsi", "Radio", "Box", "Store Owner"], ActorParameterDictData.ActorParameters.Select(p => p.keyName));
        // A tree that took no part in the binding still resolves the name, because the actor
        // parameters are static and shared by all trees.
        Assert.Same(owner, new DialogueTree().GetActorReferenceByName("Store Owner"));
        Assert.Same(inActors, ActorParameterDictData.ActorParameters[0].actor);
        // The ID is derived from the key name alone, so it can be computed without the bound
        // actor.
        Assert.Equal(ActorParameter.IdOf("Tamsi"), ActorParameterDictData.ActorParameters[0].ID);
    }

    [Fact]
    public void Quitting_the_application_raises_the_quit_flag()
    {
        // The flag is static, so this first check also makes sure that an earlier quit has not
        // left it set.
        Assert.False(TreskQuitFlag.Quitting);
        rig.Host.Runtime.Quit();
        Assert.True(TreskQuitFlag.Quitting);
    }
}
