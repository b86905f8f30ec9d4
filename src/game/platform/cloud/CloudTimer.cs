using Vornix.Engine;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// Time limits on hosted calls, counted in unscaled frame time, so that a call that does not answer never holds up
/// the game and a test steps through the wait without sleeping.
/// </summary>
public static class CloudTimer
{
    /// <summary>Ends after the given seconds of frames; it runs on the caller's scene and ends with it.</summary>
    public static async Task After(float seconds)
    {
        var left = seconds;
        while (left > 0)
        {
            // The continuation is queued on the scene's context, which runs it in the next frame.
            await Task.Yield();
            left -= Time.UnscaledDelta;
        }
    }

    /// <summary>
    /// Ends in the next frame, on the caller's scene: a wait for the game's own data asks again every frame, so that
    /// the start goes on in the frame the data is there.
    /// </summary>
    public static async Task NextFrame() => await Task.Yield();

    /// <summary>Whether the task ended within the limit; when it did not, it runs on and its end is not waited for.</summary>
    public static async Task<bool> Within(Task task, float seconds) => await Task.WhenAny(task, After(seconds)) == task;
}
