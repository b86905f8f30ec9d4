/*
 * Plays real matches in the link minigame while a LinkMinigameNode waits in a dialogue tree, and
 * checks which output the tree takes. The minigame must be defined, opened, started and stepped
 * before WaitingTree starts the node. LinkThree then makes one match of three pieces, after which
 * the node finishes, waits again or reports that no link is left. Objective amounts and link
 * limits are chosen so that three pieces a match lead to a known outcome.
 */
using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Minigames.Link;

namespace Vornix.Game.Tests.Dialogue;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the tests
/// reset static tree state.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class LinkMinigameNodeTests
{
    /// <summary>
    /// A tree that waits for matches: done goes to "done", another match allowed waits again at the same node, no
    /// link left goes to "out".
    /// </summary>
    static (DialogueTree Tree, DialogueTreeController Controller) WaitingTree(LinkMinigameNode node)
    {
        DialogueTree.ResetStatics();
        var tree = new DialogueTree { Name = "Link" };
        node.UID = "link";
        tree.AddNode(node);
        tree.Connect(node, tree.AddNode(new Stop("done") { UID = "done" }));
        // The node's second output leads back to itself. Connections must be made in this order,
        // as output 0 is done, 1 is wait again and 2 is out of links.
        tree.Connect(node, node);
        tree.Connect(node, tree.AddNode(new Stop("out") { UID = "out" }));
        var controller = new DialogueTreeController { graph = tree };
        controller.StartDialogueWithBinder(controller, null, _ => { });
        return (tree, controller);
    }

    /// <summary>
    /// Gives a stop's label, otherwise the type name of the waiting node, or "ended" when no node
    /// is current.
    /// </summary>
    static string At(DialogueTree tree) => tree.currentNode is Stop stop ? stop.Label : tree.currentNode?.GetType().Name ?? "ended";

    static void LinkThree(LinkRig rig)
    {
        // The last string is row 0, so the three equal pieces lie at (0, 0) to (2, 0), where the
        // drag links them. The board is laid anew for each match, so pieces that fell in do not
        // matter.
        rig.Arrange("......", "......", "......", "......", "......", "000...");
        rig.Drag((0, 0), (1, 0), (2, 0));
    }

    [Fact]
    public void Waiting_for_matches_ignores_auto_next_and_the_match_that_meets_the_objective_at_the_limit_is_done()
    {
        using var rig = new LinkRig();
        var shipped = rig.Level(LinkRig.ClosingStock);
        rig.Minigame.SetDefAndClear(new LinkMinigameDef
        {
            objectivePairList = [new LinkMinigameDef.ObjectivePair { ItemDef = shipped.ObjectivePairList[0].ItemDef, amount = 9 }],
            maxLinkCount = 3,
            BackgroundSprite = shipped.BackgroundSprite,
        });
        rig.Minigame.Open();
        rig.Minigame.Play();
        rig.Steps(90);
        var node = new LinkMinigameNode { command = LinkMinigameNodeCommand.WaitForMatch, autoNext = true };

        var (tree, _) = WaitingTree(node);
        Assert.Equal("LinkMinigameNode", At(tree));
        // Waiting turns autoNext off on the node itself. The node is entered again after the first
        // two matches, yet the message stays logged once, as the final check confirms.
        Assert.False(node.autoNext);
        Assert.Single(rig.Logged, e => e.Message == LinkMinigameNode.AutoNextMisuseMessage);

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            LinkThree(rig);
            seen.Add(At(tree));
        }

        Assert.Equal(["LinkMinigameNode", "LinkMinigameNode", "done"], seen);
        Assert.Single(rig.Logged, e => e.Message == LinkMinigameNode.AutoNextMisuseMessage);
        DialogueTree.ResetStatics();
    }

    [Fact]
    public void Running_out_of_links_before_the_objective_goes_along_the_third_output()
    {
        using var rig = new LinkRig();
        var shipped = rig.Level(LinkRig.ClosingStock);
        rig.Minigame.SetDefAndClear(new LinkMinigameDef
        {
            objectivePairList = [new LinkMinigameDef.ObjectivePair { ItemDef = shipped.ObjectivePairList[0].ItemDef, amount = 20 }],
            maxLinkCount = 1,
            BackgroundSprite = shipped.BackgroundSprite,
        });
        rig.Minigame.Open();
        rig.Minigame.Play();
        rig.Steps(90);

        var (tree, _) = WaitingTree(new LinkMinigameNode { command = LinkMinigameNodeCommand.WaitForMatch });
        LinkThree(rig);

        Assert.Equal("out", At(tree));
        DialogueTree.ResetStatics();
    }
}
