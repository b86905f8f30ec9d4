using Vornix.Game.Minigames.Link;

namespace Vornix.Game.Tests.Minigames.Link;

/// <summary>How the tests' players pick the next link on a board, as a person looking at the balls would.</summary>
static class LinkChooser
{
    /// <summary>Longer links are not looked for: a finger rarely draws more in one go.</summary>
    const int LongestLink = 8;

    /// <summary>
    /// The careful player draws the longest link of a kind whose objective is open; the careless one the shortest
    /// link of whatever kind counts least. Null when the board has no link.
    /// </summary>
    public static List<GridCoords>? Choose(IEnumerable<Ball> balls, int[] left, bool careful)
    {
        var kinds = balls.ToDictionary(b => b.Coords, b => b.BallType);
        List<GridCoords>? best = null;
        var bestScore = int.MinValue;
        foreach (var (start, kind) in kinds)
        {
            var path = Longest(kinds, [start], kind);
            if (path.Count < BoardInput.MinimumLinkLength)
                continue;
            if (!careful)
                path = path[..BoardInput.MinimumLinkLength];
            var score = Math.Min(path.Count, kind < left.Length ? left[kind] : 0) * 100 + path.Count;
            if (!careful)
                score = -score;
            if (score > bestScore)
                (best, bestScore) = (path, score);
        }
        return best;
    }

    /// <summary>The longest path of like balls from the end of a link, stepping as the board allows.</summary>
    static List<GridCoords> Longest(Dictionary<GridCoords, int> kinds, List<GridCoords> link, int kind)
    {
        var best = link;
        if (link.Count == LongestLink)
            return best;
        var last = link[^1];
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            {
                var next = last + new GridCoords(dx, dy);
                if ((dx, dy) == (0, 0) || link.Contains(next) || !kinds.TryGetValue(next, out var k) || k != kind || Crosses(link, dx, dy))
                    continue;
                var longer = Longest(kinds, [.. link, next], kind);
                if (longer.Count > best.Count)
                    best = longer;
            }
        return best;
    }

    /// <summary>A diagonal step may not cut through two balls of the link that follow one another.</summary>
    static bool Crosses(List<GridCoords> link, int dx, int dy)
    {
        if (dx == 0 || dy == 0)
            return false;
        var last = link[^1];
        var a = link.IndexOf(new GridCoords(last.X + dx, last.Y));
        var b = link.IndexOf(new GridCoords(last.X, last.Y + dy));
        return a >= 0 && b >= 0 && Math.Abs(a - b) == 1;
    }
}
