using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The sign-in widget of the account screen; what "signed in" means for the whole platform layer.</summary>
public sealed class PlatformLogin : Component
{
    /// <summary>The phone's local player exists and is signed in.</summary>
    public static bool IsAuthenticated => PlatformDevice.GameServices?.IsAuthenticated == true;
}
