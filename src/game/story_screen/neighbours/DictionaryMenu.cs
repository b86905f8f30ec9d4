namespace Vornix.Game.StoryScreen;

/// <summary>The main scene's menu as the archive icons see it; the menu publishes itself here through the hub.</summary>
public static class DictionaryMenu
{
    public static IDictionaryMenu? Instance { get; set; }
}
