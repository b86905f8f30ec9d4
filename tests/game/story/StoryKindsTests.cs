/*
 * Compares two sets of type names: the kinds found by reflection in the game's assembly, and those
 * found in the nodes of all built trees. A kind that is defined but not used must have an entry
 * with its reason in NoPlaceInTheStory. A new public node or task class therefore fails the test
 * until a tree uses it or an entry excuses it.
 */
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Tests.Story;

/// <summary>The shipped trees between them use every kind of node and action task that a story can use.</summary>
public sealed class StoryKindsTests
{
    /// <summary>The kinds that no scene of this story has a place for, and why.</summary>
    static readonly Dictionary<string, string> NoPlaceInTheStory = new()
    {
        [nameof(ApplicationOpenUrlActionTask)] = "the story sends nobody out of the game",
        [nameof(LoadSceneActionTask)] = "the whole story plays in one scene; the lobby starts the chapters",
        [nameof(LoadSceneWithLoadingActionTask)] = "the whole story plays in one scene; the lobby starts the chapters",
        [nameof(SetDialogTreeNameActionTask)] = "the lobby starts the chapters",
        [nameof(DataInitCh3Node)] = "there is no third chapter yet",
        [nameof(GemAddActionTask)] = "the gem trees grant every reward, once per place",
        [nameof(SetIntActionTask)] = "no line shows a number that the story counts",
        [nameof(CustomerEnterNode)] = "a marker the player never sees; shifts send customers in with their own nodes",
        [nameof(StartNewDialogNode)] = "a marker the player never sees",
        [nameof(SocialReportProgressNode)] = "a marker the player never sees",
        [nameof(ResetAllNode)] = "every day clears the screen by its own background and staging",
        [nameof(StoreCustomerNode)] = "the shifts send their customers step by step or in rounds",
        [nameof(StoreCustomerOrderNode)] = "the shifts send their customers step by step or in rounds",
        [nameof(StoreRestartNode)] = "a lost shift goes on to its own branch of the story",
    };

    [Fact]
    public void Every_node_kind_and_action_task_is_used_by_some_shipped_tree()
    {
        // AllNodes is read, not the nodes reachable from the start, so a node that nothing leads
        // to still counts as used.
        var nodes = ShippedStory.AllTreeNames().Select(ShippedStory.Tree).SelectMany(tree => tree.AllNodes).ToList();
        // An action node counts twice, as its own kind and as the task it holds; OfType drops the
        // null left by a node without a task.
        var used = nodes.Select(n => n.GetType())
            .Concat(nodes.OfType<ActionNode>().Select(n => n.action?.GetType()).OfType<Type>())
            .Select(t => t.Name)
            .ToHashSet();

        var defined = typeof(DTNode).Assembly.GetTypes()
            .Where(t => t is { IsAbstract: false, IsPublic: true } && (typeof(DTNode).IsAssignableFrom(t) || typeof(ActionTask).IsAssignableFrom(t)))
            .Select(t => t.Name).ToList();
        var missing = defined.Where(t => !used.Contains(t) && !NoPlaceInTheStory.ContainsKey(t)).Order(StringComparer.Ordinal).ToList();

        Assert.True(missing.Count == 0, "no shipped tree uses " + string.Join(", ", missing));
        // Keeps the excuses current: nameof still compiles for a class that has become abstract or
        // non-public, but such a class is no longer in the defined list.
        Assert.Empty(NoPlaceInTheStory.Keys.Except(defined));
    }
}
