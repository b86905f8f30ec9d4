namespace Vornix.Game.DevTools;

/// <summary>
/// What the developer tools ask of subsystems that come later. Each entry is empty until the subsystem fills it;
/// a tool whose entry is empty says that it is not available.
/// </summary>
public static class DevToolsNeighbours
{
    /// <summary>Starts the hosted sign-in by a phone number, which sends the code by text message.</summary>
    public static Action<string>? SignInWithPhoneNumber { get; set; }

    public static void Reset() => SignInWithPhoneNumber = null;
}
