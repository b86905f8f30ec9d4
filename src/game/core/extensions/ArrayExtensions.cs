using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A random element, drawn from the game's seeded generator so that a seed repeats a run.</summary>
public static class ArrayExtensions
{
    /// <summary>Needs a non-empty list.</summary>
    public static T RandomElement<T>(this IList<T> list) =>
        list.Count == 0 ? throw new ArgumentException("An empty list has no element to draw.", nameof(list)) : list[GameRandom.Range(0, list.Count)];

    public static T RandomElement<T>(this T[] array) => ((IList<T>)array).RandomElement();
}
