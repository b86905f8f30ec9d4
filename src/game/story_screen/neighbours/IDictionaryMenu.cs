namespace Vornix.Game.StoryScreen;

/// <summary>What a dictionary icon asks of the menu's archive: to forget that an entry was new.</summary>
public interface IDictionaryMenu
{
    /// <summary>Clears the saved red-dot flag of every entry with the same root name, and stores the menu's state.</summary>
    void HideRedDotData(string profileName);
}
