using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>Told when a component's time stops and starts again while the app is in the background.</summary>
public interface IPlatformBackgroundTimeCompensator
{
    void BeginBackgroundState(Component behaviour);

    void EndBackgroundState(Component behaviour);
}
