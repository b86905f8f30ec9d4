using System.Collections;

namespace Vornix.Engine;

/// <summary>
/// A list of listeners that a designer binds to a control, called in the order they were added. A listener that
/// throws is logged and the others still run, so one broken binding does not silence a button. A scene binds
/// listeners in its initialiser: <c>OnClick = { story.OpenBacklog }</c>.
/// </summary>
public sealed class UiEvent : IEnumerable<Action>
{
    readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Initialiser form of <see cref="AddListener"/>.</summary>
    public void Add(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners; this call goes to the ones there were when it began.
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public IEnumerator<Action> GetEnumerator() => listeners.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>A list of listeners that receive a value, such as a slider's position or a chosen option.</summary>
public sealed class UiEvent<T> : IEnumerable<Action<T>>
{
    readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Initialiser form of <see cref="AddListener"/>.</summary>
    public void Add(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    public IEnumerator<Action<T>> GetEnumerator() => listeners.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
