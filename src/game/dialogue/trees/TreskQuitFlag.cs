using System.Runtime.CompilerServices;
using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>Set while the program quits, so that stopping trees call no finish handlers.</summary>
public static class TreskQuitFlag
{
    public static bool Quitting { get; set; }

    /// <summary>Runs when the game's code is loaded: the flag starts false and follows the application's quitting.</summary>
    // The flag must follow quitting from the first frame on, before any scene or tree exists to register it.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Initialize()
    {
        Quitting = false;
        Application.Quitting -= Quit;
        Application.Quitting += Quit;
    }

    public static void Quit() => Quitting = true;
}
