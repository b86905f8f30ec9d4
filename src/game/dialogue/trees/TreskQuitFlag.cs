using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>Whether the program is quitting, so that stopping trees call no finish handlers.</summary>
public static class TreskQuitFlag
{
    /// <summary>True from the moment the application begins to quit until a new run starts.</summary>
    public static bool Quitting => Application.IsQuitting;
}
