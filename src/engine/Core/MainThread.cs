namespace Vornix.Engine;

/// <summary>The main-thread action queue: other threads post here, and the frame runs their work on the game thread.</summary>
public static class MainThread
{
    static SceneContext? context;

    internal static void Attach(SceneContext c) => context = c;

    internal static void Detach() => context = null;

    /// <summary>Runs the action on the game thread during the next frame; dropped when no runtime runs.</summary>
    public static void Post(Action action) => context?.Post(_ => action(), null);
}
