namespace Vornix.Game.Core;

/// <summary>Operations over sequences.</summary>
public static class LinqExtension
{
    /// <summary>Every element but the last, lazily; the source is read once.</summary>
    public static IEnumerable<T> SkipLast<T>(this IEnumerable<T> source)
    {
        using var e = source.GetEnumerator();
        if (!e.MoveNext())
            yield break;
        var previous = e.Current;
        while (e.MoveNext())
        {
            yield return previous;
            previous = e.Current;
        }
    }
}
