using Vornix.Game.Core;

namespace Vornix.Game.Minigames;

/// <summary>
/// The menu as a minigame trial sees it, in a scene that has no menu: never open, in the player's own language.
/// </summary>
public sealed class TrialMenu : IMenuState
{
    public int CurrentLanguageCode { get; } = Data.GetInitialLanguageCode();

    public bool IsOpen => false;

    /// <summary>Stands in for the menu unless a real one is there, and takes the loading overlay down.</summary>
    public static void StandIn()
    {
        MenuState.Instance ??= new TrialMenu();
        AsyncLoadingCanvas.Instance?.StopLoadingForce();
    }
}
