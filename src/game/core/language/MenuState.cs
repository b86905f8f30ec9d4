namespace Vornix.Game.Core;

/// <summary>The main scene's menu as the core sees it; the menu publishes itself here through the hub.</summary>
public static class MenuState
{
    public static IMenuState? Instance { get; set; }
}
