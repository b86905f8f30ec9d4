using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Fire-and-forget work whose failure is logged rather than lost.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on and logs its exception, with the context, if it fails.</summary>
    public static async void LogFaults(this Task task, object? context)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
        }
    }

    /// <summary>
    /// Logs what the task failed with, unless it was cancelled: for work that ends by cancellation as a matter of
    /// course, such as a store step whose shift was aborted.
    /// </summary>
    public static async void LogFaultsUnlessCancelled(this Task task, object? context)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            Log.Exception(e, context);
        }
    }
}
