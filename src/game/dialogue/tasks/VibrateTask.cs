using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>Shakes the device briefly, where the device can.</summary>
public sealed class VibrateTask : BaseActionTask
{
    public const int Milliseconds = 800;
    public const int Amplitude = 255;

    /// <summary>The platform's vibration (milliseconds, amplitude 1-255), without cancelling one that runs; none where there is none.</summary>
    public static Action<int, int>? Vibrator { get; set; }

    protected override void OnExecute()
    {
        Log.Info("Vibrate");
        if (Application.Platform != RuntimePlatform.IPhonePlayer)
        {
            try
            {
                Vibrator?.Invoke(Milliseconds, Amplitude);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        EndAction();
    }
}
