using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// An awaitable wait that counts down the game's scaled frame time, multiplied each frame by what its condition says,
/// so that a game state can hold it without the waiting code knowing. Cancelling ends it quietly, never with an error.
/// </summary>
public class TaskScaled<T> where T : ITaskScaledCondition, new()
{
    float timeRemained;
    readonly T condition = new();

    protected TaskScaled() { }

    public static Task Delay(int msec, CancellationToken cancellationToken) =>
        Delay(TimeSpan.FromMilliseconds(msec), cancellationToken);

    public static Task Delay(int msec) => Delay(msec, CancellationToken.None);

    public static Task Delay(TimeSpan timeSpan) => Delay(timeSpan, CancellationToken.None);

    /// <summary>
    /// Completes in the first frame after which the summed scaled time reaches the duration; a duration of 0 or less,
    /// or a token already cancelled, completes before the call returns.
    /// </summary>
    public static async Task Delay(TimeSpan timeSpan, CancellationToken cancellationToken)
    {
        var delay = new TaskScaled<T> { timeRemained = (float)timeSpan.TotalSeconds };
        while (delay.timeRemained > 0 && !cancellationToken.IsCancellationRequested)
        {
            // The continuation is queued on the scene's context, which runs it in the next frame.
            await Task.Yield();
            delay.timeRemained -= Time.Delta * delay.condition.Scale;
        }
    }
}

/// <summary>A delay on the game's scaled clock.</summary>
public sealed class TaskScaled : TaskScaled<NullTaskScaledCondition>
{
    TaskScaled() { }
}

/// <summary>A delay of the store minigame, which stands still while the shift is not on screen.</summary>
public sealed class TaskScaledMinigame : TaskScaled<MinigameTaskScaledCondition>
{
    TaskScaledMinigame() { }
}
