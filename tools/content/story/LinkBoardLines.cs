using Vornix.Game.Dialogue;

namespace Vornix.Content;

/// <summary>
/// Keeps lines out of a link level: the board is not saved, so a story that resumes at a line shown between the
/// board's Clear and its Close would find no board. With no line there, a restart lands on the line before the level,
/// which sets the board up again.
/// </summary>
static class LinkBoardLines
{
    public static void Check(IReadOnlyList<StoryNode> nodes, List<ContentError> errors)
    {
        var byNode = nodes.ToDictionary(n => (object)n.Node);
        var reported = new HashSet<StoryNode>();
        foreach (var clear in nodes.Where(n => n.Node is LinkMinigameNode { command: LinkMinigameNodeCommand.Clear }))
        {
            var seen = new HashSet<StoryNode> { clear };
            var open = new Stack<StoryNode>(Next(clear));
            while (open.TryPop(out var story))
            {
                if (!seen.Add(story) || story.Node is LinkMinigameNode { command: LinkMinigameNodeCommand.Close })
                    continue;
                if (story.Node is not LinkMinigameNode && WaitsForPlayerAttribute.Of(story.Node.GetType()))
                {
                    if (reported.Add(story))
                        errors.Add(story.Place.Error(
                            $"{story.Node.GetType().Name} shows something between the link board's Clear ({clear.Place.Line},{clear.Place.Column}) " +
                            "and its Close: the board is not saved, so a restart here would find no board; put it before the Clear or after the Close"));
                    continue;
                }
                foreach (var next in Next(story))
                    open.Push(next);
            }
        }

        IEnumerable<StoryNode> Next(StoryNode story) => story.Next(byNode);
    }
}
