namespace Vornix.Engine;

/// <summary>Where a load stands: not yet done, done with an asset, or failed.</summary>
public enum AssetStatus { None, Succeeded, Failed }

/// <summary>What the store releases, whatever the asset's type.</summary>
public interface IAssetHandle
{
    string Key { get; }
    AssetStatus Status { get; }
    bool IsDone { get; }

    /// <summary>False once the handle has been released.</summary>
    bool IsValid { get; }
}

/// <summary>
/// One load of an asset by key. Each handle holds one count of the loaded asset until it is released; handles of the
/// same key share one loaded object.
/// </summary>
public sealed class AssetHandle<T> : IAssetHandle, ILoadWaiter where T : class
{
    readonly TaskCompletionSource<T> completion = new();

    internal AssetHandle(string key) => Key = key;

    public string Key { get; }

    public Task<T> Task => completion.Task;

    public bool IsDone => completion.Task.IsCompleted;

    public bool IsValid { get; private set; } = true;

    public AssetStatus Status => completion.Task.Status switch
    {
        TaskStatus.RanToCompletion => AssetStatus.Succeeded,
        TaskStatus.Faulted or TaskStatus.Canceled => AssetStatus.Failed,
        _ => AssetStatus.None,
    };

    /// <summary>The asset once the load has succeeded; none before and after a failure.</summary>
    public T? Result => completion.Task.IsCompletedSuccessfully ? completion.Task.GetAwaiter().GetResult() : null;

    /// <summary>Why the load failed.</summary>
    public Exception? OperationException =>
        completion.Task.IsFaulted ? completion.Task.Exception!.InnerException : completion.Task.IsCanceled ? new OperationCanceledException() : null;

    /// <summary>0 until the load is done, then 1: a load is read and decoded in one step.</summary>
    public float PercentComplete => IsDone ? 1 : 0;

    /// <summary>The shared load this handle counts in; none for a key that named nothing.</summary>
    LoadedAsset? load;

    LoadedAsset? ILoadWaiter.Load => load;

    internal void Attach(LoadedAsset shared) => load = shared;

    void ILoadWaiter.MarkReleased()
    {
        IsValid = false;
        completion.TrySetCanceled();
    }

    void ILoadWaiter.Deliver(LoadedAsset shared)
    {
        if (!IsValid)
            return;
        if (shared.Error is { } error)
            completion.TrySetException(error);
        else if (shared.Value is T asset)
            completion.TrySetResult(asset);
        else
        {
            completion.TrySetException(new InvalidCastException(
                $"Asset '{Key}' is a {shared.Value?.GetType().Name ?? "nothing"}, not a {typeof(T).Name}."));
            // The handle never holds what it cannot give, so its count goes back at once.
            Assets.ReleaseCount(this);
        }
    }

    internal void Fail(Exception error) => completion.TrySetException(error);

    public override string ToString() => $"{Key} ({Status})";
}

/// <summary>Something that waits for a shared load to end.</summary>
interface ILoadWaiter
{
    LoadedAsset? Load { get; }
    void MarkReleased();
    void Deliver(LoadedAsset load);
}
