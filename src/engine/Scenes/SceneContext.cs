namespace Vornix.Engine;

/// <summary>
/// The synchronization context of one scene: await continuations and posted work of its components run on the game
/// thread during the frame, and once the scene has unloaded they are dropped, so none wakes up in the next scene.
/// </summary>
public sealed class SceneContext(string name) : SynchronizationContext
{
    readonly object gate = new();
    List<(SendOrPostCallback, object?)> queue = [];
    List<(SendOrPostCallback, object?)> spare = [];

    public string Name { get; } = name;

    public bool IsClosed { get; private set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            if (!IsClosed)
                queue.Add((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this)
            d(state);
        else
            Post(d, state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those items post in turn waits for the next frame.</summary>
    internal void RunPending()
    {
        List<(SendOrPostCallback, object?)> batch;
        lock (gate)
        {
            if (queue.Count == 0)
                return;
            batch = queue;
            queue = spare;
            spare = batch;
        }
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            foreach (var (callback, state) in batch)
            {
                if (IsClosed)
                    break;
                try { callback(state); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally
        {
            batch.Clear();
            SetSynchronizationContext(previous);
        }
    }

    internal bool HasPending
    {
        get { lock (gate) return queue.Count > 0; }
    }

    internal void Close()
    {
        lock (gate)
        {
            IsClosed = true;
            queue.Clear();
        }
    }

    /// <summary>Runs an action with this context current, logging what it throws.</summary>
    internal void Run(Action action, object? logContext)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try { action(); }
        catch (Exception e) { Log.Exception(e, logContext); }
        finally { SetSynchronizationContext(previous); }
    }
}
