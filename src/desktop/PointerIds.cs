namespace Vornix.Desktop;

/// <summary>
/// Gives each finger on the screen a small pointer number, the lowest free one, so that the first finger is 0 as on
/// a phone, and frees it when the finger lifts.
/// </summary>
public sealed class PointerIds
{
    readonly Dictionary<ulong, int> byFinger = [];

    /// <summary>The number of a finger that just touched.</summary>
    public int Press(ulong finger)
    {
        if (byFinger.TryGetValue(finger, out var known))
            return known;
        var id = 0;
        while (byFinger.ContainsValue(id))
            id++;
        byFinger[finger] = id;
        return id;
    }

    /// <summary>The number of a finger that moves, or null for one that the host never saw touch.</summary>
    public int? Find(ulong finger) => byFinger.TryGetValue(finger, out var id) ? id : null;

    /// <summary>The number of a finger that lifted, which becomes free again.</summary>
    public int? Release(ulong finger) => byFinger.Remove(finger, out var id) ? id : null;

    public int Count => byFinger.Count;

    public void Clear() => byFinger.Clear();
}
