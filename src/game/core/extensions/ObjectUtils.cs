using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Small helpers on plain lists.</summary>
public static class ObjectUtils
{
    /// <summary>Shuffles the list in place with the game's random generator and returns it.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var k = Math.Min((int)(GameRandom.Value * n), n - 1);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
        return list;
    }
}
