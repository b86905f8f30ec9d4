namespace Vornix.Game.Core;

/// <summary>
/// One long-lived manager of the main scene together with the static field that makes it reachable: the hub writes
/// the field when the scene is created and clears it when the scene goes, unless the manager is meant to outlive it.
/// </summary>
public sealed class SingletonEntry
{
    readonly Action publish, clear;

    SingletonEntry(string name, Action publish, Action clear, bool keepAfterUnload)
    {
        Name = name;
        this.publish = publish;
        this.clear = clear;
        KeepAfterUnload = keepAfterUnload;
    }

    /// <summary>The manager's class, for diagnostics.</summary>
    public string Name { get; }

    /// <summary>The field keeps its last value when the main scene unloads.</summary>
    public bool KeepAfterUnload { get; }

    /// <summary>An entry that writes <paramref name="manager"/> (which may be absent) through <paramref name="setInstance"/>.</summary>
    public static SingletonEntry Of<T>(T? manager, Action<T?> setInstance, bool keepAfterUnload = false) where T : class =>
        new(typeof(T).Name, () => setInstance(manager), () => setInstance(null), keepAfterUnload);

    internal void Publish() => publish();

    internal void Clear() => clear();
}
