using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Tests.Dialogue;

public sealed class StoredNodeFormTests
{
    /// <summary>A class the generated description misses still reads, by reflection, and slows every start.</summary>
    [Fact]
    public void Every_node_and_task_class_of_the_game_is_described_at_compile_time()
    {
        var missing = typeof(DialogueTree).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && !t.IsGenericTypeDefinition && (typeof(Node).IsAssignableFrom(t) ||
                typeof(ActionTask).IsAssignableFrom(t) || typeof(ConditionTask).IsAssignableFrom(t)))
            .Where(t => NodeJson.Default.GetTypeInfo(t) is null)
            .Select(t => t.Name);
        Assert.Empty(missing);
    }
}
