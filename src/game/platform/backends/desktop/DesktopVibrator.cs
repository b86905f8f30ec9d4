using Vornix.Engine;

namespace Vornix.Game.Platform.Desktop;

/// <summary>The desktop has no motor; a vibration is only written to the log.</summary>
public sealed class DesktopVibrator : IVibrator
{
    public void Vibrate(int milliseconds, int amplitude) => Log.Info($"Vibration of {milliseconds} ms at {amplitude}.");
}
