using System.Reflection;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Offers a way to drop the awaits queued on the current synchronization context by installing a fresh one.</summary>
public sealed class AsyncStopper : Component
{
    protected override void OnApplicationQuit() { }

    /// <summary>
    /// Replaces the current context with a new one of the same class, made for this thread, when that class can be
    /// made from a thread id; continuations queued on the old context are then never run.
    /// </summary>
    public static void SetNewSyncContext()
    {
        if (SynchronizationContext.Current?.GetType() is not { } type)
            return;
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);
        if (constructor is null)
            return;
        var made = constructor.Invoke([Environment.CurrentManagedThreadId]);
        SynchronizationContext.SetSynchronizationContext(made as SynchronizationContext);
    }
}
