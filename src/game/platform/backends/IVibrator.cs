namespace Vornix.Game.Platform;

/// <summary>The phone's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>Vibrates for the time at the strength (1 to 255), leaving a vibration that runs alone.</summary>
    void Vibrate(int milliseconds, int amplitude);
}
