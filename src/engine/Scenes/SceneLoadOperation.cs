namespace Vornix.Engine;

/// <summary>A scene load in progress: its progress from 0 to 1, whether it may activate, and its end.</summary>
public sealed class SceneLoadOperation
{
    readonly TaskCompletionSource<Scene> completion = new();
    internal readonly List<Task> preloads = [];

    internal SceneLoadOperation(SceneDefinition definition, string key, LoadSceneMode mode, bool activate)
    {
        Definition = definition;
        Key = key;
        Mode = mode;
        AllowSceneActivation = activate;
    }

    public SceneDefinition Definition { get; }
    public string Key { get; }
    public LoadSceneMode Mode { get; }

    /// <summary>A held-back load stops at 0.9 until this is set.</summary>
    public bool AllowSceneActivation { get; set; }

    public bool IsDone => completion.Task.IsCompleted;

    /// <summary>From 0 to 1; 0.9 while the load waits for activation.</summary>
    public float Progress { get; internal set; }

    public Task<Scene> Task => completion.Task;

    internal bool Started { get; set; }

    internal void Complete(Scene scene)
    {
        Progress = 1;
        completion.TrySetResult(scene);
    }

    internal void Fail(Exception e) => completion.TrySetException(e);
}
