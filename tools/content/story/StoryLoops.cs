using Vornix.Game.Dialogue;

namespace Vornix.Content;

/// <summary>
/// Finds loops of nodes that never wait for the player, which would run round for ever within one frame. A node
/// class says whether it waits; one that does not say is taken to wait.
/// </summary>
static class StoryLoops
{
    enum Mark { New, Open, Done }

    public static void Check(YamlFile file, IReadOnlyList<StoryNode> nodes, List<ContentError> errors)
    {
        var byNode = nodes.ToDictionary(n => (object)n.Node);
        var marks = nodes.ToDictionary(n => n, _ => Mark.New);
        var path = new List<StoryNode>();

        IEnumerable<StoryNode> Next(StoryNode story) => story.Next(byNode);

        bool Visit(StoryNode story)
        {
            marks[story] = Mark.Open;
            path.Add(story);
            foreach (var next in Next(story).Where(n => !WaitsForPlayerAttribute.Of(n.Node.GetType())))
            {
                if (marks[next] == Mark.Open)
                {
                    var loop = path[path.IndexOf(next)..];
                    errors.Add(next.Place.Error("these nodes go round without waiting for the player: " +
                        string.Join(" → ", loop.Select(n => $"{n.Node.GetType().Name} ({n.Place.Line},{n.Place.Column})")) +
                        "; put a node that waits, such as a line or a choice, in the loop"));
                    return false;
                }
                if (marks[next] == Mark.New && !Visit(next))
                    return false;
            }
            marks[story] = Mark.Done;
            path.RemoveAt(path.Count - 1);
            return true;
        }

        foreach (var story in nodes)
            if (marks[story] == Mark.New && !WaitsForPlayerAttribute.Of(story.Node.GetType()) && !Visit(story))
                return;
    }
}
